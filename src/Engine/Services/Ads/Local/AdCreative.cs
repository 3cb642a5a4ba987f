using Engine.Rendering;

namespace Engine.Services.Ads.Local;

/// <summary>What a stand-in advert advertises: a business, its line, and the colour of its card.</summary>
public sealed record AdCreative(string Business, string Line, Color Colour)
{
    /// <summary>Shown when the game gives no creatives of its own.</summary>
    public static AdCreative Plain { get; } = new("Advert", "Your business here", Color.Hex(0x3A7BD5));
}
