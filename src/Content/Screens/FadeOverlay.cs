using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Content.Screens;

/// <summary>The black overlay that covers the whole screen before a reload (and around a continue).</summary>
public static class FadeOverlay
{
    public const float Seconds = 0.5f;

    public static FadeUI Build()
    {
        var canvas = Canvas.Create("Fade", sortOrder: 30);
        var cover = RectTransform.Create("Fade Cover", canvas.Transform).Stretch();
        cover.SceneObject.AddComponent<Image>().Color = Color.Black;
        // faded out (alpha 0) it lets every press through
        cover.SceneObject.AddComponent<CanvasGroup>();
        cover.SceneObject.AddComponent<Animator>().Controller = PanelClips.Overlay(Seconds);
        return cover.SceneObject.AddComponent<FadeUI>();
    }
}
