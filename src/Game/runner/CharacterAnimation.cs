/*
 * Maps state keys to hashed controller ids and uses them to fire a trigger, clear it, or jump
 * directly to a state. Play and ForcePlay record the id in CurrentAnimation; Stop and ResetAll
 * leave it standing, so it tells what was last started, not what is showing now. A key without an
 * id makes Play, Stop and ForcePlay do nothing.
 */
using Engine.Animation;
using tarnwick.fsm;

namespace tarnwick;

/// <summary>Turns the runner's states into his animation controller's parameters.</summary>
public sealed class CharacterAnimation(Animator animator)
{
    /// <summary>
    /// These names are hashed as parameter ids, and ForcePlay uses the same hashes as state ids, so
    /// a rename must match both in the controller.
    /// </summary>
    public const string IdleName = "Idle";
    public const string StartName = "Start";
    public const string RunName = "Run";
    public const string JumpName = "Jump";
    public const string FallName = "Fall";
    public const string SquatName = "Squat";
    public const string SlideName = "Slide";
    public const string HitName = "Hit";
    public const string AttackName = "Attack";
    public const string KickName = "Kick";

    public static readonly int Idle = Animator.StringToHash(IdleName);
    public static readonly int Start = Animator.StringToHash(StartName);
    public static readonly int Run = Animator.StringToHash(RunName);
    public static readonly int Jump = Animator.StringToHash(JumpName);
    public static readonly int Fall = Animator.StringToHash(FallName);
    public static readonly int Squat = Animator.StringToHash(SquatName);
    public static readonly int Slide = Animator.StringToHash(SlideName);
    public static readonly int Hit = Animator.StringToHash(HitName);
    public static readonly int Attack = Animator.StringToHash(AttackName);
    public static readonly int Kick = Animator.StringToHash(KickName);

    /// <summary>
    /// Must stay below the ids: static fields initialise in textual order, so above them it would
    /// be filled with zeros.
    /// </summary>
    private static readonly int[] All = [Idle, Start, Run, Jump, Fall, Squat, Slide, Hit, Attack, Kick];

    private readonly Animator animator = animator;

    /// <summary>The parameter id last played, or -1.</summary>
    public int CurrentAnimation { get; private set; } = -1;

    public void Play(CharacterStates state)
    {
        if (Parameter(state) is not { } id) return;
        CurrentAnimation = id;
        animator.SetTrigger(id);
    }

    /// <summary>Sets the parameter false, which also withdraws a trigger not yet taken.</summary>
    public void Stop(CharacterStates state)
    {
        if (Parameter(state) is { } id) animator.SetBool(id, false);
    }

    /// <summary>Jumps straight to the controller state of the parameter's name, without a transition.</summary>
    public void ForcePlay(CharacterStates state)
    {
        if (Parameter(state) is not { } id) return;
        CurrentAnimation = id;
        animator.Play(id);
    }

    /// <summary>
    /// Matches by case-sensitive substring and the first clip wins: "Run" would also accept a clip
    /// named "RunFast".
    /// </summary>
    public float GetLength(string animName) => AnimatorExtension.Length(animator, animName);

    public void ResetAll()
    {
        foreach (var id in All) animator.SetBool(id, false);
    }

    /// <summary>
    /// Respawn shares Run's id and Punch uses Attack's; Die and None give null, so Play(Die)
    /// changes neither the animator nor CurrentAnimation.
    /// </summary>
    private static int? Parameter(CharacterStates state) => state switch
    {
        CharacterStates.Idle => Idle,
        CharacterStates.Start => Start,
        CharacterStates.Run or CharacterStates.Respawn => Run,
        CharacterStates.Jump => Jump,
        CharacterStates.Fall => Fall,
        CharacterStates.Squat => Squat,
        CharacterStates.Kick => Kick,
        CharacterStates.Slide => Slide,
        CharacterStates.Punch => Attack,
        CharacterStates.Hit => Hit,
        _ => null,
    };
}
