using Engine.Rendering;
using Engine.UI;
using tarnwick;

namespace Tarnwick.Content.Screens;

/// <summary>The banner advert's strip across the top edge of the screen, over the start screen.</summary>
public static class BannerStrip
{
    public const float Height = 170;

    /// <summary>Room the tag in the corner takes from the text: its width and the space around it.</summary>
    private const float TagRoom = 116;

    public static BannerView Build()
    {
        var canvas = Canvas.Create("Banner", sortOrder: 10);
        // across the top edge, its name over its line, kept clear of the tag on both sides so they stay centred
        var strip = Widgets.Column(canvas.Transform, "Banner Strip", 0, new Edges(TagRoom, 18, TagRoom, 14), LayoutAlign.Center);
        var column = strip.GetComponent<Stack>()!;
        (column.FitHeight, column.Justify) = (false, Justify.SpaceBetween);
        strip.Sized(0, Height);
        var view = canvas.SceneObject.AddComponent<BannerView>();
        view.strip = strip.SceneObject;
        view.background = strip.SceneObject.AddComponent<Image>();
        var tag = Widgets.Box(strip.Transform, "Ad Tag", ImageShape.RoundedRectangle, Widgets.Paper, new Vector2(1, 0), new Vector2(-16, 16), new Vector2(90, 56)).Unstacked();
        tag.GetComponent<Image>()!.CornerRadius = 12;
        Widgets.Text(tag.Transform, "AD", 36, Widgets.Ink).RectTransform.Stretch(4);
        view.business = Widgets.Text(strip.Transform, "", 62, Color.White).Sized(820, 76);
        view.business.Shadow = true;
        view.line = Widgets.Text(strip.Transform, "", 42, Color.White).Sized(820, 60);
        strip.SceneObject.SetActive(false);
        return view;
    }
}
