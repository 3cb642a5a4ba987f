/*
 * Supplies the ZombieBody that ZombieBody.Named lists as "walker". When the type initialises, Body
 * collects the look, Stance, the Dress method and the results of the four clip methods, so the
 * clips are authored once and shared by whatever reads Body. Clip angles are offsets from Stance,
 * and a bone of the stance that a clip leaves out is held there by ZombieClipKeys.Done.
 * ZombieController plays Idle by default, Turn while the body swings, and Hit or Attack on a
 * trigger.
 */
using Engine.Animation;
using Tarnwick.Content.Art;
using Tarnwick.Content.Characters;
using P = Tarnwick.Content.Characters.Bones.Path;

namespace Tarnwick.Content.Zombies;

/// <summary>The common zombie: a shambler with both arms held out in front, head lolling, swaying slowly.</summary>
public static class WalkerZombie
{
    /// <summary>
    /// Keep this above Body, because static initialisers run from top to bottom and the clip
    /// methods called by Body need it. Here the head adds to the bend instead of countering it: 8 +
    /// 6 + 12 = 26 about x, with 4 + 14 of roll, which makes it loll. The arms differ by 10
    /// degrees, and the legs are uneven too, so the pose isn't symmetric.
    /// </summary>
    private static readonly ZombieStance Stance = new(0.94f, new Dictionary<string, Vector3>
    {
        [P.Spine] = new(8, 0, 0),
        [P.Chest] = new(6, 0, 4),
        [P.Head] = new(12, 0, 14),
        [P.UpperArmL] = new(-75, 0, -6),
        [P.UpperArmR] = new(-85, 0, 6),
        [P.LowerArmL] = new(-12, 0, 0),
        [P.LowerArmR] = new(-8, 0, 0),
        [P.UpperLegL] = new(-5, 0, 0),
        [P.LowerLegL] = new(10, 0, 0),
        [P.UpperLegR] = new(8, 0, 0),
        [P.LowerLegR] = new(5, 0, 0),
    });

    /// <summary>Its look, stance, extra parts and clips; its size and tuning are in zombies.txt.</summary>
    public static ZombieBody Body { get; } = new(
        new HumanoidLook(Palette.ZombieSkin, Palette.ZombieHair, Palette.ZombieShirt, Palette.ZombieTrousers, Palette.ZombieShoes, Palette.ZombieTrousers),
        Stance,
        Dress,
        new ZombieClipSet(Idle(), Turn(), Hit(), Attack()));

    // a torn flap hanging off the shirt
    private static void Dress(Transform model)
    {
        // Dress looks bones up by name with Bones, while Stance and the clips address them by path
        // with P; the two are not interchangeable.
        var chest = model.FindDeep(Bones.Chest)!;
        // A darker shade sets the flap off from the shirt. It spans x 0.04 to 0.18, so it hangs to
        // one side, and has no keys of its own: it moves only with the chest.
        Parts.Box(chest, Palette.ZombieShirt.Scaled(0.7f), new Vector3(0.14f, 0.18f, 0.02f), new Vector3(0.11f, -0.04f, 0.125f));
    }

    /// <summary>
    /// Passing the same Stance to each clip is what lets the controller go from one to another and
    /// find the same rest pose. The length given must cover the last key, as in Idle, where both
    /// are 2.4.
    /// </summary>
    private static ZombieClipKeys Keys(string clip, float length, bool loop = false) => new(Stance, "zombie_walker_" + clip, length, loop);

    /// <summary>
    /// At 1.2 the pelvis has rolled to 4 while the chest rolls -3 and the head -8, so the upper
    /// body sways against the hips. The arms drift in opposite directions, and the last keys repeat
    /// the first to close the loop.
    /// </summary>
    private static AnimationClip Idle() => Keys("idle", 2.4f, loop: true)
        .Turn(P.Pelvis, (0, new(0, 0, -4)), (1.2f, new(0, 0, 4)), (2.4f, new(0, 0, -4)))
        .Turn(P.Chest, (0, default), (1.2f, new(4, 0, -3)), (2.4f, default))
        .Turn(P.Head, (0, default), (1.2f, new(0, 10, -8)), (2.4f, default))
        .Turn(P.UpperArmL, (0, default), (1.2f, new(8, 0, 0)), (2.4f, default))
        .Turn(P.UpperArmR, (0, new(6, 0, 0)), (1.2f, new(-4, 0, 0)), (2.4f, new(6, 0, 0)))
        .Rise((0, 0), (1.2f, -0.02f), (2.4f, 0))
        .Done();

    // shuffling on the spot, one foot then the other
    private static AnimationClip Turn() => Keys("turn", 1.0f, loop: true)
        .Turn(P.UpperLegL, (0, default), (0.25f, new(-18, 0, 0)), (0.5f, default), (1, default))
        .Turn(P.LowerLegL, (0, default), (0.25f, new(25, 0, 0)), (0.5f, default), (1, default))
        .Turn(P.UpperLegR, (0, default), (0.5f, default), (0.75f, new(-18, 0, 0)), (1, default))
        .Turn(P.LowerLegR, (0, default), (0.5f, default), (0.75f, new(25, 0, 0)), (1, default))
        .Turn(P.Pelvis, (0, new(0, 0, 3)), (0.5f, new(0, 0, -3)), (1, new(0, 0, 3)))
        .Rise((0, 0), (0.25f, 0.02f), (0.5f, 0), (0.75f, 0.02f), (1, 0))
        .Done();

    /// <summary>
    /// Chest and head peak at 0.08, just before spine and arms at 0.1, so the blow seems to spread
    /// outward. With no leg keys and no Rise, the feet and pelvis height stay in the stance. The
    /// voice call reaches SoundZombie because it sits on the same model as the animator.
    /// </summary>
    private static AnimationClip Hit() => Keys("hit", 0.5f)
        .Turn(P.Spine, (0, default), (0.1f, new(-12, 0, 0)), (0.5f, default))
        .Turn(P.Chest, (0, default), (0.08f, new(-25, 0, 8)), (0.5f, default))
        .Turn(P.Head, (0, default), (0.08f, new(-30, 12, 0)), (0.5f, default))
        .Turn(P.UpperArmL, (0, default), (0.1f, new(-30, 0, -20)), (0.5f, default))
        .Turn(P.UpperArmR, (0, default), (0.1f, new(-25, 0, 20)), (0.5f, default))
        .Call(0.02f, nameof(tarnwick.SoundZombie.PlayHit))
        .Done();

    // both arms go up, then it lunges and grabs
    private static AnimationClip Attack() => Keys("attack", 0.9f)
        .Turn(P.Spine, (0, default), (0.25f, new(-6, 0, 0)), (0.45f, new(15, 0, 0)), (0.9f, default))
        .Turn(P.Chest, (0, default), (0.25f, new(-14, 0, 0)), (0.45f, new(32, 0, 0)), (0.6f, new(25, 0, 0)), (0.9f, default))
        .Turn(P.Head, (0, default), (0.25f, new(-20, 0, 0)), (0.45f, new(10, 0, 0)), (0.9f, default))
        .Turn(P.UpperArmL, (0, default), (0.25f, new(-45, 0, -15)), (0.45f, new(25, 0, 10)), (0.9f, default))
        .Turn(P.UpperArmR, (0, default), (0.25f, new(-40, 0, 15)), (0.45f, new(30, 0, -10)), (0.9f, default))
        .Turn(P.LowerArmL, (0, default), (0.25f, new(-30, 0, 0)), (0.45f, new(5, 0, 0)), (0.9f, default))
        .Turn(P.LowerArmR, (0, default), (0.25f, new(-30, 0, 0)), (0.45f, new(5, 0, 0)), (0.9f, default))
        .Turn(P.UpperLegL, (0, default), (0.45f, new(-30, 0, 0)), (0.9f, default))
        .Turn(P.LowerLegL, (0, default), (0.45f, new(30, 0, 0)), (0.9f, default))
        .Turn(P.UpperLegR, (0, default), (0.45f, new(20, 0, 0)), (0.9f, default))
        .Rise((0, 0), (0.45f, -0.06f), (0.9f, 0))
        .Call(0.15f, nameof(tarnwick.SoundZombie.PlayAttack))
        .Done();
}
