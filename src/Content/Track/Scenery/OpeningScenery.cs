using tarnwick;

namespace Tarnwick.Content.Track;

/// <summary>
/// Lines the chunks laid out at scene start with scenery: a zone's background pieces only begin where its chunks
/// were still to come, so without this the opening stretch would run through empty fields.
/// </summary>
public sealed class OpeningScenery : Component
{
    public LevelDistribution distribution = null!;
    public ObjectTemplate piece = null!;
    public float fromZ = -15;

    protected override void Start()
    {
        // the level lays its first chunks in its own Start, which ran before this one
        var chunks = distribution.SpawnedChunks;
        if (chunks.Count == 0) return;
        var end = chunks[^1].GetEndPoint().Z;
        for (var z = fromZ; z < end; z += BackgroundBuilder.PieceLength)
            SceneObject.Instantiate(piece, new Vector3(0, 0, z), Quaternion.Identity);
    }
}
