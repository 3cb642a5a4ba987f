using Engine.Logging;
using Engine.Randomness;

namespace tarnwick;

/// <summary>The scenery of a zone: background piece templates (each root carries a ZoneBackground) and their x.</summary>
public sealed class BackgroundData : DataAsset
{
    /// <summary>The x at which the pieces stand.</summary>
    public float xOffset;

    public List<ObjectTemplate> backgrounds = [];

    /// <summary>A uniformly random piece, or null (logged) when there are none.</summary>
    public ObjectTemplate? GetRandomBackground()
    {
        if (backgrounds.Count == 0)
        {
            Log.Error(name + " (BackgroundData): No backgrounds to pick from!");
            return null;
        }
        return backgrounds[Rng.Range(0, backgrounds.Count)];
    }
}
