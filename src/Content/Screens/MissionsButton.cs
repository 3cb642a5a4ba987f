using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>The start panel's missions button, with an orange "!" while a mission made unseen progress and a gift star while a prize waits.</summary>
public static class MissionsButton
{
    private static readonly Vector2 Bottom = new(0.5f, 1);
    private static readonly Vector2 Corner = new(1, 0);

    public static ButtonMissions Build(Transform parent, GameAssets assets, Vector2 position, Vector2 size, Action open)
    {
        var button = Widgets.Button(parent, "MISSIONS", Widgets.Calm, Bottom, position, size, open);
        var marks = button.SceneObject.AddComponent<ButtonMissions>();
        marks.missionsData = assets.Missions;

        var warning = Widgets.Icon(button.Transform, "Warning", ImageShape.Circle, Palette.HazardOrange, Corner, new Vector2(30, -30), 80);
        warning.OutlineWidth = 5;
        warning.OutlineColor = Widgets.Ink;
        Widgets.Named(warning.Transform, "Warning Mark", "!", new Vector2(0.5f), Vector2.Zero, new Vector2(60, 70), 60);
        marks.warning = warning.SceneObject;

        var gift = Widgets.Icon(button.Transform, "Gift", ImageShape.Circle, new Color(214, 48, 60), Corner, new Vector2(30, -30), 90);
        gift.OutlineWidth = 5;
        gift.OutlineColor = Widgets.Ink;
        Widgets.Icon(gift.Transform, Icons.Star, Widgets.Gold, new Vector2(0.5f), Vector2.Zero, 64);
        marks.prize = gift.SceneObject;
        return marks;
    }
}
