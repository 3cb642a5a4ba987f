/*
 * Builds the mission banner on a canvas of its own: a strip with a tick beside a fixed caption and
 * a second label left empty. The notification component sits on the canvas object, is handed the
 * strip's animator and the empty label, and is called through the mission-complete event.
 */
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
        // narrower where the window, or larger text, leaves less room: the words follow its width
        LayoutItem.Of(strip).ParentMargin = Widgets.PanelMargin;
        Widgets.Stacks(strip, StackAxis.Horizontal, 20, new Edges(24, 10, 36, 10), LayoutAlign.Center);
        var image = strip.GetComponent<Image>()!;
        // Presses pass through the strip to whatever lies under it, since it appears mid-run.
        image.RaycastTarget = false;
        image.OutlineWidth = 6;
        image.OutlineColor = Palette.HazardYellow;
        Widgets.Icon(strip.Transform, Icons.Check, Color.Hex(0x3FA45B), default, default, 90);
        // Takes the width left beside the tick; its labels, 50 and 70 tall, need 120 of the
        // strip's 140.
        var words = Widgets.Column(strip.Transform, "Mission Done Words", 0).Grows();
        var caption = Widgets.Named(words.Transform, "Mission Done Caption", "MISSION DONE", default, default, default, 40, HorizontalAlignment.Left).Sized(0, 50);
        caption.Color = Palette.HazardYellow;
        var notification = canvas.SceneObject.AddComponent<MissionCompletedNotification>();
        // Y grows downward, so the offset puts the strip 300 above its resting 410.
        notification.animator = Widgets.Animate(strip, new Vector2(0, -300));
        notification.description = Widgets.Named(words.Transform, "Mission Done Text", "", default, default, default, 52, HorizontalAlignment.Left).Sized(0, 70);
        // Bound last, once the animator and label that the component holds are set.
        Bind.Listen(canvas.SceneObject, assets.MissionComplete, notification.AddNotification);
        return notification;
    }
}
