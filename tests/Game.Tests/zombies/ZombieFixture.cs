using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using tarnwick;
using Vessiq.Game;

namespace Tarnwick.Game.Tests.Zombies;

/// <summary>
/// A small zombie world: a chunk to stand in, zombies with a bare controller whose hit and attack clips report to a
/// <see cref="Moves"/> recorder, a runner stand-in on his layer, and death objects with two thrown parts.
/// </summary>
internal sealed class ZombieFixture : IDisposable
{
    public const int ObstacleLayer = 10;

    /// <summary>The middle of the chunk, in world space.</summary>
    public static readonly Vector3 Spot = new(0, 0, 20);
    public const int ProbeLayer = 17;

    private readonly AnimatorController controller = Controller();

    public ZombieFixture()
    {
        PlayerData = Game.LoadPlayerData();
        Kills = Game.Load(new KillEvent { name = "Kill" });
        Chunk = new SceneObject("Chunk");
        Chunk.Transform.Position = new Vector3(0, 0, 20);
        Game.Host.Physics.SetLayerCollision(ProbeLayer, 8, false);
    }

    public TestGame Game { get; } = new();

    public PlayerData PlayerData { get; }

    public KillEvent Kills { get; }

    public SceneObject Chunk { get; }

    public AudioClip Thud { get; } = new("thud", 8000, new float[80]);

    /// <summary>A zombie standing in the chunk at a world position, facing back toward the runner.</summary>
    public Zombie Zombie(Vector3 position, int hp = 2, List<DieType>? dieTypes = null, float ragdolTimeToHide = 2) =>
        SceneObject.Instantiate(Template(hp, dieTypes, ragdolTimeToHide), position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), Chunk.Transform)
            .GetComponent<Zombie>()!;

    public ObjectTemplate Template(int hp = 2, List<DieType>? dieTypes = null, float ragdolTimeToHide = 2, Action<SceneObject>? extra = null) => ObjectTemplate.Of("Zombie", root =>
    {
        extra?.Invoke(root);
        root.Layer = Layers.Enemy;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        root.AddComponent<AudioSource>();
        var sound = root.AddComponent<SoundVolume>();
        sound.audioClips = [Thud];
        var model = new SceneObject("Model", root.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        model.AddComponent<Moves>();
        var probe = new SceneObject("Probe", root.Transform) { Layer = ProbeLayer };
        var box = probe.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.6f, 1.5f, 0.6f);
        box.Center = new Vector3(0, 1, 0);
        var zombie = root.AddComponent<Zombie>();
        zombie.hp = hp;
        zombie.animator = animator;
        zombie.playerData = PlayerData;
        zombie.killEvent = Kills;
        zombie.body = model.Transform;
        zombie.soundVolume = sound;
        zombie.dieTypes = dieTypes ?? [];
        zombie.ragdolTimeToHide = ragdolTimeToHide;
    });

    /// <summary>The runner as the zombies see him: a capsule on his layer, standing at <paramref name="position"/>.</summary>
    public static SceneObject Runner(Vector3 position)
    {
        var guy = new SceneObject("Guy") { Layer = Layers.Player, Tag = Tags.Player };
        guy.Transform.Position = position;
        var capsule = guy.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        return guy;
    }

    /// <summary>A ragdoll-like death object: a head part and a legs part of one weightless body each.</summary>
    public static ObjectTemplate Ragdoll(string name) => ObjectTemplate.Of(name, root =>
    {
        Part(root, HitPartType.Head, "Head", 1.6f);
        Part(root, HitPartType.Legs, "Legs", 0.5f);
    });

    /// <summary>A pieces death object: two pieces that wait, kinematic, for the throw.</summary>
    public static ObjectTemplate Pieces(string name) => ObjectTemplate.Of(name, root =>
    {
        root.AddComponent<ZombieParts>();
        for (var i = 0; i < 2; i++)
        {
            var piece = new SceneObject("Piece", root.Transform) { Layer = Layers.Rag };
            piece.Transform.LocalPosition = new Vector3(i - 0.5f, 1, 0);
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
            var body = piece.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
        }
    });

    public static SceneObject Obstacle(Vector3 position, Vector3 size, int layer = ObstacleLayer)
    {
        var o = new SceneObject("Obstacle") { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>Every object made from a template of this name that is still there.</summary>
    public IEnumerable<SceneObject> Named(string name)
    {
        var all = new List<SceneObject>();
        Chunk.GetDescendants(all);
        return all.Where(o => o.Name == name && !o.IsDestroyed);
    }

    public void Dispose() => Game.Dispose();

    private static void Part(SceneObject root, HitPartType type, string name, float height)
    {
        var bone = new SceneObject(name, root.Transform) { Layer = Layers.Rag };
        bone.Transform.LocalPosition = new Vector3(0, height, 0);
        bone.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        var body = bone.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var part = root.AddComponent<RagdollHitPart>();
        part.partType = type;
        part.bones = [body];
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("Zombie");
        c.AddTrigger("Hit");
        c.AddTrigger("Attack");
        var idle = c.AddState("Idle", new AnimationClip("idle", 1, loop: true));
        var hit = c.AddState("Hit", new AnimationClip("hit", 0.2f).AddEvent(0, nameof(Moves.Hurt)));
        var attack = c.AddState("Attack", new AnimationClip("attack", 0.2f).AddEvent(0, nameof(Moves.Lunge)));
        c.DefaultState = idle;
        c.AddAnyStateTransition(hit, 0).If("Hit").CanTransitionToSelf = true;
        c.AddAnyStateTransition(attack, 0).If("Attack");
        hit.AddTransition(idle, 0).AtExitTime();
        attack.AddTransition(idle, 0).AtExitTime();
        return c;
    }

    /// <summary>Counts the hurt and attack clips the zombie's controller plays.</summary>
    public sealed class Moves : Component
    {
        public int Hurts { get; private set; }

        public int Lunges { get; private set; }

        public void Hurt() => Hurts++;

        public void Lunge() => Lunges++;
    }
}
