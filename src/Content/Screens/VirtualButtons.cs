using Engine.Rendering;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The on-screen control buttons along the bottom edge: lanes on the left, punch in the middle, jump and slide on
/// the right. They are switched on when a run starts with them chosen.
/// </summary>
public static class VirtualButtons
{
    public const float Size = 170;

    public static SceneObject Build(GameAssets assets)
    {
        var canvas = Canvas.Create("Virtual Controls", sortOrder: 2);
        var ui = canvas.SceneObject.AddComponent<VirtualControlsUI>();
        ui.controlsEvent = assets.Controls;
        var root = canvas.Transform;
        Pad(root, Icons.ArrowLeft, new Vector2(0, 1), new Vector2(40, -40), ui.Left);
        Pad(root, Icons.ArrowRight, new Vector2(0, 1), new Vector2(250, -40), ui.Right);
        Pad(root, Icons.Bolt, new Vector2(0.5f, 1), new Vector2(0, -40), ui.Tap);
        Pad(root, Icons.ArrowDown, new Vector2(1, 1), new Vector2(-250, -40), ui.Down);
        Pad(root, Icons.ArrowUp, new Vector2(1, 1), new Vector2(-40, -40), ui.Up);
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    private static void Pad(Transform root, ImageShape shape, Vector2 anchor, Vector2 position, Action pressed)
    {
        var pad = Widgets.Box(root, shape.ToString(), ImageShape.Circle, new Color(20, 22, 30, 120), anchor, position, new Vector2(Size));
        Widgets.Icon(pad.Transform, shape, new Color(255, 255, 255, 220), new Vector2(0.5f), Vector2.Zero, Size * 0.6f);
        var button = pad.SceneObject.AddComponent<Button>();
        // arrows and Space steer the runner, so these never take the keyboard focus
        button.Navigable = false;
        button.Clicked += pressed;
    }
}
