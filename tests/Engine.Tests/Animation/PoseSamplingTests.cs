/*
 * Checks the pose written to a small Guy/Hips/Arm skeleton when clips are sampled, cross-faded or
 * played by a ClipPlayer. Curves find their bones by a path below the animated object, with an
 * empty path meaning the object itself. Tests advance the scene a counted number of frames and
 * compare local positions and rotations with values worked out from the elapsed time. Bones that
 * cannot be found show up as warnings from the host's log.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class PoseSamplingTests : IDisposable
{
    private static readonly Quaternion TurnY = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    private static readonly Quaternion TurnZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

    private readonly AnimationScene scene = new();
    private readonly SceneObject guy = new("Guy");
    private readonly Transform hips;
    private readonly Transform arm;

    public PoseSamplingTests()
    {
        hips = new SceneObject("Hips", guy.Transform).Transform;
        arm = new SceneObject("Arm", hips).Transform;
        // Set before an animator or player is attached, this becomes the arm's rest pose. It
        // differs from zero so that a fade towards rest can be told from a fade towards the
        // origin.
        arm.LocalPosition = new Vector3(0, 0.5f, 0);
    }

    /// <summary>
    /// Each clip leaves out something the other animates, and the missing side is filled from the
    /// rest pose. Idle holds the arm at Y 1 and Wave does not move it, so a quarter of the way Y is
    /// 1 - 0.25 * 0.5 = 0.875. The arm has then turned a quarter of 90 degrees, which is pi / 8.
    /// </summary>
    [Fact]
    public void ACrossFadeBlendsBothStatesAndTheRestPoseAsItGoes()
    {
        var idle = new AnimationClip("idle", 1, loop: true)
            .AnimatePosition("Hips/Arm", new Curve<Vector3>((0, new Vector3(0, 1, 0))))
            .AnimateRotation("Hips/Arm", new Curve<Quaternion>((0, Quaternion.Identity)));
        var wave = new AnimationClip("wave", 1, loop: true)
            .AnimateRotation("Hips/Arm", new Curve<Quaternion>((0, TurnZ)))
            .AnimateRotation("Hips", new Curve<Quaternion>((0, TurnY)));
        var c = new AnimatorController();
        c.AddTrigger("Wave");
        // The Idle state is added before the argument that adds Wave is evaluated, so Idle comes
        // first and is the starting state.
        c.AddState("Idle", idle).AddTransition(c.AddState("Wave", wave), 0.2f).If("Wave");
        var animator = guy.AddComponent<Animator>();
        animator.Controller = c;
        scene.Run(2);
        Assert.Equal(new Vector3(0, 1, 0), arm.LocalPosition);

        animator.SetTrigger("Wave");
        scene.Run(4); // the fade starts in the first frame, then 3 frames = 0.05 s of 0.2 s
        // wave leaves the arm's position to its rest (0, 0.5, 0)
        Assert.Equal(0.875f, arm.LocalPosition.Y, 3);
        AssertRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 8), arm.LocalRotation);

        scene.Run(3); // midway
        Assert.True(animator.IsInTransition);
        Assert.Equal(0.75f, arm.LocalPosition.Y, 3);
        AssertRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4), arm.LocalRotation);
        // Idle has no curve for the hips, so they turn from their unrotated rest pose: half of 90
        // degrees at midway.
        AssertRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4), hips.LocalRotation);

        // Thirteen frames after the fade began are 0.217 s, past its 0.2 s length.
        scene.Run(7);
        Assert.False(animator.IsInTransition);
        Assert.Equal(0.5f, arm.LocalPosition.Y, 5);
        AssertRotation(TurnZ, arm.LocalRotation);
    }

    /// <summary>
    /// The second fade starts from about Y 2, halfway between Low and Mid. The remaining 6 units
    /// over 0.2 s, or 12 frames, are about 0.5 per frame, inside the allowed step. Starting from
    /// Mid's full pose instead would jump by about 2 in one frame.
    /// </summary>
    [Fact]
    public void AFadeInterruptedByAnotherGoesOnFromThePoseShown()
    {
        var c = new AnimatorController();
        c.AddTrigger("Next");
        var low = c.AddState("Low", AnimationScene.Hold("low", 1, "Hips", Vector3.Zero, loop: true));
        var mid = c.AddState("Mid", AnimationScene.Hold("mid", 1, "Hips", new Vector3(0, 4, 0), loop: true));
        var high = c.AddState("High", AnimationScene.Hold("high", 1, "Hips", new Vector3(0, 8, 0), loop: true));
        low.AddTransition(mid, 0.2f).If("Next");
        mid.AddTransition(high, 0.2f).If("Next");
        var animator = guy.AddComponent<Animator>();
        animator.Controller = c;
        animator.SetTrigger("Next");
        scene.Run(7); // halfway to Mid

        var last = hips.LocalPosition.Y;
        animator.SetTrigger("Next");
        // One frame to start the fade and twelve to complete it.
        for (var frame = 0; frame < 13; frame++)
        {
            scene.Run(1);
            var y = hips.LocalPosition.Y;
            Assert.InRange(y - last, 0.01f, 0.6f); // no jump, no stall
            last = y;
        }
        Assert.Equal("High", animator.CurrentStateName);
        Assert.Equal(8, last, 4);
    }

    /// <summary>
    /// The missing bone's curve comes first in the clip, so the hips move only if the failed lookup
    /// does not stop the rest. After 0.25 s of 1 s they are a quarter of the way to 4.
    /// </summary>
    [Fact]
    public void AMissingBoneIsReportedAndTheOthersStillAnimate()
    {
        var clip = new AnimationClip("guy_run", 1)
            .AnimatePosition("Hips/Leg", new Curve<Vector3>((0, Vector3.One)))
            .AnimatePosition("Hips", new Curve<Vector3>((0, Vector3.Zero), (1, new Vector3(0, 0, 4))));
        var player = guy.AddComponent<ClipPlayer>();
        player.Play(clip);

        scene.Run(15);

        Assert.Equal(1, hips.LocalPosition.Z, 2);
        Assert.Equal(["Guy: clip \"guy_run\" animates \"Hips/Leg\", which was not found"], scene.Warnings);
    }

    [Fact]
    public void CopiesPlayingOneControllerEachMoveTheirOwnBones_ACopyWithoutABoneSaysSo_AndAClipChangedSinceIsSeen()
    {
        var walk = new AnimationClip("walk", 1, loop: true)
            .AnimatePosition("Hips/Arm", new Curve<Vector3>((0, new Vector3(0, 2, 0))));
        var c = new AnimatorController();
        c.AddState("Walk", walk);
        var other = new SceneObject("Other");
        var otherArm = new SceneObject("Arm", new SceneObject("Hips", other.Transform).Transform).Transform;
        var armless = new SceneObject("Armless");
        new SceneObject("Hips", armless.Transform);
        // The three bodies share one controller and clip but not their bones, so each needs its
        // own lookup of "Hips/Arm". Armless has hips without an arm and alone causes a warning.
        foreach (var body in new[] { guy, other, armless }) body.AddComponent<Animator>().Controller = c;

        scene.Run(2);

        Assert.Equal((new Vector3(0, 2, 0), new Vector3(0, 2, 0)), (arm.LocalPosition, otherArm.LocalPosition));
        Assert.Equal(["Armless: clip \"walk\" animates \"Hips/Arm\", which was not found"], scene.Warnings);

        // The controller is in use, but its clip can still gain curves. Late is attached
        // afterwards and has to pick up the new hips curve, although the same clip was already
        // played by others.
        walk.AnimatePosition("Hips", new Curve<Vector3>((0, new Vector3(0, 0, 3))));
        var late = new SceneObject("Late");
        var lateHips = new SceneObject("Hips", late.Transform).Transform;
        new SceneObject("Arm", lateHips);
        late.AddComponent<Animator>().Controller = c;
        scene.Run(2);

        Assert.Equal(new Vector3(0, 0, 3), lateHips.LocalPosition);
    }

    /// <summary>
    /// The 0.5 s clip is halfway after 15 frames, giving alpha 0.5. After 31 frames it has ended,
    /// and alpha must be exactly 1: the last value is written even though the frame overshoots the
    /// end.
    /// </summary>
    [Fact]
    public void AClipPlayerDrivesPropertiesAndStopsAtTheEndOfAOneShotClip()
    {
        var group = guy.AddComponent<FadeGroup>();
        var fade = new AnimationClip("fadeUI_slide", 0.5f).AnimateFloat("", "alpha", new Curve<float>((0, 0), (0.5f, 1)));
        var player = guy.AddComponent<ClipPlayer>();
        player.Clip = fade;

        player.Play();
        scene.Run(15);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.5f, group.Alpha, 2);

        scene.Run(16);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, group.Alpha);

        Assert.True(player.Play("fadeUI_slide"));
        Assert.False(player.Play("fadeUI_hide"));
        Assert.Equal(["Guy: clip player has no clip \"fadeUI_hide\""], scene.Warnings);
    }

    /// <summary>
    /// The sign is ignored because a quaternion and its negative turn alike. The dot product is the
    /// cosine of half the angle between the two, so four decimals let about one degree of
    /// difference pass.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(expected, actual)), 4);

    private sealed class FadeGroup : Component, IAnimatableProperties
    {
        public float Alpha { get; private set; } = 1;

        public bool TrySetFloat(string property, float value)
        {
            if (property != "alpha") return false;
            Alpha = value;
            return true;
        }

        /// <summary>
        /// The value is filled in even for an unknown name, so only the return value tells whether
        /// the property exists.
        /// </summary>
        public bool TryGetFloat(string property, out float value)
        {
            value = Alpha;
            return property == "alpha";
        }
    }

    public void Dispose() => scene.Dispose();
}
