using BenchmarkDotNet.Attributes;
using tarnwick;
using Tarnwick.Content;

namespace Content.Bench;

/// <summary>
/// A chunk dealt in the game scene, as the level deals one every few seconds: a busy Downtown chunk is copied at
/// the hardest difficulty, the frame that fills its points runs (look-alikes, crates, boxes, decoration), then it is
/// destroyed and the frame that takes it away runs. The baseline is the same two frames with nothing dealt.
/// </summary>
[MemoryDiagnoser]
public class ChunkSpawnBenchmarks
{
    private const float FrameTime = 1f / 60;

    private GameHost host = null!;
    private ObjectTemplate chunk = null!;

    [Params("downtown_bus_weave", "downtown_traffic_jam")]
    public string Chunk { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new GameHostOptions { Seed = 1 });
        host.Log.WriteToConsole = false;
        GameContent.Install(host);
        using var scope = host.MakeCurrent();
        host.Scenes.Load(GameContent.GameScene);
        // the start screen waits for a tap: the opening chunks lie still, and every mesh and list has been met
        for (var i = 0; i < 120; i++) host.RunFrame(FrameTime);
        var downtown = host.Assets.All.OfType<ZoneData>().Single(z => z.name == "Downtown");
        chunk = downtown.chunks.Single(t => t.Name == Chunk);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void TwoFrames()
    {
        host.RunFrame(FrameTime);
        host.RunFrame(FrameTime);
    }

    [Benchmark]
    public void SpawnFillAndDestroy()
    {
        using var scope = host.MakeCurrent();
        // well ahead of the laid track, where nothing meets it
        var copy = SceneObject.Instantiate(chunk, new Vector3(0, 0, 300), Quaternion.Identity);
        copy.GetComponent<Chunk>()!.SetupDifficultyLevel(-1, -1);
        host.RunFrame(FrameTime);
        SceneObject.Destroy(copy);
        host.RunFrame(FrameTime);
    }
}
