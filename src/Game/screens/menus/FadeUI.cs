using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace tarnwick;

/// <summary>The full-screen overlay that covers the screen (before a reload, around a continue) and uncovers it.</summary>
public sealed class FadeUI : Component
{
    public static readonly int Show = Animator.StringToHash(PanelClips.Show);
    public static readonly int Hide = Animator.StringToHash(PanelClips.Hide);

    /// <summary>Build index of the scene a covering fade reloads.</summary>
    public int gameScene = 1;

    public Animator? animator;

    /// <summary>Seconds covering takes: the overlay's fade clip, or 1 without one.</summary>
    public float FadeInDuration { get; set; } = 1;

    public void FadeIn(bool reloadScene)
    {
        animator?.SetTrigger(Show);
        if (reloadScene) StartRoutine(LoadScene(), "LoadScene");
    }

    public void FadeOut() => animator?.SetTrigger(Hide);

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        FadeInDuration = animator?.Length(PanelClips.OverlayFade) ?? 1;
    }

    private IEnumerator LoadScene()
    {
        yield return new WaitForSeconds(FadeInDuration);
        Host.Scenes.Load(gameScene);
    }
}
