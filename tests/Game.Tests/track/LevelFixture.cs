using tarnwick;

namespace Tarnwick.Game.Tests.Track;

/// <summary>
/// A level scene: a manager, the runner tagged "Guy" at the origin and a level distribution that starts on the
/// first frame. Frames last 0.1 s, so an update step of the distribution runs every five frames.
/// </summary>
internal sealed class LevelFixture
{
    public const float Frame = 0.1f;

    private readonly TestGame game;

    public LevelFixture(TestGame game)
    {
        this.game = game;
        Manager = ChunkFixture.Manager(game.LoadPlayerData());
        Runner = new RunnerRig(game).Runner;
        Data = game.Load(new LevelData { name = "LevelData" });
        Level = new SceneObject("Level").AddComponent<LevelDistribution>();
        Level.levelData = Data;
    }

    public GameManager Manager { get; }

    public Runner Runner { get; }

    public LevelData Data { get; }

    public LevelDistribution Level { get; }

    /// <summary>
    /// A zone named <paramref name="name"/>: an opening chunk "name_start", middle chunks "name_mid0".. of which
    /// <paramref name="length"/> are dealt, a closing chunk "name_end" (or <paramref name="ending"/>) and a safety chunk "name_safety".
    /// </summary>
    public ZoneData Zone(string name, int middles = 1, int length = 1, ObjectTemplate? ending = null)
    {
        var zone = game.Load(new ZoneData { name = name, minLength = length, maxLength = length, safetyYPosition = 2 });
        zone.startingChunks.Add(ChunkFixture.Template(name + "_start"));
        for (var i = 0; i < middles; i++) zone.chunks.Add(ChunkFixture.Template(name + "_mid" + i));
        zone.endingChunks.Add(ending ?? ChunkFixture.Template(name + "_end"));
        zone.safetyChunk = ChunkFixture.Template(name + "_safety");
        return zone;
    }

    /// <summary>The first frame: the distribution lays out the level and runs its first update step.</summary>
    public void Begin() => game.RunFrames(1, Frame);

    /// <summary>Runs the frames up to and including the next update step(s).</summary>
    public void Step(int steps = 1) => game.RunFrames(5 * steps, Frame);

    public string[] Names() => Level.SpawnedChunks.Select(c => c.Name).ToArray();

    public float[] Zs() => Level.SpawnedChunks.Select(c => c.GetPositionZ()).ToArray();
}
