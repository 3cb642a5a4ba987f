using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Items;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Weapons;

/// <summary>
/// What shots and blows look and sound like: muzzle flashes with the shot's sound (and a tracer for the ray guns),
/// impacts on the street and on zombies, the thwack of a melee blow, the launcher's homing rocket, its smoke trail and
/// its blast. Every effect removes itself once it has played.
/// </summary>
public sealed class WeaponEffects
{
    /// <summary>The rocket's blast radius.</summary>
    public const float BlastRadius = 2.6f;

    private static readonly ParticleLook MuzzleSparks = new(Palette.Flash, Palette.Fire.WithAlpha(0), 0.06f, 0.015f, 0.12f, 5, 22);
    private static readonly ParticleLook Dust = new(Palette.Pavement.WithAlpha(230), Palette.Pavement.WithAlpha(0), 0.08f, 0.22f, 0.35f, 2, 45, 0.6f);
    // thrown hard and wide, so a blow reads at a glance
    private static readonly ParticleLook Sparks = new(Palette.Flash, Palette.Fire.WithAlpha(0), 0.08f, 0.015f, 0.22f, 7, 75, 1);
    // bloodless: a struck zombie splashes green goo
    private static readonly ParticleLook Goo = new(Palette.Goo, Palette.GooDark.WithAlpha(0), 0.13f, 0.05f, 0.5f, 4.5f, 65, 1.5f);
    private static readonly ParticleLook Fire = new(Palette.Flash, Palette.Fire.WithAlpha(0), 0.7f, 0.2f, 0.55f, 7, 180, -0.2f);
    private static readonly ParticleLook Embers = new(Palette.Flash, Palette.Fire.WithAlpha(0), 0.1f, 0.02f, 0.6f, 11, 180, 1.2f);
    private static readonly ParticleLook SmokeCloud = new(Palette.Smoke.WithAlpha(210), Palette.Smoke.WithAlpha(0), 0.5f, 1.4f, 1.3f, 2.2f, 180, -0.25f);

    private readonly GameAssets assets;

    public WeaponEffects(GameAssets assets)
    {
        this.assets = assets;
        Impact = Spray("bullet_impact", assets, SoundNames.BulletImpact, 0.7f, Dust, Sparks);
        // the struck zombie smacks for itself: a pellet each needs no sound of its own, and six at once would drown the shot
        ZombieImpact = Spray("zombie_impact", assets, null, 0, Goo, Sparks);
        BluntBlow = Spray("blunt_blow", assets, SoundNames.MeleeHit, 0.7f, Goo, Sparks);
        CuttingBlow = Spray("cutting_blow", assets, SoundNames.Splat, 0.7f, Goo, Sparks);
        Blast = ObjectTemplate.Of("rocket_blast", root => FillBlast(root, assets));
        RocketTrail = ObjectTemplate.Of("rocket_trail", FillTrail);
        Rocket = ObjectTemplate.Of("rocket", FillRocket);
    }

    /// <summary>A gun's muzzle flash with its shot's sound, as the weapon file sets them.</summary>
    public ObjectTemplate Muzzle(string weapon, GunTuning gun) =>
        Muzzle(weapon.ToLowerInvariant() + "_muzzle", assets, gun.Sound, gun.Flash, gun.Tracer);

    /// <summary>A round striking the street, a wall or a barrier; it faces out of the surface.</summary>
    public ObjectTemplate Impact { get; }

    /// <summary>A round striking a zombie.</summary>
    public ObjectTemplate ZombieImpact { get; }

    /// <summary>A bat, a hammer, a fist or a foot landing on a zombie, riding on the weapon.</summary>
    public ObjectTemplate BluntBlow { get; }

    /// <summary>A blade landing on a zombie.</summary>
    public ObjectTemplate CuttingBlow { get; }

    public ObjectTemplate Blast { get; }
    public ObjectTemplate RocketTrail { get; }

    /// <summary>The launcher's bullet: it homes onto zombies and bursts.</summary>
    public ObjectTemplate Rocket { get; }

    /// <summary>A flash at the barrel with the shot's sound and sparks thrown ahead; a ray gun's also streaks a tracer.</summary>
    private static ObjectTemplate Muzzle(string name, GameAssets assets, string sound, float size, bool tracer) => ObjectTemplate.Of(name, root =>
    {
        CollectSound.AddTo(root, assets.Sounds[sound], assets.Options, 0.7f);
        Flash(root.Transform, "Flash", Mesh.Sphere, Palette.Flash, new Vector3(size), Vector3.Zero, 0.06f);
        var sparks = MuzzleSparks.Emitter(root.Transform, "Sparks", Vector3.Zero, 12);
        sparks.Direction = Vector3.UnitZ;
        Burst.On(sparks, 10);
        if (tracer) Flash(root.Transform, "Tracer", Mesh.Box, Palette.Flash, new Vector3(0.03f, 0.03f, 1.4f), new Vector3(0, 0, 0.8f), 0.1f).velocity = new Vector3(0, 0, 60);
        root.AddComponent<DestroyWithDelay>().Delay = 1;
    });

    /// <summary>A white-hot pop at the contact and particles thrown out of the struck surface (along the effect's +z), with a sound if one is named.</summary>
    private static ObjectTemplate Spray(string name, GameAssets assets, string? sound, float volume, params ParticleLook[] looks) => ObjectTemplate.Of(name, root =>
    {
        if (sound != null) CollectSound.AddTo(root, assets.Sounds[sound], assets.Options, volume);
        Flash(root.Transform, "Pop", Mesh.Sphere, Palette.Flash, new Vector3(0.42f), Vector3.Zero, 0.08f);
        foreach (var look in looks)
        {
            var emitter = look.Emitter(root.Transform, "Burst", Vector3.Zero, 24);
            emitter.Direction = Vector3.UnitZ;
            Burst.On(emitter, 22);
        }
        root.AddComponent<DestroyWithDelay>().Delay = 1;
    });

    private static void FillBlast(SceneObject root, GameAssets assets)
    {
        CollectSound.AddTo(root, assets.Sounds[SoundNames.Explosion], assets.Options, 0.9f);
        // a white core inside a fireball as wide as the blast reaches, fire and embers flung out, then smoke
        Flash(root.Transform, "Core", Mesh.Sphere, Palette.Flash, new Vector3(BlastRadius * 1.2f), new Vector3(0, 0.6f, 0), 0.12f);
        Flash(root.Transform, "Fireball", Mesh.Sphere, Palette.Fire.WithAlpha(220), new Vector3(BlastRadius * 1.8f), new Vector3(0, 0.8f, 0), 0.32f);
        Burst.On(Fire.Emitter(root.Transform, "Fire", new Vector3(0, 0.5f, 0), 64), 60);
        Burst.On(Embers.Emitter(root.Transform, "Embers", new Vector3(0, 0.5f, 0), 48), 44);
        Burst.On(SmokeCloud.Emitter(root.Transform, "Smoke", new Vector3(0, 0.6f, 0), 32), 28);
        root.AddComponent<BlastShake>().hitPause = assets.Weapons.HitPause;
        root.AddComponent<DestroyWithDelay>().Delay = 1.8f;
    }

    /// <summary>Smoke and a tongue of flame behind the rocket, left to thin out once it has burst.</summary>
    private static void FillTrail(SceneObject root)
    {
        var trail = root.AddComponent<FollowBullet>();
        trail.endTime = 0.8f;
        var smoke = new ParticleLook(Palette.Smoke.WithAlpha(170), Palette.Smoke.WithAlpha(0), 0.09f, 0.26f, 0.6f, 0.4f, 180, -0.1f).Emitter(root.Transform, "Smoke", Vector3.Zero, 64);
        smoke.Rate = 70;
        var flame = new ParticleLook(Palette.Flash, Palette.Fire.WithAlpha(0), 0.13f, 0.03f, 0.12f, 0.3f, 30).Emitter(root.Transform, "Flame", Vector3.Zero, 24);
        flame.Rate = 90;
        flame.Direction = -Vector3.UnitZ;
        trail.particles = [smoke, flame];
    }

    private void FillRocket(SceneObject root)
    {
        root.Layer = Layers.Weapon;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.14f;
        var rocket = root.AddComponent<BulletHoming>();
        rocket.speed = 13;
        rocket.lifetime = 2.5f;
        rocket.followMe = RocketTrail;
        rocket.hitFx = Blast;
        rocket.enemyMask = 1 << Layers.Enemy;
        rocket.lookForEnemiesRadius = 9;
        var t = root.Transform;
        Parts.Rod(t, Palette.Launcher, 0.08f, 0.3f, Vector3.Zero);
        Parts.Box(t, Palette.RocketTip, new Vector3(0.07f, 0.07f, 0.09f), new Vector3(0, 0, 0.18f), glow: 0.9f);
        Parts.Box(t, Palette.GunMetal, new Vector3(0.2f, 0.015f, 0.07f), new Vector3(0, 0, -0.12f));
        Parts.Box(t, Palette.GunMetal, new Vector3(0.015f, 0.2f, 0.07f), new Vector3(0, 0, -0.12f));
    }

    /// <summary>A glowing sphere (or, stretched, a streak) that shrinks away.</summary>
    private static Fade Flash(Transform parent, string name, Mesh mesh, Color color, Vector3 size, Vector3 at, float seconds)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        Parts.Piece(o.Transform, mesh, color, Vector3.One, Vector3.Zero, glow: 1);
        var fade = o.AddComponent<Fade>();
        fade.seconds = seconds;
        return fade;
    }
}
