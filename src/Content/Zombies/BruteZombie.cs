/*
 * Supplies the ZombieBody that ZombieBody.Named lists as "brute": colours, a stance, a Dress
 * method and four clips. Body is built once, when the type initialises, and that runs Idle, Turn,
 * Hit and Attack, which go through Keys to author offsets from the shared Stance.
 * ZombieBuilder.Model and ZombieDeaths.Pieces later build a plain humanoid, call Dress on it and
 * then apply Stance, while ZombieController turns the clips into states. A change to Stance
 * therefore moves the live zombie, its death objects and its clips together.
 */
using Engine.Animation;
using Tarnwick.Content.Art;
using Tarnwick.Content.Characters;
using P = Tarnwick.Content.Characters.Bones.Path;

namespace Tarnwick.Content.Zombies;

/// <summary>The heavy one: big, bald and hunched, arms hanging wide, slow to move and to strike, and it takes a beating.</summary>
public static class BruteZombie
{
    /// <summary>
    /// Must stay above Body: static initialisers run in textual order, and Body's clip methods read
    /// Stance through Keys, so below it they would find null. The head's -22 takes back most of the
    /// 18 + 12 by which spine and chest bend about x, leaving 8, so the face stays up despite the
    /// hunch. Left and right limbs mirror each other by the sign of z.
    /// </summary>
    private static readonly ZombieStance Stance = new(0.88f, new Dictionary<string, Vector3>
    {
        [P.Spine] = new(18, 0, 0),
        [P.Chest] = new(12, 0, 0),
        [P.Head] = new(-22, 0, 0),
        [P.UpperArmL] = new(-12, 0, -24),
        [P.UpperArmR] = new(-12, 0, 24),
        [P.LowerArmL] = new(-25, 0, 0),
        [P.LowerArmR] = new(-25, 0, 0),
        [P.UpperLegL] = new(-5, 0, -8),
        [P.UpperLegR] = new(-5, 0, 8),
        [P.LowerLegL] = new(15, 0, 0),
        [P.LowerLegR] = new(15, 0, 0),
    });

    /// <summary>Its look, stance, extra parts and clips; its size and tuning are in zombies.txt.</summary>
    public static ZombieBody Body { get; } = new(
        new HumanoidLook(Palette.ZombieSkinBrute, Palette.ZombieSkinBrute, Palette.ZombieVest, Palette.ZombieDark, Palette.ZombieShoes, Palette.ZombieVest.Scaled(0.7f)),
        Stance,
        Dress,
        new ZombieClipSet(Idle(), Turn(), Hit(), Attack()));

    // a barrel chest, a belly, round shoulders and thick forearms make the wide, top-heavy shape
    private static void Dress(Transform model)
    {
        // Body gives its look this same colour, so change both together or the added bulk stops
        // matching.
        var skin = Palette.ZombieSkinBrute;
        // Only looks: the root's capsule is sized from kind.Scale, not from these boxes. At 0.62
        // wide the chest just fits the capsule's 0.64 across, both before scaling.
        Parts.Box(model.FindDeep(Bones.Chest)!, Palette.ZombieVest, new Vector3(0.62f, 0.42f, 0.36f), new Vector3(0, 0.16f, 0));
        // Shifted 0.03 forward so the belly bulges in front: it reaches z 0.20 but only -0.14
        // behind.
        Parts.Box(model.FindDeep(Bones.Spine)!, Palette.ZombieVest.Scaled(0.85f), new Vector3(0.48f, 0.28f, 0.34f), new Vector3(0, 0.1f, 0.03f));
        // Reaches 0.07 above the joint and 0.13 below it, which rounds the shoulder.
        foreach (var side in new[] { Bones.UpperArmL, Bones.UpperArmR })
            Parts.Box(model.FindDeep(side)!, skin, new Vector3(0.22f, 0.2f, 0.22f), new Vector3(0, -0.03f, 0));
        // Centred at half its height, so it starts at the elbow joint and runs 0.26 down.
        foreach (var side in new[] { Bones.LowerArmL, Bones.LowerArmR })
            Parts.Box(model.FindDeep(side)!, skin, new Vector3(0.16f, 0.26f, 0.16f), new Vector3(0, -0.13f, 0));
        foreach (var side in new[] { Bones.HandL, Bones.HandR })
            Parts.Box(model.FindDeep(side)!, skin.Scaled(0.9f), new Vector3(0.17f, 0.15f, 0.17f), new Vector3(0, -0.06f, 0));
    }

    /// <summary>
    /// Each clip needs its own ZombieClipKeys, because that object remembers which bones were
    /// turned and Done holds the rest in the stance. Idle and Turn loop, so their first and last
    /// keys must match or the wrap would jump.
    /// </summary>
    private static ZombieClipKeys Keys(string clip, float length, bool loop = false) => new(Stance, "zombie_brute_" + clip, length, loop);

    // heavy breathing
    private static AnimationClip Idle() => Keys("idle", 3.2f, loop: true)
        .Turn(P.Chest, (0, default), (1.6f, new(-5, 0, 0)), (3.2f, default))
        .Turn(P.Head, (0, new(0, -8, 0)), (1.6f, new(0, 8, 0)), (3.2f, new(0, -8, 0)))
        .Turn(P.UpperArmL, (0, default), (1.6f, new(0, 0, -5)), (3.2f, default))
        .Turn(P.UpperArmR, (0, default), (1.6f, new(0, 0, 5)), (3.2f, default))
        .Rise((0, 0), (1.6f, 0.015f), (3.2f, 0))
        .Done();

    // stomping round, leaning onto the planted leg
    private static AnimationClip Turn() => Keys("turn", 1.4f, loop: true)
        .Turn(P.UpperLegL, (0, default), (0.35f, new(-16, 0, 0)), (0.7f, default), (1.4f, default))
        .Turn(P.LowerLegL, (0, default), (0.35f, new(20, 0, 0)), (0.7f, default), (1.4f, default))
        .Turn(P.UpperLegR, (0, default), (0.7f, default), (1.05f, new(-16, 0, 0)), (1.4f, default))
        .Turn(P.LowerLegR, (0, default), (0.7f, default), (1.05f, new(20, 0, 0)), (1.4f, default))
        .Turn(P.Pelvis, (0, new(0, 0, -5)), (0.7f, new(0, 0, 5)), (1.4f, new(0, 0, -5)))
        .Rise((0, 0), (0.35f, 0.02f), (0.7f, -0.02f), (1.05f, 0.02f), (1.4f, 0))
        .Done();

    // it barely flinches
    private static AnimationClip Hit() => Keys("hit", 0.6f)
        .Turn(P.Chest, (0, default), (0.1f, new(-10, 0, 5)), (0.6f, default))
        .Turn(P.Head, (0, default), (0.1f, new(-15, -10, 0)), (0.6f, default))
        .Call(0.02f, nameof(tarnwick.SoundZombie.PlayHit))
        .Done();

    // both fists up over its head, then down like a hammer
    private static AnimationClip Attack() => Keys("attack", 1.1f)
        .Turn(P.UpperArmL, (0, default), (0.45f, new(-150, 0, 18)), (0.6f, new(-40, 0, 20)), (0.75f, new(-40, 0, 20)), (1.1f, default))
        .Turn(P.UpperArmR, (0, default), (0.45f, new(-150, 0, -18)), (0.6f, new(-40, 0, -20)), (0.75f, new(-40, 0, -20)), (1.1f, default))
        .Turn(P.LowerArmL, (0, default), (0.45f, new(-40, 0, 0)), (0.6f, new(10, 0, 0)), (1.1f, default))
        .Turn(P.LowerArmR, (0, default), (0.45f, new(-40, 0, 0)), (0.6f, new(10, 0, 0)), (1.1f, default))
        .Turn(P.Spine, (0, default), (0.45f, new(-15, 0, 0)), (0.6f, new(22, 0, 0)), (0.75f, new(22, 0, 0)), (1.1f, default))
        .Turn(P.Chest, (0, default), (0.45f, new(-10, 0, 0)), (0.6f, new(18, 0, 0)), (1.1f, default))
        .Turn(P.Head, (0, default), (0.45f, new(-10, 0, 0)), (0.6f, new(15, 0, 0)), (1.1f, default))
        .Rise((0, 0), (0.45f, 0.03f), (0.6f, -0.08f), (0.75f, -0.08f), (1.1f, 0))
        .Call(0.35f, nameof(tarnwick.SoundZombie.PlayAttack))
        .Done();
}
