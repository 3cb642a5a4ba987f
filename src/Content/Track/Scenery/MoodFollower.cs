using Engine.Rendering;
using tarnwick;

namespace Tarnwick.Content.Track;

/// <summary>Eases the scene's sky and fog toward the mood of the chunk the runner is in, so each zone has its own light.</summary>
public sealed class MoodFollower : Component
{
    /// <summary>Seconds a change of mood takes, roughly.</summary>
    public float easeSeconds = 2.5f;

    public LevelDistribution distribution = null!;

    protected override void Update()
    {
        var chunks = distribution.SpawnedChunks;
        ZoneMood? mood = null;
        for (var i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            if (chunk.GetPositionZ() > 0 || chunk.GetPositionZ() + chunk.GetLength() <= 0) continue;
            mood = chunk.GetComponent<ZoneMood>();
            break;
        }
        if (mood == null) return;
        var settings = Host.Rendering.Settings;
        var t = Math.Clamp(Time.DeltaTime / easeSeconds * 3, 0, 1);
        settings.Sky = Color.Lerp(settings.Sky, mood.sky, t);
        settings.Fog = Color.Lerp(settings.Fog, mood.fog, t);
    }
}
