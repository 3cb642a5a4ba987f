using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>The strip that drops in during a run to name each mission as it completes.</summary>
public static class MissionsBanner
{
    public static MissionCompletedNotification Build(GameAssets assets)
    {
        var canvas = Canvas.Create("Mission Banner", sortOrder: 3);
        var strip = Widgets.Box(canvas.Transform, "Mission Done", ImageShape.RoundedRectangle, Widgets.Shade, new Vector2(0.5f, 0), new Vector2(0, 410), new Vector2(900, 140));
        // narrower where the window, or larger text, leaves less room
        LayoutItem.Of(strip).ParentMargin = Widgets.PanelMargin;
        var image = strip.GetComponent<Image>()!;
        image.RaycastTarget = false;
        image.OutlineWidth = 6;
        image.OutlineColor = Palette.HazardYellow;
        Widgets.Icon(strip.Transform, Icons.Check, Color.Hex(0x3FA45B), new Vector2(0, 0.5f), new Vector2(24, 0), 90);
        var caption = Widgets.Named(strip.Transform, "Mission Done Caption", "MISSION DONE", new Vector2(0, 0), new Vector2(134, 12), new Vector2(700, 50), 40, HorizontalAlignment.Left);
        caption.Color = Palette.HazardYellow;
        Widen(caption, 66);
        var notification = canvas.SceneObject.AddComponent<MissionCompletedNotification>();
        notification.animator = Widgets.Animate(strip, new Vector2(0, -300));
        notification.description = Widgets.Named(strip.Transform, "Mission Done Text", "", new Vector2(0, 0), new Vector2(134, 60), new Vector2(730, 70), 52, HorizontalAlignment.Left);
        Widen(notification.description, 36);
        Bind.Listen(canvas.SceneObject, assets.MissionComplete, notification.AddNotification);
        return notification;
    }

    /// <summary>The text runs to <paramref name="right"/> units short of the strip's right edge, however wide the strip is.</summary>
    private static void Widen(Label text, float right)
    {
        var rect = text.RectTransform;
        var size = rect.SizeDelta;
        rect.AnchorMax = Vector2.UnitX;
        rect.SizeDelta = size with { X = -rect.AnchoredPosition.X - right };
    }
}
