using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using tarnwick;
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
        var hand = model.Transform.FindDeep(Bones.HandR)!;
        var runnerSet = (AnimatorController)animator.Controller!;
        // a clip the file names for several weapons is made once
        var clips = new Dictionary<string, AnimationClip>();
        AnimationClip Clip(string name) => clips.TryGetValue(name, out var clip) ? clip : clips[name] = WeaponClips.Named[name]();

        var slot = runner.GetComponent<RunnerWeapon>()!;
        slot.meleeWeapons = assets.Weapons.Melee;
        slot.animator = animator;
        slot.weaponChangeEvent = assets.WeaponChange;
        slot.eventShootPistolRound = assets.ShootPistolRound;
        slot.weaponUnits = [.. assets.Weapons.Items.Select(item =>
        {
            var data = assets.Weapons.Data(item);
            RuntimeAnimatorController set = item.Model == null ? runnerSet : WeaponClips.Set(runnerSet, item.Name, Clip(item.Run!), Clip(item.Attack!));
            return item.Form switch
            {
                WeaponForm.Melee => (WeaponUnit)Melee(hand, data, item, set, assets, effects),
                WeaponForm.Gun => RayGun(hand, (RangeWeaponData)data, item, set, assets, effects),
                _ => Launcher(hand, (RangeWeaponData)data, item, set, assets, effects),
            };
        })];
        model.AddComponent<GuyShoot>().runnerWeapon = slot;
        runner.SceneObject.AddComponent<HitPauseClock>().hitPause = assets.Weapons.HitPause;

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

    private static MeleeWeaponUnit Melee(Transform hand, WeaponData data, WeaponItem item, RuntimeAnimatorController set, GameAssets assets, WeaponEffects effects)
    {
        var melee = item.Melee!;
        var o = UnitObject(hand, data, item.Model, out var mesh);
        var reachObject = new SceneObject("Reach", mesh?.Transform ?? o.Transform) { Layer = Layers.Weapon };
        reachObject.Transform.LocalPosition = melee.ReachCentre;
        var trigger = reachObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = melee.ReachSize;
        Push(o, item.Push);
        Swing(o, assets, melee.Swing);
        var player = o.AddComponent<ClipPlayer>();
        player.Clip = melee.Snap is var (clip, seconds, degrees) ? WeaponClips.WristSnap(clip, seconds, degrees) : WeaponClips.Punch();
        var unit = Unit(o.AddComponent<MeleeWeaponUnit>(), data, mesh, set, item);
        unit.attackAnimation = player;
        unit.collider = trigger;
        unit.templateOnZombie = item.Type == WeaponType.Cut ? effects.CuttingBlow : effects.BluntBlow;
        unit.templateOnZombieSpawn = reachObject.Transform;
        return unit;
    }

    private static RangeWeaponUnit RayGun(Transform hand, RangeWeaponData data, WeaponItem item, RuntimeAnimatorController set, GameAssets assets,
        WeaponEffects effects)
    {
        var gun = item.Gun!;
        var o = UnitObject(hand, data, item.Model, out var mesh);
        Push(o, item.Push);
        var unit = Unit(o.AddComponent<RangeWeaponUnit>(), data, mesh, set, item);
        unit.attackMask = AttackMask;
        unit.bulletsAtOnce = gun.Rays;
        unit.spread = gun.Spread;
        unit.piercing = gun.Pierces;
        unit.fx = effects.Muzzle(item.Name, gun);
        unit.fxSpawn = o.Transform;
        unit.hitFx = effects.Impact;
        unit.zombieHitFx = effects.ZombieImpact;
        unit.ammoChangedEvent = assets.AmmoChanged;
        return unit;
    }

    private static BulletWeaponUnit Launcher(Transform hand, RangeWeaponData data, WeaponItem item, RuntimeAnimatorController set, GameAssets assets,
        WeaponEffects effects)
    {
        var o = UnitObject(hand, data, item.Model, out var mesh);
        Push(o, item.Push);
        var unit = Unit(o.AddComponent<BulletWeaponUnit>(), data, mesh, set, item);
        unit.forceRadius = WeaponEffects.BlastRadius;
        unit.attackMask = AttackMask;
        unit.bullet = effects.Rocket;
        unit.fx = effects.Muzzle(item.Name, item.Gun!);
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

    private static T Unit<T>(T unit, WeaponData data, SceneObject? mesh, RuntimeAnimatorController set, WeaponItem item)
        where T : WeaponUnit
    {
        unit.weaponData = data;
        unit.mesh = mesh;
        unit.animatorController = set;
        unit.weaponType = item.Type;
        unit.hitValue = item.Damage;
        unit.hitType = item.Strikes;
        return unit;
    }

    /// <summary>The box of pushes a unit's hits draw from: ahead of the runner and up, a little to either side.</summary>
    private static void Push(SceneObject on, (Vector3 Min, Vector3 Max) push) => Push(on, push.Min, push.Max);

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

    /// <summary>The swish a swing makes: one of these clips at a slightly varied pitch.</summary>
    private static void Swing(SceneObject o, GameAssets assets, IReadOnlyList<string> clips)
    {
        o.AddComponent<AudioSource>();
        var sound = o.AddComponent<SoundVolume>();
        sound.prefOptions = assets.Options;
        sound.audioClips = [.. clips.Select(c => assets.Sounds[c])];
        sound.pinch = new SoundVolume.Pinch(0.9f, 1.1f);
        o.AddComponent<SwingSound>().sound = sound;
    }
}
