/*
 * Supplies the ZombieBody that ZombieBody.Named lists as "lean", used for the live zombie and for
 * what it leaves when it dies. Initialising Body runs the four clip methods once, and each passes
 * through Keys so that its angles count from Stance. Dress only hangs boxes on named bones;
 * callers run it after Humanoid.Build and before the stance is applied, so hood and claws follow
 * their bones into the pose.
 */
using Engine.Animation;
using Tarnwick.Content.Art;
using Tarnwick.Content.Characters;
using P = Tarnwick.Content.Characters.Bones.Path;

namespace Tarnwick.Content.Zombies;

/// <summary>The quick one: small, crouched low and twitching in a hood, claws swept back; it strikes from further off, fast.</summary>
public static class LeanZombie
{
    /// <summary>
    /// Must be initialised before Body, whose clips read it. Pelvis, spine and chest bend 25 + 10 +
    /// 12 = 47 about x and the head turns back 38, leaving 9, so it looks ahead from a crouch. The
    /// legs differ on purpose of pose: left -50 and 70, right -35 and 50.
    /// </summary>
    private static readonly ZombieStance Stance = new(0.8f, new Dictionary<string, Vector3>
    {
        [P.Pelvis] = new(25, 0, 0),
        [P.Spine] = new(10, 0, 0),
        [P.Chest] = new(12, 0, 0),
        [P.Head] = new(-38, 0, 0),
        [P.UpperLegL] = new(-50, 0, 0),
        [P.LowerLegL] = new(70, 0, 0),
        [P.UpperLegR] = new(-35, 0, 0),
        [P.LowerLegR] = new(50, 0, 0),
        [P.UpperArmL] = new(45, 0, -12),
        [P.LowerArmL] = new(-35, 0, 0),
        [P.UpperArmR] = new(50, 0, 12),
        [P.LowerArmR] = new(-40, 0, 0),
    });

    /// <summary>Its look, stance, extra parts and clips; its size and tuning are in zombies.txt.</summary>
    public static ZombieBody Body { get; } = new(
        new HumanoidLook(Palette.ZombieSkinLean, Palette.ZombieHoodie, Palette.ZombieHoodie, Palette.ZombieDark, Palette.ZombieShoes, Palette.ZombieHoodie.Scaled(0.75f)),
        Stance,
        Dress,
        new ZombieClipSet(Idle(), Turn(), Hit(), Attack()));

    // a hood up over the head and long dark claws
    private static void Dress(Transform model)
    {
        // The hood hangs on the head bone, so it jerks along with the head in Idle.
        var head = model.FindDeep(Bones.Head)!;
        Parts.Box(head, Palette.ZombieHoodie, new Vector3(0.3f, 0.27f, 0.1f), new Vector3(0, 0.15f, -0.11f));
        // Spans y 0.265 to 0.335, overlapping the back panel, which ends at 0.285, so no gap
        // shows.
        Parts.Box(head, Palette.ZombieHoodie, new Vector3(0.3f, 0.07f, 0.3f), new Vector3(0, 0.3f, 0));
        // One side panel each at x -0.14 and 0.14. The front stays open, since ZombieBuilder puts
        // the glowing eyes there, at z 0.132.
        foreach (var side in new[] { -1f, 1f })
            Parts.Box(head, Palette.ZombieHoodie, new Vector3(0.03f, 0.27f, 0.28f), new Vector3(side * 0.14f, 0.15f, 0));
        foreach (var hand in new[] { Bones.HandL, Bones.HandR })
        {
            var t = model.FindDeep(hand)!;
            // Three claws at x -0.035, 0 and 0.035, each 0.02 wide, so 0.015 of space parts them.
            // The row is symmetric and serves either hand without mirroring.
            for (var i = -1; i <= 1; i++)
                Parts.Box(t, Palette.ZombieDark, new Vector3(0.02f, 0.12f, 0.02f), new Vector3(i * 0.035f, -0.14f, 0.03f));
        }
    }

    /// <summary>
    /// The prefix keeps clip names apart between kinds: "idle" becomes "zombie_lean_idle".
    /// </summary>
    private static ZombieClipKeys Keys(string clip, float length, bool loop = false) => new(Stance, "zombie_lean_" + clip, length, loop);

    // twitching: a jerk of the head one way, a hold, a snap back
    private static AnimationClip Idle() => Keys("idle", 0.8f, loop: true)
        .Turn(P.Head, (0, default), (0.06f, new(5, 25, 0)), (0.35f, new(5, 25, 0)), (0.42f, new(0, -15, 8)), (0.8f, default))
        .Turn(P.Chest, (0, default), (0.06f, new(3, 8, 0)), (0.42f, default), (0.8f, default))
        .Turn(P.UpperArmR, (0, default), (0.4f, new(-10, 0, 5)), (0.46f, default), (0.8f, default))
        .Rise((0, 0), (0.4f, -0.02f), (0.8f, 0))
        .Done();

    // a quick scuttle
    private static AnimationClip Turn() => Keys("turn", 0.5f, loop: true)
        .Turn(P.UpperLegL, (0, default), (0.125f, new(-15, 0, 0)), (0.25f, default), (0.5f, default))
        .Turn(P.UpperLegR, (0, default), (0.25f, default), (0.375f, new(-15, 0, 0)), (0.5f, default))
        .Turn(P.Pelvis, (0, new(0, 0, 4)), (0.25f, new(0, 0, -4)), (0.5f, new(0, 0, 4)))
        .Rise((0, 0), (0.125f, 0.02f), (0.25f, 0), (0.375f, 0.02f), (0.5f, 0))
        .Done();

    /// <summary>
    /// The jolt peaks at 0.05 and spends the remaining 0.3 easing back to the stance.
    /// </summary>
    private static AnimationClip Hit() => Keys("hit", 0.35f)
        .Turn(P.Chest, (0, default), (0.05f, new(-20, 0, 10)), (0.35f, default))
        .Turn(P.Head, (0, default), (0.05f, new(-25, 0, 0)), (0.35f, default))
        .Call(0.02f, nameof(tarnwick.SoundZombie.PlayHit))
        .Done();

    // a wind-up and one fast slash of the right claw
    private static AnimationClip Attack() => Keys("attack", 0.5f)
        .Turn(P.UpperArmR, (0, default), (0.08f, new(35, 0, 10)), (0.2f, new(-180, 0, -20)), (0.3f, new(-130, 0, -30)), (0.5f, default))
        .Turn(P.LowerArmR, (0, default), (0.08f, new(-20, 0, 0)), (0.2f, new(30, 0, 0)), (0.5f, default))
        .Turn(P.UpperArmL, (0, default), (0.2f, new(-60, 0, 0)), (0.5f, default))
        .Turn(P.Chest, (0, default), (0.08f, new(0, 25, 0)), (0.2f, new(10, -35, 0)), (0.5f, default))
        .Turn(P.Pelvis, (0, default), (0.2f, new(0, -15, 0)), (0.5f, default))
        .Rise((0, 0), (0.15f, 0.06f), (0.5f, 0))
        .Call(0.05f, nameof(tarnwick.SoundZombie.PlayAttack))
        .Done();
}
