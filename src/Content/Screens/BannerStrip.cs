/*
 * Builds a strip along the top edge, with an advert tag and two lines of text, and returns the
 * view that holds them. The view sits on the canvas and the strip below it starts switched off, so
 * the view stays active while nothing shows.
 */
using Engine.Rendering;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Content.Screens;

/// <summary>The banner advert's strip across the top edge of the screen, over the start screen.</summary>
public static class BannerStrip
{
    public const float Height = 170;

    public static BannerView Build()
    {
        var canvas = Canvas.Create("Banner", sortOrder: 10);
        var strip = RectTransform.Create("Banner Strip", canvas.Transform);
        // The anchors span the full width at the top edge, so a width delta of 0 means exactly as
        // wide as the canvas, and the top pivot makes the 170 extend downwards.
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        strip.SizeDelta = new Vector2(0, Height);
        var view = canvas.SceneObject.AddComponent<BannerView>();
        view.strip = strip.SceneObject;
        view.background = strip.SceneObject.AddComponent<Image>();
        var tag = Widgets.Box(strip.Transform, "Ad Tag", ImageShape.RoundedRectangle, Widgets.Paper, new Vector2(1, 0), new Vector2(-16, 16), new Vector2(90, 56));
        tag.GetComponent<Image>()!.CornerRadius = 12;
        Widgets.Text(tag.Transform, "AD", new Vector2(0.5f), Vector2.Zero, new Vector2(80, 48), 36, Widgets.Ink);
        view.business = Widgets.Text(strip.Transform, "", new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(820, 76), 62, Color.White);
        view.business.Shadow = true;
        view.line = Widgets.Text(strip.Transform, "", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(820, 60), 42, Color.White);
        strip.SceneObject.SetActive(false);
        return view;
    }
}
