using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using tarnwick;
using Tarnwick.Content;

namespace Game.Bench;

/// <summary>
/// Whole frames of the game scene while the pilot runs: the track alone; with ten zombies beside the lanes of the
/// chunk under the runner, turning to him as he passes; and with five ragdolls and five sets of flying pieces there,
/// just killed. Each iteration is 100 frames, within a ragdoll's life; its setup makes the zombies or deaths and lets
/// them start. The allocation column counts every thread of the process, the game's own chunk spawns included.
/// </summary>
[Config(typeof(AsTheGameRuns))]
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(100)]
[IterationCount(40)]
[WarmupCount(5)]
public class ZombieFrameBenchmarks
{
    private const float FrameTime = 1f / 60;

    private readonly List<SceneObject> made = [];
    private GameHost host = null!;
    private GameContent content = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new GameHostOptions { Seed = 11 });
        host.Log.WriteToConsole = false;
        content = GameContent.Install(host, autoplay: true);
        // the splash is built outside a frame, so it needs the host made current as a frame would
        using (host.MakeCurrent()) host.Scenes.Load(GameContent.SplashScene);
        Frames(300);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup(Target = nameof(TenZombiesLooking))]
    public void StandZombies() => Make(dead: false);

    [IterationSetup(Target = nameof(FiveRagdollsAndFlyingPieces))]
    public void KillZombies() => Make(dead: true);

    [IterationCleanup]
    public void Clear()
    {
        using var scope = host.MakeCurrent();
        foreach (var o in made) SceneObject.Destroy(o);
        made.Clear();
        Frames(1);
    }

    [Benchmark(Baseline = true)]
    public void Track() => host.RunFrame(FrameTime);

    [Benchmark]
    public void TenZombiesLooking() => host.RunFrame(FrameTime);

    [Benchmark]
    public void FiveRagdollsAndFlyingPieces() => host.RunFrame(FrameTime);

    /// <summary>Zombies in the chunk under the runner, beside the lanes; dead ones are killed at once, by a blow or a blast.</summary>
    private void Make(bool dead)
    {
        using var scope = host.MakeCurrent();
        var chunk = ChunkUnderRunner();
        var zombies = content.Assets.Zombies;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        for (var i = 0; i < 10; i++)
        {
            var side = i % 2 == 0 ? -2.6f : 2.6f;
            var at = new Vector3(side, 0, 6 + i * 1.5f);
            var o = SceneObject.Instantiate(zombies.All[i % 3], at, facing, chunk);
            made.Add(o);
            if (!dead) continue;
            var blast = i % 2 == 1;
            o.GetComponent<Zombie>()!.OnHit(at - Vector3.UnitZ, new Vector3(0, 3, blast ? 6 : 9), 1, 10,
                blast ? WeaponType.Explode : WeaponType.Hit, HitPartType.Torso, false);
        }
        // the deaths appear and start: thrown, paid, groaning
        Frames(3);
        var deaths = new List<ZombieRag>();
        chunk.SceneObject.GetComponentsInChildren(deaths);
        foreach (var death in deaths) made.Add(death.SceneObject);
    }

    private Transform ChunkUnderRunner()
    {
        var chunks = new List<Chunk>();
        foreach (var root in host.Scenes.Active.Roots) root.GetComponentsInChildren(chunks);
        return chunks.First(c => c.GetStartPoint() <= 3 && c.GetEndPoint().Z > 3).Transform;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) host.RunFrame(FrameTime);
    }

    /// <summary>The desktop host compiles fully up front; measured the quick-compiled way, frames cost several times more.</summary>
    private sealed class AsTheGameRuns : ManualConfig
    {
        public AsTheGameRuns() => AddJob(Job.Default.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredCompilation", "0")));
    }
}
