using BenchmarkDotNet.Attributes;
using Engine.Physics;

namespace Engine.Bench;

/// <summary>
/// The physics work of a running game: the runner's 14-ray collision fan (also right after the camera moved), a zombie's 14 m look for the runner
/// (a layer holding one shape), one frame's pose synchronisation and physics step with every chunk root moved,
/// and a whole frame, both as the game did it (each root moves and is followed by a fan, then the step) and as it
/// does it now (the roots slide together with the tree following the scroll, one fan, the step).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TrackPhysicsBenchmarks
{
    private static readonly Vector3 Foot = new(0, 0.1f, 0.05f);
    private static readonly Vector3 Pelvis = new(0, 1, 0);
    private static readonly Vector3 Head = new(0, 1.7f, 0);
    private static readonly Vector3 Chest = new(0, 1.4f, 0);
    private static readonly Vector3 Up15 = new(0, 0.2588f, 0.9659f);
    private static readonly Vector3 Down15 = new(0, -0.2588f, 0.9659f);
    private static readonly Vector3 Down30 = new(0, -0.5f, 0.8660f);
    private static readonly Vector3 Up45 = new(0, 0.7071f, 0.7071f);

    // Origin, direction and length of the fan, in the order the collision check casts them.
    private static readonly (Vector3 Origin, Vector3 Direction, float Length)[] Fan =
    [
        (Foot, Vector3.UnitZ, 0.5f), (Foot, Down15, 0.1f), (Foot, Down30, 0.1f), (Foot, -Vector3.UnitX, 0.2f), (Foot, Vector3.UnitX, 0.2f),
        (Pelvis, Vector3.UnitZ, 0.5f), (Pelvis, -Vector3.UnitX, 0.2f), (Pelvis, Vector3.UnitX, 0.2f),
        (Head, Vector3.UnitZ, 0.5f), (Head, Up45, 0.1f), (Head, -Vector3.UnitX, 0.2f), (Head, Vector3.UnitX, 0.2f),
        (Chest, Up15, 0.1f), (Chest, Down15, 0.1f),
    ];

    private GameHost host = null!;
    private BenchTrack track = null!;
    private readonly List<Collider> found = [];

    [Params(300, 1500)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new GameHostOptions { Seed = 1 });
        using var scope = host.MakeCurrent();
        track = new BenchTrack(Colliders);
        for (var i = 0; i < 100; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One collision check: the 14 rays, stopping at the first hit, nothing moved since the last query.</summary>
    [Benchmark]
    public bool RayFan()
    {
        using var scope = host.MakeCurrent();
        return CastFan(host.Physics);
    }

    /// <summary>One collision check after a node without shapes moved: what the queries see is unchanged.</summary>
    [Benchmark]
    public bool RayFanAfterCameraMoves()
    {
        using var scope = host.MakeCurrent();
        track.MoveCamera();
        return CastFan(host.Physics);
    }

    /// <summary>A sphere of 14 m around a zombie ahead of the runner, on the runner's layer only, nothing moved since the last query.</summary>
    [Benchmark]
    public int LookForRunner()
    {
        using var scope = host.MakeCurrent();
        return host.Physics.OverlapSphere(new Vector3(1.5f, 0, 12), 14, found, 1 << BenchTrack.Player);
    }

    /// <summary>Every root moves, then the lazy synchronisation and one physics step (with trigger detection).</summary>
    [Benchmark]
    public void SyncAndStep()
    {
        using var scope = host.MakeCurrent();
        for (var r = 0; r < track.RootCount; r++) track.Move(r);
        Step();
    }

    /// <summary>A frame as the game runs it: each root moves and a collision check follows, then the step.</summary>
    [Benchmark]
    public int GameFrame()
    {
        using var scope = host.MakeCurrent();
        return Frame();
    }

    /// <summary>
    /// A frame as the game runs it now: every root slides at once and the tree follows the scroll, one collision check
    /// (the later published moves find nothing changed and answer from it), then the step.
    /// </summary>
    [Benchmark]
    public bool ScrollingGameFrame()
    {
        using var scope = host.MakeCurrent();
        for (var r = 0; r < track.RootCount; r++) track.Move(r);
        host.Physics.Scroll(new Vector3(0, 0, -BenchTrack.StepPerFrame));
        var hit = CastFan(host.Physics);
        Step();
        return hit;
    }

    private int Frame()
    {
        var hits = 0;
        for (var r = 0; r < track.RootCount; r++)
        {
            track.Move(r);
            if (CastFan(host.Physics)) hits++;
        }
        Step();
        return hits;
    }

    private void Step()
    {
        host.Physics.Step(GameHost.FixedStep);
        host.Physics.DispatchTriggerEvents();
    }

    private static bool CastFan(PhysicsWorld physics)
    {
        for (var i = 0; i < Fan.Length; i++)
        {
            var (origin, direction, length) = Fan[i];
            if (physics.Raycast(origin, direction, out _, length, BenchTrack.CollisionMask)) return true;
        }
        return false;
    }
}
