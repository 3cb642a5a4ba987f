using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Items;
using Tarnwick.Content.Scenes;
using Vessiq.Game;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// What a kind of zombie leaves when it dies: a ragdoll that falls from its stance, its struck part thrown by the
/// blow, or its limbs and a splash of green goo flying apart. Both groan their last and may pay the kill.
/// </summary>
public static class ZombieDeaths
{
    /// <summary>The bodies a killing blow on each part throws: the part and what it hangs from, so the joints are not torn.</summary>
    private static readonly (HitPartType Part, string[] Bones)[] HitParts =
    [
        (HitPartType.Head, [Bones.Head, Bones.Chest]),
        (HitPartType.Torso, [Bones.Chest, Bones.Pelvis, Bones.UpperArmL, Bones.UpperArmR]),
        (HitPartType.Middle, [Bones.Pelvis, Bones.Chest, Bones.UpperLegL, Bones.UpperLegR]),
        (HitPartType.Legs, [Bones.UpperLegL, Bones.UpperLegR, Bones.LowerLegL, Bones.LowerLegR, Bones.Pelvis]),
    ];

    /// <summary>The loose pieces: each bone taken off the skeleton with everything below it, and a box round it in its own space.</summary>
    private static readonly (string Bone, Vector3 Size, Vector3 Center, float Mass)[] Loosened =
    [
        (Bones.Neck, new(0.24f, 0.34f, 0.26f), new(0, 0.2f, 0), 3),
        (Bones.UpperArmL, new(0.12f, 0.62f, 0.13f), new(0, -0.3f, 0), 2),
        (Bones.UpperArmR, new(0.12f, 0.62f, 0.13f), new(0, -0.3f, 0), 2),
        (Bones.UpperLegL, new(0.15f, 0.9f, 0.16f), new(0, -0.44f, 0), 4),
        (Bones.UpperLegR, new(0.15f, 0.9f, 0.16f), new(0, -0.44f, 0), 4),
        (Bones.Spine, new(0.42f, 0.5f, 0.24f), new(0, 0.24f, 0), 8),
        (Bones.Pelvis, new(0.34f, 0.22f, 0.22f), new(0, 0.02f, 0), 5),
    ];

    private const int GooBlobs = 3;

    public static ObjectTemplate Ragdoll(ZombieKind kind, GameAssets assets) => ObjectTemplate.Of(kind.Name + "_ragdoll", root =>
    {
        Death(root, kind, assets);
        var model = ZombieBuilder.Model(root.Transform, kind);
        RagdollBuilder.AddPhysics(model.Transform);
        foreach (var (part, bones) in HitParts)
        {
            var hitPart = root.AddComponent<RagdollHitPart>();
            hitPart.partType = part;
            foreach (var bone in bones) hitPart.bones.Add(model.Transform.FindDeep(bone)!.SceneObject.GetComponent<Rigidbody>()!);
        }
    });

    public static ObjectTemplate Pieces(ZombieKind kind, GameAssets assets) => ObjectTemplate.Of(kind.Name + "_pieces", root =>
    {
        Death(root, kind, assets);
        root.AddComponent<ZombieParts>();
        // the pieces must be the root's own children, so the skeleton is built on the root and taken apart there
        root.Transform.LocalScale = new Vector3(kind.Scale);
        Humanoid.Build(root.Transform, kind.Body.Look);
        kind.Body.Dress(root.Transform);
        kind.Body.Stance.Apply(root.Transform);
        foreach (var (bone, size, center, mass) in Loosened)
        {
            var node = root.Transform.FindDeep(bone)!;
            node.SetParent(root.Transform, worldPositionStays: true);
            var box = Loose(node.SceneObject, mass).AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = center;
        }
        for (var i = 0; i < GooBlobs; i++) Goo(root.Transform, i);
        Splash(root.Transform);
    });

    /// <summary>What every death object has: the kill's reward and a last groan as it appears.</summary>
    private static void Death(SceneObject root, ZombieKind kind, GameAssets assets)
    {
        root.AddComponent<ZombieRag>().zombieData = assets.ZombieReward;
        root.AddComponent<HitFlash>();
        root.AddComponent<AudioSource>();
        var groan = root.AddComponent<SoundVolume>();
        groan.audioClips = [assets.Sounds[SoundNames.ZombieDeath]];
        groan.pinch = new SoundVolume.Pinch(kind.VoicePitch * 0.95f, kind.VoicePitch * 1.05f);
        groan.prefOptions = assets.Options;
        groan.playEnable = true;
    }

    /// <summary>A piece that waits, kinematic, until the death object throws it.</summary>
    private static SceneObject Loose(SceneObject piece, float mass)
    {
        piece.Layer = Layers.Rag;
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = true;
        body.Restitution = 0.2f;
        return piece;
    }

    // blobs round the chest, as if the body burst there
    private static void Goo(Transform root, int index)
    {
        var angle = index * (2 * MathF.PI / GooBlobs);
        var blob = new SceneObject("Goo", root);
        blob.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * 0.2f, 1.2f + 0.1f * (index % 3), MathF.Cos(angle) * 0.15f);
        var size = 0.09f + 0.03f * (index % 3);
        Parts.Piece(blob.Transform, Mesh.Sphere, index % 2 == 0 ? Palette.Goo : Palette.GooDark, new Vector3(size), Vector3.Zero, glow: 0.35f);
        Loose(blob, 0.3f).AddComponent<SphereCollider>().Radius = size / 2;
    }

    private static void Splash(Transform root)
    {
        var splash = new SceneObject("Goo Splash", root);
        splash.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        var emitter = splash.AddComponent<ParticleEmitter>();
        emitter.Emitting = false;
        emitter.WorldSpace = false;
        emitter.MaxParticles = 24;
        emitter.StartColor = Palette.Goo;
        emitter.EndColor = Palette.GooDark.WithAlpha(0);
        emitter.StartSize = 0.12f;
        emitter.EndSize = 0.04f;
        emitter.Lifetime = 0.7f;
        emitter.Speed = 3;
        emitter.Spread = 80;
        emitter.GravityFactor = 1;
        var burst = splash.AddComponent<Burst>();
        burst.emitter = emitter;
        burst.amount = emitter.MaxParticles;
    }
}
