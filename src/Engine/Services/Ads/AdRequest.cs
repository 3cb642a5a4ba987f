namespace Engine.Services.Ads;

/// <summary>What an advert is loaded with: nothing, or one string extra that the platform passes on with the request.</summary>
public sealed record AdRequest
{
    public static AdRequest Plain { get; } = new();

    /// <summary>The extra's key, or null for a plain request.</summary>
    public string? ExtraKey { get; init; }

    public string? ExtraValue { get; init; }

    public static AdRequest WithExtra(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        return new AdRequest { ExtraKey = key, ExtraValue = value };
    }
}
