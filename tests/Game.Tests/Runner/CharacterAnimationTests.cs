/*
 * Tests how the runner's states map to parameters of his animation controller, and how a clip's
 * length is found by name. The tests read the result from the animator itself: Set lists the
 * parameters that are on. Each test gets its own game and runner, so the parameters start cleared,
 * and Dispose ends that game. The length tests use a separate animator with clips of their own.
 */
using Engine.Animation;
using tarnwick;
using tarnwick.fsm;
using static tarnwick.fsm.CharacterStates;

namespace Tarnwick.Game.Tests;

/// <summary>The runner's states as parameters of his animation controller, and the clip-length lookup.</summary>
public sealed class CharacterAnimationTests : IDisposable
{
    /// <summary>
    /// Set reports in this order, and the expected lists are filtered from the same array, so the
    /// lists can be compared directly. A parameter missing here would go unnoticed.
    /// </summary>
    private static readonly string[] Parameters = ["Idle", "Start", "Run", "Jump", "Fall", "Squat", "Slide", "Hit", "Attack", "Kick"];

    private readonly TestGame game = new();
    private readonly Animator animator;
    private readonly CharacterAnimation animation;

    public CharacterAnimationTests()
    {
        // The rig needs a game to exist; the field above is set before this constructor runs.
        animator = new RunnerRig(game).Runner.guyAnimator;
        animation = new CharacterAnimation(animator);
    }

    [Theory]
    [InlineData(Idle, "Idle")]
    [InlineData(CharacterStates.Start, "Start")]
    [InlineData(Run, "Run")]
    [InlineData(Respawn, "Run")]
    [InlineData(Jump, "Jump")]
    [InlineData(Fall, "Fall")]
    [InlineData(Squat, "Squat")]
    [InlineData(Kick, "Kick")]
    [InlineData(Slide, "Slide")]
    [InlineData(Punch, "Attack")]
    [InlineData(Hit, "Hit")]
    [InlineData(Die, null)]
    [InlineData(None, null)]
    public void EachStatePlaysAndStopsItsOwnParameter(CharacterStates state, string? parameter)
    {
        animation.Play(state);
        // Respawn shares Run's parameter and Punch uses Attack. Die and None have no parameter:
        // nothing is set, and the current animation is -1.
        Assert.Equal(parameter == null ? [] : [parameter], Set());
        Assert.Equal(parameter == null ? -1 : Animator.StringToHash(parameter), animation.CurrentAnimation);

        // All the parameters are switched on first, so the check shows that Stop clears the
        // state's own one and leaves the others alone. For Die and None all ten stay on.
        foreach (var name in Parameters) animator.SetTrigger(name);
        animation.Stop(state);
        Assert.Equal(Parameters.Where(p => p != parameter), Set());
    }

    [Fact]
    public void ForcePlayJumpsStraightToTheStateAndResetAllClearsEveryParameter()
    {
        animation.ForcePlay(Respawn);
        // No frame is run in between, so the animator must change state within the call itself.
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.Equal(CharacterAnimation.Run, animation.CurrentAnimation);

        foreach (var name in Parameters) animator.SetTrigger(name);
        animation.ResetAll();
        Assert.Empty(Set());
    }

    /// <summary>
    /// The name is matched as part of a clip's name and the first match wins, so 'guy_hit' finds
    /// 'guy_hit_heavy' at 1.3 when that comes first, even with an exact match after it. Without a
    /// match, or without clips, the length is 1.
    /// </summary>
    public static TheoryData<string[], float[], string, float> Lengths => new()
    {
        // clips in the controller's order, their lengths, name looked up, length found
        { ["guy_hit_heavy", "guy_hit"], [1.3f, 0.8f], "guy_hit", 1.3f },
        { ["guy_hit", "guy_hit_heavy"], [0.8f, 1.3f], "guy_hit", 0.8f },
        { ["guy_start", "guy_slide"], [0.5f, 0.6f], "guy_slide", 0.6f },
        { ["guy_start", "guy_slide"], [0.5f, 0.6f], "guy_attack", 1 },
        { [], [], "guy_start", 1 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void TheLengthIsThatOfTheFirstClipWhoseNameContainsTheOneAskedFor(string[] clips, float[] lengths, string name, float length)
    {
        var controller = new AnimatorController("Lengths");
        // The states are called S0, S1 and so on, so a match can only come from the clip's name.
        for (var i = 0; i < clips.Length; i++) controller.AddState("S" + i, new AnimationClip(clips[i], lengths[i]));
        var other = new SceneObject("Other").AddComponent<Animator>();
        other.Controller = controller;

        Assert.Equal(length, new CharacterAnimation(other).GetLength(name));
    }

    public void Dispose() => game.Dispose();

    private List<string> Set() => Parameters.Where(animator.GetBool).ToList();
}
