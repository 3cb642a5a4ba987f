using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Content.Screens;

/// <summary>The black overlay that covers a continue and the reload after a run, above every other screen but adverts.</summary>
public static class FadeScreen
{
    public const int SortOrder = 90;
    public const float Seconds = 0.5f;

    public static FadeUI Build()
    {
        var canvas = Canvas.Create("Fade", SortOrder);
        var cover = RectTransform.Create("Cover", canvas.Transform).Stretch();
        cover.SceneObject.AddComponent<Image>().Color = Color.Black;
        cover.SceneObject.AddComponent<CanvasGroup>();
        cover.SceneObject.AddComponent<Animator>().Controller = PanelClips.Overlay(Seconds);
        return cover.SceneObject.AddComponent<FadeUI>();
    }
}
