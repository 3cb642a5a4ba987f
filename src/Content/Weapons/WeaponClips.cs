using Engine.Animation;
using Tarnwick.Content.Characters;
using static Tarnwick.Content.Characters.PoseMath;
using P = Tarnwick.Content.Characters.Bones.Path;

namespace Tarnwick.Content.Weapons;

/// <summary>
/// The runner's clips with a weapon in hand, played instead of his run and his punch. Every attack clip keeps
/// "guy_attack" in its name, so the punch state times its period by it. A gun's attack fires at its start and ends
/// well inside the period (two thirds of the clip), because the run cuts the clip off when the period is over.
/// </summary>
public static class WeaponClips
{
    /// <summary>The right arm's pitch that holds a gun level while he leans into the run.</summary>
    private const float Aim = -94;

    /// <summary>The clips the weapon file can name for a weapon's run and attack, each made on asking.</summary>
    public static readonly IReadOnlyDictionary<string, Func<AnimationClip>> Named = new Dictionary<string, Func<AnimationClip>>
    {
        ["carry_run"] = CarryRun,
        ["pistol_run"] = PistolRun,
        ["long_gun_run"] = LongGunRun,
        ["pistol_shot"] = PistolShot,
        ["long_gun_shot"] = LongGunShot,
        ["bat_swing"] = BatSwing,
        ["machete_chop"] = MacheteChop,
        ["hammer_slam"] = HammerSlam,
    };

    /// <summary>The runner's animation set with these clips in place of his run and his punch.</summary>
    public static AnimatorOverrideController Set(AnimatorController runner, string name, AnimationClip run, AnimationClip attack)
    {
        var set = new AnimatorOverrideController(runner, name);
        set["guy_run"] = run;
        set["guy_attack"] = attack;
        return set;
    }

    /// <summary>Running with a melee weapon held upright, forearm forward, ready to swing.</summary>
    public static AnimationClip CarryRun()
    {
        var c = RunnerClips.Run("guy_run_carry");
        c.AnimateRotation(P.UpperArmR, Steady(Euler(12, 0, 10), Euler(4, 0, 10)));
        c.AnimateRotation(P.LowerArmR, Steady(Euler(-105), Euler(-100)));
        return c;
    }

    /// <summary>Running with a pistol aimed ahead in the right hand; the left arm swings as ever.</summary>
    public static AnimationClip PistolRun() => AimRight(RunnerClips.Run("guy_run_pistol"));

    /// <summary>Running with a long gun aimed ahead, the left hand under its fore-end.</summary>
    public static AnimationClip LongGunRun()
    {
        var c = AimRight(RunnerClips.Run("guy_run_long"));
        c.AnimateRotation(P.UpperArmL, Steady(Euler(Aim + 12, 32, 0), Euler(Aim + 14, 32, 0)));
        c.AnimateRotation(P.LowerArmL, Steady(Euler(-25), Euler(-25)));
        return c;
    }

    /// <summary>A pistol shot: the hand kicks up and comes back.</summary>
    public static AnimationClip PistolShot() => Shot("guy_attack_pistol", 0.42f, 12, twoHanded: false);

    /// <summary>A long gun's shot: a harder kick into the shoulder, both hands on it.</summary>
    public static AnimationClip LongGunShot() => Shot("guy_attack_long", 0.45f, 16, twoHanded: true);

    /// <summary>A flat sweep of a bat across the lane at chest height, the body turning into it.</summary>
    public static AnimationClip BatSwing()
    {
        var c = new AnimationClip("guy_attack_bat", 0.45f);
        Stance(c);
        c.AnimateRotation(P.Chest, new Curve<Quaternion>((0, Euler(0)), (0.08f, Euler(0, 30)), (0.2f, Euler(0, -5)), (0.3f, Euler(0, -30)), (0.45f, Euler(0))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(8, 0, 10)), (0.08f, Euler(0, 60, 82)), (0.2f, Euler(0, -5, 86)), (0.3f, Euler(0, -65, 76)), (0.45f, Euler(8, 0, 10))));
        c.AnimateRotation(P.LowerArmR, new Curve<Quaternion>((0, Euler(-100)), (0.08f, Euler(-30)), (0.2f, Euler(-5)), (0.3f, Euler(-15)), (0.45f, Euler(-100))));
        return c;
    }

    /// <summary>A machete brought down from over the shoulder in a diagonal chop.</summary>
    public static AnimationClip MacheteChop()
    {
        var c = new AnimationClip("guy_attack_machete", 0.4f);
        Stance(c);
        c.AnimateRotation(P.Chest, new Curve<Quaternion>((0, Euler(0)), (0.07f, Euler(-8, 20)), (0.18f, Euler(12, -20)), (0.4f, Euler(0))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(8, 0, 10)), (0.07f, Euler(-150, 0, 40)), (0.18f, Euler(-45, -25, 10)), (0.28f, Euler(-20, -30, 5)), (0.4f, Euler(8, 0, 10))));
        c.AnimateRotation(P.LowerArmR, new Curve<Quaternion>((0, Euler(-100)), (0.07f, Euler(-40)), (0.18f, Euler(-2)), (0.28f, Euler(-10)), (0.4f, Euler(-100))));
        return c;
    }

    /// <summary>A sledgehammer heaved up behind the head with both hands and slammed down ahead.</summary>
    public static AnimationClip HammerSlam()
    {
        var c = new AnimationClip("guy_attack_hammer", 0.6f);
        Stance(c);
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(10)), (0.15f, Euler(-6)), (0.3f, Euler(24)), (0.6f, Euler(10))));
        foreach (var (upper, lower, side) in new[] { (P.UpperArmR, P.LowerArmR, 1f), (P.UpperArmL, P.LowerArmL, -1f) })
        {
            c.AnimateRotation(upper, new Curve<Quaternion>((0, Euler(8, 0, 10 * side)), (0.15f, Euler(-170, -10 * side, 12 * side)), (0.3f, Euler(-28, -18 * side, 4 * side)), (0.45f, Euler(-22, -18 * side, 4 * side)), (0.6f, Euler(8, 0, 10 * side))));
            c.AnimateRotation(lower, new Curve<Quaternion>((0, Euler(-100)), (0.15f, Euler(-50)), (0.3f, Euler(-6)), (0.45f, Euler(-10)), (0.6f, Euler(-100))));
        }
        return c;
    }

    /// <summary>The weapon's own part of a swing: a snap of the wrist, and the swish as the blow starts.</summary>
    public static AnimationClip WristSnap(string name, float length, float snapDegrees)
    {
        var c = new AnimationClip(name, length);
        c.AnimateRotation("Model", new Curve<Quaternion>((0, Euler(0)), (length * 0.4f, Euler(snapDegrees)), (length, Euler(0))));
        c.AddEvent(length * 0.15f, nameof(SwingSound.Swish));
        return c;
    }

    /// <summary>The fists' swing: no model to turn, only the swish.</summary>
    public static AnimationClip Punch()
    {
        var c = new AnimationClip("fists_swing", 0.2f);
        c.AddEvent(0.05f, nameof(SwingSound.Swish));
        return c;
    }

    private static AnimationClip Shot(string name, float length, float kick, bool twoHanded)
    {
        var c = new AnimationClip(name, length);
        Stance(c);
        // leaning into the run as he does while aiming, so the gun stays level from one to the other
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(12)), (length, Euler(12))));
        c.AnimateRotation(P.Chest, new Curve<Quaternion>((0, Euler(4)), (0.04f, Euler(4 - kick / 3)), (0.14f, Euler(4)), (length, Euler(4))));
        c.AnimateRotation(P.UpperArmR, Kick(Euler(Aim, -14, 6), Euler(Aim - kick, -14, 6), length));
        c.AnimateRotation(P.LowerArmR, Kick(Euler(-4), Euler(-4 - kick / 2), length));
        if (twoHanded)
        {
            c.AnimateRotation(P.UpperArmL, Kick(Euler(Aim + 12, 32, 0), Euler(Aim + 12 - kick, 32, 0), length));
            c.AnimateRotation(P.LowerArmL, new Curve<Quaternion>((0, Euler(-25)), (length, Euler(-25))));
        }
        c.AddEvent(0.03f, nameof(tarnwick.GuyShoot.Shoot));
        c.AddEvent(length * 0.62f, nameof(tarnwick.GuyShoot.ShootEnd));
        return c;
    }

    /// <summary>Up with the recoil and quickly back to the aim.</summary>
    private static Curve<Quaternion> Kick(Quaternion aim, Quaternion kicked, float length) =>
        new((0, aim), (0.04f, kicked), (0.14f, aim), (length, aim));

    private static AnimationClip AimRight(AnimationClip c)
    {
        c.AnimateRotation(P.UpperArmR, Steady(Euler(Aim, -14, 6), Euler(Aim + 2, -14, 6)));
        c.AnimateRotation(P.LowerArmR, Steady(Euler(-4), Euler(-4)));
        return c;
    }

    /// <summary>Feet apart in mid stride, as the punch stands, for the swings and shots.</summary>
    private static void Stance(AnimationClip c)
    {
        c.AnimateRotation(P.UpperLegL, new Curve<Quaternion>((0, Euler(-25)), (c.Length, Euler(-25))));
        c.AnimateRotation(P.UpperLegR, new Curve<Quaternion>((0, Euler(20)), (c.Length, Euler(20))));
        c.AnimateRotation(P.LowerLegR, new Curve<Quaternion>((0, Euler(30)), (c.Length, Euler(30))));
    }

    /// <summary>A held pose that breathes a little with the stride.</summary>
    private static Curve<Quaternion> Steady(Quaternion a, Quaternion b)
    {
        var t = RunnerClips.RunCycle;
        return new((0, a), (t / 4, b), (t / 2, a), (t * 3 / 4, b), (t, a));
    }
}
