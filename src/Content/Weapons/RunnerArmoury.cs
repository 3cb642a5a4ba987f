using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using tarnwick;
using Tarnwick.Content.Audio;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Track;
using Vessiq.Game;

namespace Tarnwick.Content.Weapons;

/// <summary>
/// The runner's weapons: a unit for his fists and for every weapon of the catalogues in his right hand, each named after
/// its weapon and put away until it is taken up, his two feet that hit while he kicks and slides, and the hook that
/// lets a gun's attack clip fire it. The weapon slot gets them all.
/// </summary>
public static class RunnerArmoury
{
    /// <summary>What rays, bullets and blasts can strike: zombies, obstacles that break, and what stops a round.</summary>
    public const int AttackMask = (1 << Layers.Enemy) | (1 << TrackLayers.Obstacle) | (1 << TrackLayers.Lethal) | (1 << Layers.Ground);

    private static readonly int[] FootLayers = [Layers.Enemy, TrackLayers.Obstacle];

    public static void Arm(Runner runner, SceneObject model, Animator animator, GameAssets assets)
    {
        var effects = new WeaponEffects(assets);
        var weapons = assets.Weapons;
        var hand = model.Transform.FindDeep(Bones.HandR)!;
        var runnerSet = (AnimatorController)animator.Controller!;
        var carry = WeaponClips.CarryRun();
        var pistolRun = WeaponClips.PistolRun();
        var longRun = WeaponClips.LongGunRun();
        var longShot = WeaponClips.LongGunShot();
        var swing = new Swing(assets, SoundNames.Swing);

        var slot = runner.GetComponent<RunnerWeapon>()!;
        slot.meleeWeapons = weapons.Melee;
        slot.animator = animator;
        slot.weaponChangeEvent = assets.WeaponChange;
        slot.eventShootPistolRound = assets.ShootPistolRound;
        slot.weaponUnits =
        [
            Melee(hand, weapons.Fists, null, runnerSet, WeaponType.Hit, 1, HitPartType.Torso, new Reach(Vector3.Zero, new Vector3(0.3f)),
                new Swing(assets, SoundNames.PunchA, SoundNames.PunchB), WeaponClips.Punch(), effects.BluntBlow),
            Melee(hand, weapons.Bat, WeaponModels.Bat, WeaponClips.Set(runnerSet, "Bat", carry, WeaponClips.BatSwing()), WeaponType.Hit, 2, HitPartType.Head,
                new Reach(new Vector3(0, 0, 0.5f), new Vector3(0.34f, 0.34f, 0.8f)), swing, WeaponClips.WristSnap("bat_swing", 0.3f, 20), effects.BluntBlow),
            Melee(hand, weapons.Machete, WeaponModels.Machete, WeaponClips.Set(runnerSet, "Machete", carry, WeaponClips.MacheteChop()), WeaponType.Cut, 2, HitPartType.Torso,
                new Reach(new Vector3(0, 0, 0.4f), new Vector3(0.26f, 0.3f, 0.7f)), new Swing(assets, SoundNames.BladeSwing), WeaponClips.WristSnap("machete_swing", 0.26f, 25), effects.CuttingBlow),
            Melee(hand, weapons.Sledgehammer, WeaponModels.Sledgehammer, WeaponClips.Set(runnerSet, "Sledgehammer", carry, WeaponClips.HammerSlam()), WeaponType.Hit, 3, HitPartType.Head,
                new Reach(new Vector3(0, 0, 0.74f), new Vector3(0.5f, 0.45f, 0.5f)), new Swing(assets, SoundNames.HeavySwing), WeaponClips.WristSnap("hammer_swing", 0.4f, 12), effects.BluntBlow),
            RayGun(hand, weapons.Pistol, WeaponModels.Pistol, WeaponClips.Set(runnerSet, "Pistol", pistolRun, WeaponClips.PistolShot()), assets, effects,
                effects.PistolMuzzle, hitValue: 1, HitPartType.Torso, rays: 1, spread: 0.15f, piercing: false),
            RayGun(hand, weapons.Shotgun, WeaponModels.Shotgun, WeaponClips.Set(runnerSet, "Shotgun", longRun, longShot), assets, effects,
                effects.ShotgunMuzzle, hitValue: 1, HitPartType.Torso, rays: 6, spread: 1, piercing: false),
            RayGun(hand, weapons.Rifle, WeaponModels.Rifle, WeaponClips.Set(runnerSet, "Rifle", longRun, longShot), assets, effects,
                effects.RifleMuzzle, hitValue: 2, HitPartType.Head, rays: 1, spread: 0.05f, piercing: true),
            Launcher(hand, weapons.Launcher, WeaponClips.Set(runnerSet, "Launcher", longRun, longShot), assets, effects),
        ];
        model.AddComponent<GuyShoot>().runnerWeapon = slot;
        runner.SceneObject.AddComponent<HitPauseClock>().hitPause = weapons.HitPause;

        // the kick leads with the right foot, the slide with the left
        Foot(model, Bones.FootR, runner, FootWeaponUnit.KickType.jump, effects);
        Foot(model, Bones.FootL, runner, FootWeaponUnit.KickType.slide, effects);
    }

    /// <summary>Every model, inactive, in the hand of the death ragdoll; it shows the one the runner held.</summary>
    public static SceneObject[] RagdollWeapons(Transform modelRoot)
    {
        var hand = modelRoot.FindDeep(Bones.HandR)!;
        var held = new SceneObject[WeaponModels.All.Length];
        for (var i = 0; i < held.Length; i++)
        {
            var model = WeaponModels.All[i];
            held[i] = SceneObject.Instantiate(model.Template, hand);
            WeaponModels.Hold(held[i].Transform, model.Gun);
            held[i].SetActive(false);
        }
        return held;
    }

    private static MeleeWeaponUnit Melee(Transform hand, WeaponData data, WeaponModel? model, RuntimeAnimatorController set, WeaponType type,
        int hitValue, HitPartType part, Reach reach, Swing swing, AnimationClip snap, ObjectTemplate blow)
    {
        var o = UnitObject(hand, data, model, out var mesh);
        var reachObject = new SceneObject("Reach", mesh?.Transform ?? o.Transform) { Layer = Layers.Weapon };
        reachObject.Transform.LocalPosition = reach.Center;
        var trigger = reachObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = reach.Size;
        Push(o, new Vector3(-1.5f, 2, 5), new Vector3(1.5f, 4, 8));
        swing.AddTo(o);
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = snap;
        var unit = Unit(o.AddComponent<MeleeWeaponUnit>(), data, mesh, set, type, hitValue, part);
        unit.attackAnimation = player;
        unit.collider = trigger;
        unit.templateOnZombie = blow;
        unit.templateOnZombieSpawn = reachObject.Transform;
        return unit;
    }

    private static RangeWeaponUnit RayGun(Transform hand, RangeWeaponData data, WeaponModel model, RuntimeAnimatorController set, GameAssets assets,
        WeaponEffects effects, ObjectTemplate muzzle, int hitValue, HitPartType part, float rays, float spread, bool piercing)
    {
        var o = UnitObject(hand, data, model, out var mesh);
        Push(o, new Vector3(-1, 1, 4), new Vector3(1, 3, 7));
        var unit = Unit(o.AddComponent<RangeWeaponUnit>(), data, mesh, set, WeaponType.Shoot, hitValue, part);
        unit.attackMask = AttackMask;
        unit.bulletsAtOnce = rays;
        unit.spread = spread;
        unit.piercing = piercing;
        unit.fx = muzzle;
        unit.fxSpawn = o.Transform;
        unit.hitFx = effects.Impact;
        unit.zombieHitFx = effects.ZombieImpact;
        unit.ammoChangedEvent = assets.AmmoChanged;
        return unit;
    }

    private static BulletWeaponUnit Launcher(Transform hand, RangeWeaponData data, RuntimeAnimatorController set, GameAssets assets, WeaponEffects effects)
    {
        var o = UnitObject(hand, data, WeaponModels.Launcher, out var mesh);
        Push(o, new Vector3(-3, 5, 4), new Vector3(3, 8, 9));
        var unit = Unit(o.AddComponent<BulletWeaponUnit>(), data, mesh, set, WeaponType.Explode, 3, HitPartType.Middle);
        unit.forceRadius = WeaponEffects.BlastRadius;
        unit.attackMask = AttackMask;
        unit.bullet = effects.Rocket;
        unit.fx = effects.LauncherMuzzle;
        unit.fxSpawn = o.Transform;
        unit.ammoChangedEvent = assets.AmmoChanged;
        return unit;
    }

    /// <summary>
    /// The unit's object in the hand, named after its weapon and put away; it holds the model. A gun's object sits at
    /// the muzzle, where its rays and bullets start, with the model set back from it.
    /// </summary>
    private static SceneObject UnitObject(Transform hand, WeaponData data, WeaponModel? model, out SceneObject? mesh)
    {
        var o = new SceneObject(data.name, hand);
        // put away before anything is added, so nothing wakes until the weapon is taken up
        o.SetActive(false);
        WeaponModels.Hold(o.Transform, model?.Gun ?? false);
        mesh = null;
        if (model == null) return o;
        mesh = SceneObject.Instantiate(model.Template, o.Transform);
        mesh.Name = "Model";
        if (!model.Gun) return o;
        o.Transform.LocalPosition += Vector3.Transform(model.Muzzle, o.Transform.LocalRotation);
        mesh.Transform.LocalPosition = -model.Muzzle;
        return o;
    }

    private static T Unit<T>(T unit, WeaponData data, SceneObject? mesh, RuntimeAnimatorController set, WeaponType type, int hitValue, HitPartType part)
        where T : WeaponUnit
    {
        unit.weaponData = data;
        unit.mesh = mesh;
        unit.animatorController = set;
        unit.weaponType = type;
        unit.hitValue = hitValue;
        unit.hitType = part;
        return unit;
    }

    /// <summary>The box of pushes a unit's hits draw from: ahead of the runner and up, a little to either side.</summary>
    private static void Push(SceneObject on, Vector3 min, Vector3 max)
    {
        var force = on.AddComponent<ForceConst>();
        force.directionMin = min;
        force.directionMax = max;
    }

    private static void Foot(SceneObject model, string bone, Runner runner, FootWeaponUnit.KickType kick, WeaponEffects effects)
    {
        var foot = model.Transform.FindDeep(bone)!.SceneObject;
        var push = new ForceConst { directionMin = new Vector3(-1, 2, 5), directionMax = new Vector3(1, 4, 8) };
        foot.AddComponent(push);
        foot.AddComponent(new FootWeaponUnit
        {
            runner = runner,
            radius = 0.4f,
            kickType = kick,
            layerUnits = [.. FootLayers],
            templateOnZombie = effects.BluntBlow,
            templateOnZombieSpawn = foot.Transform,
        });
    }

    /// <summary>A weapon's trigger volume, in the space of its model (of the hand, for the fists).</summary>
    private readonly record struct Reach(Vector3 Center, Vector3 Size);

    /// <summary>The swish a swing makes: one of these clips at a slightly varied pitch.</summary>
    private sealed class Swing(GameAssets assets, params string[] clips)
    {
        public void AddTo(SceneObject o)
        {
            o.AddComponent<AudioSource>();
            var sound = o.AddComponent<SoundVolume>();
            sound.prefOptions = assets.Options;
            sound.audioClips = [.. clips.Select(c => assets.Sounds[c])];
            sound.pinch = new SoundVolume.Pinch(0.9f, 1.1f);
            o.AddComponent<SwingSound>().sound = sound;
        }
    }
}
