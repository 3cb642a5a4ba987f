using Engine.Animation;

namespace Engine.UI;

/// <summary>
/// Animation controllers for panels: triggers "Show" and "Hide" play clips that slide the panel in from an offset and
/// fade its <see cref="CanvasGroup"/> in, and the reverse. A panel starts hidden (faded out, at the offset), so it
/// can be activated and then shown, as the screens do.
/// </summary>
public static class PanelClips
{
    public const string Show = "Show";
    public const string Hide = "Hide";

    /// <summary>The name of the fade overlay's covering clip (its length is how long covering takes).</summary>
    public const string OverlayFade = "fadeUI_slide";

    /// <summary>
    /// A controller for <paramref name="panel"/>, which rests at its present anchored position when shown and is moved
    /// by <paramref name="hiddenOffset"/> (canvas units) when hidden; the clips take <paramref name="seconds"/>.
    /// The panel needs a <see cref="CanvasGroup"/> to fade; without one only the slide plays.
    /// </summary>
    public static AnimatorController SlideAndFade(RectTransform panel, Vector2 hiddenOffset, float seconds = 0.35f)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var shown = panel.AnchoredPosition;
        var hidden = shown + hiddenOffset;
        var name = panel.Name;
        var showClip = Slide(new AnimationClip(name + "_show", seconds), hidden, shown, 0, 1, seconds);
        var hideClip = Slide(new AnimationClip(name + "_hide", seconds), shown, hidden, 1, 0, seconds);
        var restClip = Slide(new AnimationClip(name + "_hidden", seconds), hidden, hidden, 0, 0, seconds);
        return Controller(name, restClip, showClip, hideClip);
    }

    /// <summary>
    /// A controller for a full-screen overlay that fades its <see cref="CanvasGroup"/>: "Show" covers the screen
    /// with the clip <see cref="OverlayFade"/>, "Hide" uncovers it; it starts uncovered.
    /// </summary>
    public static AnimatorController Overlay(float seconds = 0.5f)
    {
        var cover = Fade(new AnimationClip(OverlayFade, seconds), 0, 1, seconds);
        var uncover = Fade(new AnimationClip("fadeUI_uncover", seconds), 1, 0, seconds);
        var rest = Fade(new AnimationClip("fadeUI_clear", seconds), 0, 0, seconds);
        return Controller("fadeUI", rest, cover, uncover);
    }

    private static AnimatorController Controller(string name, AnimationClip rest, AnimationClip show, AnimationClip hide)
    {
        var controller = new AnimatorController(name);
        var hidden = controller.AddState("Hidden", rest);
        var showState = controller.AddState(Show, show);
        var hideState = controller.AddState(Hide, hide);
        controller.DefaultState = hidden;
        controller.AddTrigger(Show);
        controller.AddTrigger(Hide);
        controller.AddAnyStateTransition(showState, 0).If(Show);
        controller.AddAnyStateTransition(hideState, 0).If(Hide);
        return controller;
    }

    private static AnimationClip Slide(AnimationClip clip, Vector2 from, Vector2 to, float alphaFrom, float alphaTo, float seconds)
    {
        clip.AnimateFloat("", "x", Ease(from.X, to.X, seconds));
        clip.AnimateFloat("", "y", Ease(from.Y, to.Y, seconds));
        return Fade(clip, alphaFrom, alphaTo, seconds);
    }

    private static AnimationClip Fade(AnimationClip clip, float from, float to, float seconds) =>
        clip.AnimateFloat("", CanvasGroup.AlphaProperty, new Curve<float>((0, from), (seconds, to)));

    /// <summary>Eases in and out (smoothstep), in a few linear pieces.</summary>
    private static Curve<float> Ease(float from, float to, float seconds)
    {
        const int Pieces = 8;
        Span<(float, float)> keys = stackalloc (float, float)[Pieces + 1];
        for (var i = 0; i <= Pieces; i++)
        {
            var t = (float)i / Pieces;
            keys[i] = (t * seconds, from + (to - from) * t * t * (3 - 2 * t));
        }
        return new Curve<float>(keys);
    }
}
