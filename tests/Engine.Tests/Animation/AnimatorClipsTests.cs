/*
 * Checks the clip list an Animator reports and how an override set replaces clips under a running
 * state. The constructor builds one controller and a Guy object with an Arm child, which the clips
 * address by the path "Arm". Each held clip puts the arm at its own height (1, 2 or 5), so the
 * arm's Y tells which clip is playing.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorClipsTests : IDisposable
{
    private readonly AnimationScene scene = new();
    private readonly AnimationClip attack = AnimationScene.Hold("guy_attack", 0.6f, "Arm", new Vector3(0, 1, 0));
    private readonly AnimationClip run = AnimationScene.Hold("guy_run", 0.7f, "Arm", new Vector3(0, 2, 0), loop: true);
    private readonly AnimatorController controller = new("guy");
    private readonly Animator animator;
    private readonly Transform arm;

    public AnimatorClipsTests()
    {
        controller.AddState("Run", run);
        controller.AddState("Attack", attack);
        // Shares its clip with Attack, which is why five states give only four entries in Clips.
        controller.AddState("AttackAgain", attack);
        controller.AddState("Hit", new AnimationClip("guy_hit_big", 0.9f));
        controller.AddState("HitSmall", new AnimationClip("guy_hit", 0.5f));

        var guy = new SceneObject("Guy");
        arm = new SceneObject("Arm", guy.Transform).Transform;
        animator = guy.AddComponent<Animator>();
    }

    [Fact]
    public void ClipsComeInTheOrderAuthoredWithTheirLengths()
    {
        animator.Controller = controller;

        Assert.Equal(
            [("guy_run", 0.7f), ("guy_attack", 0.6f), ("guy_hit_big", 0.9f), ("guy_hit", 0.5f)],
            animator.Clips.Select(c => (c.Name, c.Length)));
    }

    [Fact]
    public void AnOverrideSetSwapsAClipAndTheLengthsReported()
    {
        var swing = AnimationScene.Hold("sword_attack", 1.2f, "Arm", new Vector3(0, 5, 0));
        var sword = new AnimatorOverrideController(controller) { [attack] = swing };
        animator.Controller = controller;

        animator.Controller = sword;

        Assert.Equal(["guy_run", "sword_attack", "guy_hit_big", "guy_hit"], animator.Clips.Select(c => c.Name));
        Assert.Equal(1.2f, animator.Clips[1].Length);
        animator.Controller = controller;
        Assert.Equal(0.6f, animator.Clips[1].Length);
    }

    /// <summary>
    /// The override set starts empty and is filled by clip name while the animator already uses it,
    /// so edits must show on the next frame. Six frames are 0.1 s of a 0.6 s clip, which leaves the
    /// state far from its end throughout.
    /// </summary>
    [Fact]
    public void SwappingTheSetMidStateKeepsTheStateAndPlaysTheNewClip()
    {
        var sword = new AnimatorOverrideController(controller);
        animator.Controller = controller;
        animator.Play("Attack");
        scene.Run(6);
        Assert.Equal(1, arm.LocalPosition.Y);
        var time = animator.NormalizedTime;

        animator.Controller = sword;
        sword["guy_attack"] = AnimationScene.Hold("sword_attack", 0.6f, "Arm", new Vector3(0, 5, 0));
        scene.Run(1);

        Assert.Equal("Attack", animator.CurrentStateName);
        Assert.True(animator.NormalizedTime > time);
        Assert.Equal(5, arm.LocalPosition.Y);

        // Null removes the override, and the state falls back to the controller's own clip at
        // height 1.
        sword["guy_attack"] = null;
        scene.Run(1);
        Assert.Equal(1, arm.LocalPosition.Y);

        animator.Play("Hit"); // animates nothing, so the arm goes back to where it was before any clip
        scene.Run(1);
        Assert.Equal(Vector3.Zero, arm.LocalPosition);
    }

    /// <summary>
    /// Assigning a controller to an animator locks its structure, so states and parameters have to
    /// be added first. An override set stays editable in use, as the test above relies on.
    /// </summary>
    [Fact]
    public void AControllerInUseCannotBeChanged()
    {
        animator.Controller = controller;

        Assert.Throws<InvalidOperationException>(() => controller.AddTrigger("Late"));
    }

    public void Dispose() => scene.Dispose();
}
