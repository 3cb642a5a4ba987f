using Engine.Physics;
using Engine.Randomness;

namespace tarnwick;

/// <summary>
/// Drops zombies into its chunk when the chunk starts: on the tracks that cross the rectangle its first two children
/// span, at random depths, never two closer than <see cref="minDistance"/> on one track, and never one inside
/// something on <see cref="collidingMask"/> (a spot found taken still keeps the others on its track away). The
/// zombies are its children, so they ride and go with the chunk.
/// </summary>
public sealed class ZombieArea : Component
{
    /// <summary>The spacing of the runner's three tracks.</summary>
    public const float TrackSpacing = 1.5f;

    private const int Attempts = 4;
    private const float SpawnCheckRadius = 0.5f;

    public int zombieCount;
    public List<ObjectTemplate> zombieTemplates = [];
    public float minDistance = 1;
    public int collidingMask;

    // one list for every check: an area checks each spot it tries; the tracks it spans and the depths taken on each
    private readonly List<Collider> hits = [];
    private readonly List<float> tracks = new(3);
    private readonly List<float>[] used = [[], [], []];
    private SceneObject? guy;

    protected override void Start()
    {
        guy = SceneObject.FindWithTag(Tags.Player);
        PutZombies();
        // left empty, as a reused area finds them
        tracks.Clear();
        for (var i = 0; i < used.Length; i++) used[i].Clear();
    }

    private void PutZombies()
    {
        if (Transform.ChildCount < 2 || zombieTemplates.Count == 0) return;
        var a = Transform.GetChild(0).Position;
        var b = Transform.GetChild(1).Position;
        var y = Transform.Position.Y;
        var dotA = new Vector3(MathF.Min(a.X, b.X), y, MathF.Min(a.Z, b.Z));
        var dotB = new Vector3(MathF.Max(a.X, b.X), y, MathF.Max(a.Z, b.Z));
        FindTracks(dotA, dotB);
        if (tracks.Count == 0) return;
        for (var n = 0; n < zombieCount; n++)
        {
            var jitter = Rng.Range(-0.1f, 0.1f);
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var k = Rng.Range(0, tracks.Count);
                var z = Rng.Range(dotA.Z, dotB.Z);
                if (!IsPositionOk(z, used[k])) continue;
                used[k].Add(z);
                PutZombie(new Vector3(tracks[k] + jitter, y, z));
                break;
            }
        }
    }

    private void FindTracks(Vector3 dotA, Vector3 dotB)
    {
        var c = Transform.Parent?.Position.X ?? 0;
        tracks.Clear();
        foreach (var t in (ReadOnlySpan<float>)[c - TrackSpacing, c, c + TrackSpacing])
            if (dotA.X <= t && t <= dotB.X) tracks.Add(t);
    }

    private bool IsPositionOk(float newZ, List<float> zPositions)
    {
        for (var i = 0; i < zPositions.Count; i++)
            if (MathF.Abs(zPositions[i] - newZ) < minDistance) return false;
        return true;
    }

    private void PutZombie(Vector3 spawnPosition)
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(-160, -200) * (MathF.PI / 180));
        var template = zombieTemplates[Rng.Range(0, zombieTemplates.Count)];
        // the spot is checked before the zombie is made, so one that would stand in something costs no copy
        if (SpotTaken(spawnPosition)) return;
        var zombie = SceneObject.Instantiate(template, spawnPosition, heading, Transform);
        if (guy != null) zombie.SendMessage("SetGuy", guy);
    }

    private bool SpotTaken(Vector3 spawnPosition) => PhysicsQueries.OverlapSphere(spawnPosition, SpawnCheckRadius, hits, collidingMask) > 0;
}
