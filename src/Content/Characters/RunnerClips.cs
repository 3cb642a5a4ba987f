/*
 * Holds the runner's movements as keyframes written in code and joins them into one state machine.
 * CreateController makes a trigger and a state for each movement, gives each state a clip from its
 * own builder method, and links them so that a trigger can interrupt whatever is playing.
 * Rotations are local to the parent bone and written as pitch, yaw and roll in degrees, so a bend
 * in the pelvis adds to those of the chest, head and legs. Pelvis positions are measured from the
 * model root, with 0.95 as the standing height. Looping clips end on the key they began with, so
 * the repeat shows no jump.
 */
using Engine.Animation;
using static Tarnwick.Content.Characters.PoseMath;
using P = Tarnwick.Content.Characters.Bones.Path;

namespace Tarnwick.Content.Characters;

/// <summary>
/// The runner's clips, named as the game looks them up ("guy_start", "guy_slide", "guy_hit", "guy_attack"), and his
/// controller: every state is reached from any state by the trigger of its name, as the runner's states fire them.
/// </summary>
public static class RunnerClips
{
    /// <summary>
    /// Seconds for a full cycle of two steps, which makes four steps a second.
    /// </summary>
    public const float RunCycle = 0.5f;

    /// <summary>
    /// Triggers and states must carry the same names, because each transition is conditioned on the
    /// name of the state it leads to. The Squat state is the odd one: it plays the landing clip.
    /// </summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Runner");
        foreach (var name in new[] { "Idle", "Start", "Run", "Jump", "Fall", "Squat", "Slide", "Hit", "Attack", "Kick" })
            controller.AddTrigger(name);

        var idle = controller.AddState("Idle", Idle());
        var start = controller.AddState("Start", Start());
        var run = controller.AddState("Run", Run());
        var jump = controller.AddState("Jump", Jump());
        var fall = controller.AddState("Fall", Fall());
        var squat = controller.AddState("Squat", Landing());
        var slide = controller.AddState("Slide", Slide());
        var hit = controller.AddState("Hit", Hit());
        var attack = controller.AddState("Attack", Attack());
        var kick = controller.AddState("Kick", Kick());
        controller.DefaultState = idle;

        (AnimatorState State, float Fade, bool Again)[] byTrigger =
        [
            (idle, 0.2f, false), (start, 0.15f, false), (run, 0.12f, false), (jump, 0.08f, false), (fall, 0.15f, false),
            (squat, 0.05f, true), (slide, 0.08f, true), (hit, 0.05f, true), (attack, 0.05f, true), (kick, 0.08f, false),
        ];
        // The last flag says whether a trigger may restart the state it is already in. A second
        // hit starts the flinch over, while a repeated Run leaves the stride where it is. Abrupt
        // moves such as Squat, Hit and Attack get the shortest fade, 0.05, so that their first
        // keys are not smeared.
        foreach (var (state, fade, again) in byTrigger)
            controller.AddAnyStateTransition(state, fade).If(state.Name).CanTransitionToSelf = again;

        // These three run out by themselves and fall back into the run. Start, Jump, Slide and
        // Kick get no such exit here, so they last until another trigger fires.
        squat.AddTransition(run, 0.1f).AtExitTime();
        attack.AddTransition(run, 0.1f).AtExitTime();
        hit.AddTransition(run, 0.15f).AtExitTime();
        return controller;
    }

    /// <summary>
    /// Breathing: over two seconds the pelvis sinks 0.02 and comes back while the chest tips 3
    /// degrees. A negative roll moves the left arm away from the body and a positive one the right,
    /// so the arms mirror each other by sign.
    /// </summary>
    private static AnimationClip Idle()
    {
        var c = new AnimationClip("guy_idle", 2f, loop: true);
        c.AnimatePosition(P.Pelvis, new Curve<Vector3>((0, new(0, 0.95f, 0)), (1, new(0, 0.93f, 0)), (2, new(0, 0.95f, 0))));
        c.AnimateRotation(P.Chest, new Curve<Quaternion>((0, Euler(0)), (1, Euler(3)), (2, Euler(0))));
        c.AnimateRotation(P.UpperArmL, new Curve<Quaternion>((0, Euler(0, 0, -6)), (1, Euler(2, 0, -8)), (2, Euler(0, 0, -6))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(0, 0, 6)), (1, Euler(2, 0, 8)), (2, Euler(0, 0, 6))));
        return c;
    }

    private static AnimationClip Start()
    {
        // a look round, a stretch, then a crouch into the first stride
        var c = new AnimationClip("guy_start", 1.4f);
        // Rises slightly with the stretch, drops to 0.82 for the crouch and ends at 0.9, the
        // height at which the run begins.
        c.AnimatePosition(P.Pelvis, new Curve<Vector3>((0, new(0, 0.95f, 0)), (0.7f, new(0, 0.97f, 0)), (1.1f, new(0, 0.82f, 0)), (1.4f, new(0, 0.9f, 0))));
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(0)), (1.1f, Euler(10)), (1.4f, Euler(14))));
        c.AnimateRotation(P.Head, new Curve<Quaternion>((0, Euler(0)), (0.3f, Euler(0, 25)), (0.6f, Euler(0, -20)), (0.9f, Euler(0))));
        // A roll of 160 degrees takes the arm out sideways and almost straight overhead at 0.7 s;
        // the right arm mirrors it.
        c.AnimateRotation(P.UpperArmL, new Curve<Quaternion>((0, Euler(0, 0, -6)), (0.7f, Euler(0, 0, -160)), (1.1f, Euler(30, 0, -10)), (1.4f, Euler(-30))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(0, 0, 6)), (0.7f, Euler(0, 0, 160)), (1.1f, Euler(30, 0, 10)), (1.4f, Euler(30))));
        // The legs end with the left in front and the right behind, as in the run's first key, so
        // the blend does not swap them over.
        c.AnimateRotation(P.UpperLegL, new Curve<Quaternion>((0, Euler(0)), (1.1f, Euler(-35)), (1.4f, Euler(-30))));
        c.AnimateRotation(P.LowerLegL, new Curve<Quaternion>((0, Euler(0)), (1.1f, Euler(60)), (1.4f, Euler(30))));
        c.AnimateRotation(P.UpperLegR, new Curve<Quaternion>((0, Euler(0)), (1.1f, Euler(10)), (1.4f, Euler(25))));
        c.AnimateRotation(P.LowerLegR, new Curve<Quaternion>((0, Euler(0)), (1.1f, Euler(35)), (1.4f, Euler(50))));
        return c;
    }

    /// <summary>The run; a weapon's own run is this one with its arms set again.</summary>
    internal static AnimationClip Run(string name = "guy_run")
    {
        // All key times below are fractions of this, so a change of RunCycle retimes the whole
        // stride.
        var t = RunCycle;
        var c = new AnimationClip(name, t, loop: true);
        // Bobs twice per cycle, once for each step: lowest at 0 and 0.25 s, when the legs are
        // furthest apart, and highest at 0.125 and 0.375 s, when they pass each other.
        c.AnimatePosition(P.Pelvis, new Curve<Vector3>((0, new(0, 0.9f, 0)), (t * 0.25f, new(0, 0.97f, 0)), (t * 0.5f, new(0, 0.9f, 0)), (t * 0.75f, new(0, 0.97f, 0)), (t, new(0, 0.9f, 0))));
        c.AnimateRotation(P.Pelvis, Swing(t, Euler(12, 8), Euler(12, -8)));
        // Turns against the pelvis. As the chest inherits the pelvis's yaw, 8 - 12 leaves the
        // shoulders about 4 degrees the other way, while the pitches add up to a forward lean of
        // about 16.
        c.AnimateRotation(P.Chest, Swing(t, Euler(4, -12), Euler(4, 12)));
        // The legs are half a cycle apart and inherit the pelvis's 12 degrees, so -45 in front is
        // about -33 from the vertical and 35 behind is about 47. Each knee folds to 95 when its
        // leg is at the back.
        c.AnimateRotation(P.UpperLegL, Swing(t, Euler(-45), Euler(35)));
        c.AnimateRotation(P.UpperLegR, Swing(t, Euler(35), Euler(-45)));
        c.AnimateRotation(P.LowerLegL, Swing(t, Euler(20), Euler(95)));
        c.AnimateRotation(P.LowerLegR, Swing(t, Euler(95), Euler(20)));
        // Each arm swings against the leg on its own side: at time 0 the left leg is in front and
        // the left arm behind.
        c.AnimateRotation(P.UpperArmL, Swing(t, Euler(40, 0, -8), Euler(-45, 0, -8)));
        c.AnimateRotation(P.UpperArmR, Swing(t, Euler(-45, 0, 8), Euler(40, 0, 8)));
        c.AnimateRotation(P.LowerArmL, Swing(t, Euler(-70), Euler(-40)));
        c.AnimateRotation(P.LowerArmR, Swing(t, Euler(-40), Euler(-70)));
        return c;
    }

    /// <summary>
    /// The tuck after take-off: both knees come up and the arms swing forward past the horizontal
    /// to -150. At 0.35 s it is shorter than a full jump, and it does not loop.
    /// </summary>
    private static AnimationClip Jump()
    {
        var c = new AnimationClip("guy_jump", 0.35f);
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(10)), (0.35f, Euler(-5))));
        c.AnimateRotation(P.UpperLegL, new Curve<Quaternion>((0, Euler(-30)), (0.35f, Euler(-70))));
        c.AnimateRotation(P.LowerLegL, new Curve<Quaternion>((0, Euler(40)), (0.35f, Euler(100))));
        c.AnimateRotation(P.UpperLegR, new Curve<Quaternion>((0, Euler(20)), (0.35f, Euler(-20))));
        c.AnimateRotation(P.LowerLegR, new Curve<Quaternion>((0, Euler(30)), (0.35f, Euler(80))));
        c.AnimateRotation(P.UpperArmL, new Curve<Quaternion>((0, Euler(-20, 0, -10)), (0.35f, Euler(-150, 0, -20))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(-20, 0, 10)), (0.35f, Euler(-150, 0, 20))));
        return c;
    }

    /// <summary>
    /// Loops because the length of a fall is not known beforehand. The arms wave between 100 and
    /// 120 degrees, just above straight out to the sides, and the shins keep a single value at both
    /// ends to hold their bend.
    /// </summary>
    private static AnimationClip Fall()
    {
        var c = new AnimationClip("guy_fall", 0.8f, loop: true);
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(-5)), (0.4f, Euler(-2)), (0.8f, Euler(-5))));
        c.AnimateRotation(P.UpperLegL, new Curve<Quaternion>((0, Euler(-40)), (0.4f, Euler(-30)), (0.8f, Euler(-40))));
        c.AnimateRotation(P.LowerLegL, new Curve<Quaternion>((0, Euler(60)), (0.8f, Euler(60))));
        c.AnimateRotation(P.UpperLegR, new Curve<Quaternion>((0, Euler(-10)), (0.4f, Euler(-20)), (0.8f, Euler(-10))));
        c.AnimateRotation(P.LowerLegR, new Curve<Quaternion>((0, Euler(40)), (0.8f, Euler(40))));
        c.AnimateRotation(P.UpperArmL, new Curve<Quaternion>((0, Euler(0, 0, -100)), (0.4f, Euler(0, 0, -120)), (0.8f, Euler(0, 0, -100))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(0, 0, 100)), (0.4f, Euler(0, 0, 120)), (0.8f, Euler(0, 0, 100))));
        return c;
    }

    /// <summary>
    /// Begins in the deepest crouch, with the pelvis at 0.75, and contains just the rise; the short
    /// fade into Squat supplies the drop. It ends near the run, with a lean of 12 degrees and the
    /// left leg in front, ready for the transition that follows.
    /// </summary>
    private static AnimationClip Landing()
    {
        var c = new AnimationClip("guy_landing", 0.25f);
        c.AnimatePosition(P.Pelvis, new Curve<Vector3>((0, new(0, 0.75f, 0)), (0.25f, new(0, 0.92f, 0))));
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(25)), (0.25f, Euler(12))));
        c.AnimateRotation(P.UpperLegL, new Curve<Quaternion>((0, Euler(-60)), (0.25f, Euler(-30))));
        c.AnimateRotation(P.LowerLegL, new Curve<Quaternion>((0, Euler(90)), (0.25f, Euler(40))));
        c.AnimateRotation(P.UpperLegR, new Curve<Quaternion>((0, Euler(-40)), (0.25f, Euler(20))));
        c.AnimateRotation(P.LowerLegR, new Curve<Quaternion>((0, Euler(80)), (0.25f, Euler(40))));
        c.AnimateRotation(P.UpperArmL, new Curve<Quaternion>((0, Euler(-40, 0, -30)), (0.25f, Euler(20, 0, -8))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(-40, 0, 30)), (0.25f, Euler(-30, 0, 8))));
        return c;
    }

    private static AnimationClip Slide()
    {
        // lying back on one hip, feet first, head well under a bar at 1 m
        var c = new AnimationClip("guy_slide", 0.9f);
        // Used for the keys at 0.1 and 0.75 s, so he stays down between them; the drop before
        // takes 0.1 s and the rise after it 0.15 s.
        var down = new Vector3(0, 0.3f, 0);
        c.AnimatePosition(P.Pelvis, new Curve<Vector3>((0, new(0, 0.7f, 0)), (0.1f, down), (0.75f, down), (0.9f, new(0, 0.75f, 0))));
        // The legs inherit this lean: the left thigh's -25 makes about -87, almost flat along the
        // ground, while the right thigh's -5 and the knee's 60 leave that shin nearly upright.
        var lean = Euler(-62, 0, 8);
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(-20)), (0.1f, lean), (0.75f, lean), (0.9f, Euler(5))));
        // Has no key at 0.75 s, so it eases back over the rest of the slide instead of holding;
        // the left shin and the arms do the same.
        c.AnimateRotation(P.Chest, new Curve<Quaternion>((0, Euler(0)), (0.1f, Euler(10)), (0.9f, Euler(0))));
        // Lifts the face again: -62 from the pelvis, 10 from the chest and 35 here leave the head
        // tipped back about 17 degrees.
        c.AnimateRotation(P.Head, new Curve<Quaternion>((0, Euler(0)), (0.1f, Euler(35)), (0.75f, Euler(35)), (0.9f, Euler(0))));
        c.AnimateRotation(P.UpperLegL, new Curve<Quaternion>((0, Euler(-30)), (0.1f, Euler(-25)), (0.75f, Euler(-25)), (0.9f, Euler(-20))));
        c.AnimateRotation(P.LowerLegL, new Curve<Quaternion>((0, Euler(20)), (0.1f, Euler(5)), (0.9f, Euler(20))));
        c.AnimateRotation(P.UpperLegR, new Curve<Quaternion>((0, Euler(0)), (0.1f, Euler(-5)), (0.75f, Euler(-5)), (0.9f, Euler(10))));
        c.AnimateRotation(P.LowerLegR, new Curve<Quaternion>((0, Euler(30)), (0.1f, Euler(60)), (0.75f, Euler(60)), (0.9f, Euler(30))));
        c.AnimateRotation(P.UpperArmL, new Curve<Quaternion>((0, Euler(0, 0, -20)), (0.1f, Euler(40, 0, -60)), (0.9f, Euler(0, 0, -20))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(0, 0, 20)), (0.1f, Euler(-80, 0, 30)), (0.9f, Euler(0, 0, 20))));
        return c;
    }

    /// <summary>
    /// The whole flinch falls in the first 0.1 s, when the backward pitches of pelvis, chest and
    /// head add up to about 75 degrees. The remaining 0.6 s is recovery, ending in a running lean
    /// with the left leg in front.
    /// </summary>
    private static AnimationClip Hit()
    {
        var c = new AnimationClip("guy_hit", 0.7f);
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(10)), (0.1f, Euler(-25, 10)), (0.4f, Euler(-10, -5)), (0.7f, Euler(12))));
        c.AnimateRotation(P.Chest, new Curve<Quaternion>((0, Euler(0)), (0.1f, Euler(-20, 0, 10)), (0.7f, Euler(0))));
        c.AnimateRotation(P.Head, new Curve<Quaternion>((0, Euler(0)), (0.1f, Euler(-30, 15)), (0.7f, Euler(0))));
        c.AnimateRotation(P.UpperArmL, new Curve<Quaternion>((0, Euler(0, 0, -10)), (0.1f, Euler(-60, 0, -90)), (0.7f, Euler(20, 0, -10))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(0, 0, 10)), (0.1f, Euler(-60, 0, 90)), (0.7f, Euler(-20, 0, 10))));
        c.AnimateRotation(P.UpperLegL, new Curve<Quaternion>((0, Euler(-20)), (0.2f, Euler(-40)), (0.7f, Euler(-30))));
        c.AnimateRotation(P.UpperLegR, new Curve<Quaternion>((0, Euler(20)), (0.2f, Euler(10)), (0.7f, Euler(25))));
        return c;
    }

    private static AnimationClip Attack()
    {
        // a straight right punch with the body turning into it
        var c = new AnimationClip("guy_attack", 0.45f);
        // A negative yaw turns him to his left and brings the right shoulder forward; with the
        // chest's 20 degrees the turn is about 45 at the moment of the punch.
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(10)), (0.15f, Euler(12, -25)), (0.45f, Euler(10))));
        c.AnimateRotation(P.Chest, new Curve<Quaternion>((0, Euler(0)), (0.15f, Euler(5, -20)), (0.45f, Euler(0))));
        // Draws back to 40 at 0.08 s, strikes to -90, level with the shoulder, at 0.15 s and stays
        // out until 0.3 s. The forearm's key at 0.15 s straightens the elbow at the same instant,
        // so the two times must move together.
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(20, 0, 10)), (0.08f, Euler(40, 0, 20)), (0.15f, Euler(-90, -10)), (0.3f, Euler(-85)), (0.45f, Euler(20, 0, 10))));
        c.AnimateRotation(P.LowerArmR, new Curve<Quaternion>((0, Euler(-90)), (0.15f, Euler(0)), (0.3f, Euler(-10)), (0.45f, Euler(-70))));
        c.AnimateRotation(P.UpperArmL, new Curve<Quaternion>((0, Euler(-30, 0, -10)), (0.15f, Euler(-50, 20, -10)), (0.45f, Euler(-30, 0, -10))));
        c.AnimateRotation(P.LowerArmL, new Curve<Quaternion>((0, Euler(-100)), (0.45f, Euler(-100))));
        // Equal keys at both ends hold the thighs and the right shin in a stride while the upper
        // body punches.
        c.AnimateRotation(P.UpperLegL, new Curve<Quaternion>((0, Euler(-25)), (0.45f, Euler(-25))));
        c.AnimateRotation(P.UpperLegR, new Curve<Quaternion>((0, Euler(20)), (0.45f, Euler(20))));
        c.AnimateRotation(P.LowerLegR, new Curve<Quaternion>((0, Euler(30)), (0.45f, Euler(30))));
        return c;
    }

    /// <summary>
    /// Reaches its pose at 0.12 s and repeats the same keys at 0.3 s. As the state has no exit of
    /// its own, it is the next trigger that ends the kick, not the clip's length.
    /// </summary>
    private static AnimationClip Kick()
    {
        // a flying kick held until the ground: right leg straight ahead
        var c = new AnimationClip("guy_kick", 0.3f);
        c.AnimateRotation(P.Pelvis, new Curve<Quaternion>((0, Euler(0)), (0.12f, Euler(-30, 20)), (0.3f, Euler(-30, 20))));
        c.AnimateRotation(P.UpperLegR, new Curve<Quaternion>((0, Euler(-30)), (0.12f, Euler(-95)), (0.3f, Euler(-95))));
        // The knee opens from 60 to 0 while the thigh lifts, so the leg snaps straight at 0.12 s.
        c.AnimateRotation(P.LowerLegR, new Curve<Quaternion>((0, Euler(60)), (0.12f, Euler(0)), (0.3f, Euler(0))));
        c.AnimateRotation(P.UpperLegL, new Curve<Quaternion>((0, Euler(0)), (0.12f, Euler(20)), (0.3f, Euler(20))));
        c.AnimateRotation(P.LowerLegL, new Curve<Quaternion>((0, Euler(30)), (0.12f, Euler(100)), (0.3f, Euler(100))));
        c.AnimateRotation(P.UpperArmL, new Curve<Quaternion>((0, Euler(0, 0, -20)), (0.12f, Euler(-40, 0, -70)), (0.3f, Euler(-40, 0, -70))));
        c.AnimateRotation(P.UpperArmR, new Curve<Quaternion>((0, Euler(0, 0, 20)), (0.12f, Euler(30, 0, 70)), (0.3f, Euler(30, 0, 70))));
        return c;
    }

    /// <summary>A looping swing from <paramref name="a"/> to <paramref name="b"/> and back over one period.</summary>
    private static Curve<Quaternion> Swing(float period, Quaternion a, Quaternion b) =>
        new((0, a), (period / 2, b), (period, a));
}
