using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Scenes;
using Vessiq.Game;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// A live zombie of a kind. Its root stands on the street facing +z, on the enemy layer, with the one solid capsule
/// the runner's rays and the weapons strike (the <see cref="Zombie"/> receiver sits beside it) and a kinematic body
/// that keeps its spawn probe from touching it. The model is the body the zombie turns; it carries the animator,
/// the voice and the shuffle.
/// </summary>
public static class ZombieBuilder
{
    /// <summary>
    /// Layer of the trigger that tells whether a zombie was spawned into something: off the street, and on no layer
    /// the runner's rays or the weapons look at, so it never counts as the zombie itself.
    /// </summary>
    public const int SpawnProbeLayer = 17;

    /// <summary>How long the spawn probe stays: a little past the window in which a contact removes the zombie.</summary>
    public const float SpawnProbeTime = 2.5f;

    public const float CapsuleRadius = 0.32f;

    public static ObjectTemplate Template(ZombieKind kind, GameAssets assets, IReadOnlyList<DieType> deaths, IntegerEvent met)
    {
        var controller = ZombieController.Create(kind.Name, kind.Body.Clips);
        return ObjectTemplate.Of(kind.Name, root => Fill(root, kind, assets, controller, deaths, met));
    }

    /// <summary>A humanoid of the kind under <paramref name="parent"/>, dressed and standing in its stance.</summary>
    public static SceneObject Model(Transform parent, ZombieKind kind)
    {
        var model = new SceneObject("Model", parent);
        model.Transform.LocalScale = new Vector3(kind.Scale);
        Humanoid.Build(model.Transform, kind.Body.Look);
        kind.Body.Dress(model.Transform);
        kind.Body.Stance.Apply(model.Transform);
        return model;
    }

    private static void Fill(SceneObject root, ZombieKind kind, GameAssets assets, AnimatorController controller, IReadOnlyList<DieType> deaths, IntegerEvent met)
    {
        var s = kind.Scale;
        root.Layer = Layers.Enemy;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = CapsuleRadius * s;
        capsule.Height = Humanoid.Height * s;
        capsule.Center = new Vector3(0, Humanoid.Height * s / 2, 0);
        // the smack of a blow landing, whatever struck
        root.AddComponent<AudioSource>();
        var impact = root.AddComponent<SoundVolume>();
        impact.audioClips = [assets.Sounds[SoundNames.MeleeHit]];
        impact.pinch = new SoundVolume.Pinch(0.85f, 1.1f);
        impact.prefOptions = assets.Options;

        var model = Model(root.Transform, kind);
        Eyes(model.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        var voice = model.AddComponent<SoundZombie>();
        voice.attackClips = [assets.Sounds[SoundNames.ZombieGroanA], assets.Sounds[SoundNames.ZombieGroanB]];
        voice.attackPitch = Around(kind.VoicePitch);
        voice.hitClips = [assets.Sounds[SoundNames.ZombieHurtA], assets.Sounds[SoundNames.ZombieHurtB]];
        voice.hitPitch = Around(kind.VoicePitch);
        voice.soundPrefs = assets.Options;
        voice.captions = assets.Captions;
        voice.audioSource = model.AddComponent<AudioSource>();
        model.AddComponent<TurnShuffle>().animator = animator;

        var probe = new SceneObject("Spawn Probe", root.Transform) { Layer = SpawnProbeLayer };
        var box = probe.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // from knee height up: clear of kerbs and verges, into barriers, crates and bars
        box.Size = new Vector3(0.6f * s, (Humanoid.Height - 0.25f) * s, 0.6f * s);
        box.Center = new Vector3(0, (Humanoid.Height + 0.25f) * s / 2, 0);
        // past the zombie's first seconds a contact means nothing, and every trigger costs a test each physics step;
        // switched off rather than destroyed, it leaves the zombie whole to be dealt again
        var probeTime = probe.AddComponent<DestroyWithDelay>();
        probeTime.delay = SpawnProbeTime;
        probeTime.switchOffOnly = true;

        var zombie = root.AddComponent<Zombie>();
        zombie.hp = kind.Hp;
        zombie.animator = animator;
        zombie.playerData = assets.PlayerData;
        zombie.body = model.Transform;
        zombie.soundVolume = impact;
        zombie.dieTypes = [.. deaths];
        zombie.radiusAttak = kind.AttackRadius;
        zombie.killEvent = assets.Kill;
        zombie.hitPause = assets.Weapons.HitPause;
        zombie.hitFlash = model.AddComponent<HitFlash>();
        zombie.metEvent = met;
    }

    // glowing, and only while it walks: its death objects keep the plain dark eyes
    private static void Eyes(Transform model)
    {
        var head = model.FindDeep(Bones.Head)!;
        foreach (var side in new[] { -1f, 1f })
            Parts.Box(head, Palette.ZombieEyes, new Vector3(0.05f, 0.035f, 0.012f), new Vector3(side * 0.06f, 0.16f, 0.132f), glow: 1);
    }

    private static SoundVolume.Pinch Around(float pitch) => new(pitch * 0.9f, pitch * 1.1f);
}
