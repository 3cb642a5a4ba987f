using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>The start panel's missions button, with an orange "!" while a mission made unseen progress and a gift star while a prize waits.</summary>
public static class MissionsButton
{
    // the badges stand over the top right corner
    private static readonly Vector2 Corner = new(1, 0);
    private static readonly Vector2 OverCorner = new(30, -30);

    /// <summary>The button as large as the menu makes it.</summary>
    public static ButtonMissions Build(Transform parent, GameAssets assets, Action open)
    {
        var button = Widgets.Button(parent, "MISSIONS", Widgets.Calm, open);
        var marks = button.SceneObject.AddComponent<ButtonMissions>();
        marks.missionsData = assets.Missions;

        var warning = Widgets.Icon(button.Transform, "Warning", ImageShape.Circle, Palette.HazardOrange, Corner, OverCorner, 80);
        warning.OutlineWidth = 5;
        warning.OutlineColor = Widgets.Ink;
        Widgets.Named(warning.Transform, "Warning Mark", "!", 60).RectTransform.Stretch();
        marks.warning = warning.SceneObject;

        var gift = Widgets.Icon(button.Transform, "Gift", ImageShape.Circle, new Color(214, 48, 60), Corner, OverCorner, 90);
        gift.OutlineWidth = 5;
        gift.OutlineColor = Widgets.Ink;
        Widgets.Icon(gift.Transform, Icons.Star, Widgets.Gold, Vector2.Zero, Vector2.Zero, 0).RectTransform.Stretch(13);
        marks.prize = gift.SceneObject;
        return marks;
    }
}
