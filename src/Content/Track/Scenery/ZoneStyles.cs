using Engine.Rendering;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Track;

/// <summary>
/// The look of each zone, found by the zone's name. It stays with the art rather than in the zone files: the
/// colours come from the palette the scenery and vehicles are painted from.
/// </summary>
public static class ZoneStyles
{
    public static IReadOnlyList<ZoneStyle> All { get; } =
    [
        new("Start", Palette.Asphalt, Palette.Pavement, Palette.Kerb, true, Color.Hex(0xA9D3EE), Color.Hex(0xCFE3EE)),
        new("Old Town", Color.Hex(0x6B625A), Color.Hex(0xA08B6C), Color.Hex(0xC2B59B), false, Color.Hex(0xF2D6A2), Color.Hex(0xE8D2B0)),
        new("Downtown", Palette.AsphaltDark, Palette.Concrete, Palette.Kerb, true, Color.Hex(0x5B6A8A), Color.Hex(0x6E7690)),
        new("Park", Color.Hex(0x9C8B6E), Palette.Grass, Palette.Fence, false, Color.Hex(0x8FCBF0), Color.Hex(0xBFE0D0)),
        new("Works", Palette.Dirt, Color.Hex(0x8C7A5A), Palette.HazardYellow, false, Color.Hex(0xD9B98A), Color.Hex(0xC9A878)),
        // the roof route's verges are the roofs beside it
        new("Roofs", Palette.AsphaltDark, Palette.Roof, Palette.RoofEdge, true, Color.Hex(0xE58F65), Color.Hex(0xB07A80)),
    ];

    public static ZoneStyle? Named(string zone) => All.FirstOrDefault(s => s.Name == zone);
}
