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

    /// <summary>Canvas units between the pads, and between them and the window's edges.</summary>
    public const float Spacing = 40;

    public static SceneObject Build(GameAssets assets)
    {
        var canvas = Canvas.Create("Virtual Controls", sortOrder: 2);
        var ui = canvas.SceneObject.AddComponent<VirtualControlsUI>();
        ui.controlsEvent = assets.Controls;
        var root = canvas.Transform;
        // each group keeps to its part of the width: with larger text in a narrow window the pads narrow, not overlap
        var lanes = Group(root, "Lane Pads", 0, 0.4f, 2);
        Pad(lanes, Icons.ArrowLeft, ui.Left);
        Pad(lanes, Icons.ArrowRight, ui.Right);
        Pad(Group(root, "Punch Pad", 0.4f, 0.6f, 1), Icons.Bolt, ui.Tap);
        var moves = Group(root, "Move Pads", 0.6f, 1, 2);
        Pad(moves, Icons.ArrowDown, ui.Down);
        Pad(moves, Icons.ArrowUp, ui.Up);
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    /// <summary>A row of <paramref name="count"/> pads along the bottom, from <paramref name="from"/> to <paramref name="to"/> of the width, kept to its side.</summary>
    private static Transform Group(Transform root, string name, float from, float to, int count)
    {
        var group = RectTransform.Create(name, root);
        var side = from == 0 ? 0 : to == 1 ? 1 : 0.5f;
        (group.AnchorMin, group.AnchorMax, group.Pivot) = (new Vector2(from, 1), new Vector2(to, 1), new Vector2(side, 1));
        group.AnchoredPosition = new Vector2((1 - 2 * side) * Spacing, -Spacing);
        // a side group leaves the window's edge free, the middle one a gap at each side, so every pad has the same room
        group.SizeDelta = new Vector2(-Spacing, Size);
        var grid = group.SceneObject.AddComponent<Grid>();
        (grid.Columns, grid.Spacing, grid.CellSize) = (count, Vector2.UnitX * Spacing, Vector2.UnitY * Size);
        LayoutItem.Of(group).MaxSize = Vector2.UnitX * (count * (Size + Spacing) - Spacing);
        return group.Transform;
    }

    private static void Pad(Transform group, ImageShape shape, Action pressed)
    {
        var pad = Widgets.Box(group, shape.ToString(), ImageShape.Circle, new Color(20, 22, 30, 120), default, default, default);
        var icon = Widgets.Icon(pad.Transform, shape, new Color(255, 255, 255, 220), default, default, 0);
        // the arrow is three fifths of the pad, however large the pad is drawn
        icon.RectTransform.Stretch();
        (icon.RectTransform.AnchorMin, icon.RectTransform.AnchorMax) = (Vector2.One * 0.2f, Vector2.One * 0.8f);
        var button = pad.SceneObject.AddComponent<Button>();
        // arrows and Space steer the runner, so these never take the keyboard focus
        button.Navigable = false;
        button.Clicked += pressed;
    }
}
