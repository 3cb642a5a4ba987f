using System.Collections;
using Engine.Animation;
using Engine.Routines;

namespace tarnwick;

/// <summary>The full-screen overlay that covers a continue and the reload of the game scene.</summary>
public sealed class FadeUI : Component
{
    public const int GameSceneIndex = 1;

    public static readonly int Show = Animator.StringToHash("Show");
    public static readonly int Hide = Animator.StringToHash("Hide");

    private const string CoverClip = "fadeUI_slide";

    private Animator? animator;

    /// <summary>Seconds the overlay takes to cover the screen.</summary>
    public float FadeInDuration { get; set; } = 1;

    /// <summary>Covers the screen; with <paramref name="reloadScene"/> the game scene loads again once covered.</summary>
    public void FadeIn(bool reloadScene)
    {
        animator?.SetTrigger(Show);
        if (reloadScene) StartRoutine(LoadScene(), "LoadScene");
    }

    public void FadeOut() => animator?.SetTrigger(Hide);

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        FadeInDuration = animator != null ? animator.Length(CoverClip) : 1;
    }

    private IEnumerator LoadScene()
    {
        yield return new WaitForSeconds(FadeInDuration);
        Host.Scenes.Load(GameSceneIndex);
    }
}
