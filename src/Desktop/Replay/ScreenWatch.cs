using Engine.UI;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// Names the screen the player sees: on the topmost canvas that shows anything, its first shown part: a panel (a part
/// that fades) more than half opaque is named for itself, any other part for its canvas. Names are the objects' own,
/// so asking allocates nothing.
/// </summary>
internal static class ScreenWatch
{
    private const float ShownAlpha = 0.5f;

    public static string Current(UISystem ui)
    {
        Canvas? top = null;
        string? shown = null;
        var canvases = ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (top != null && canvas.SortOrder <= top.SortOrder) continue;
            if (ShownPanel(canvas) is { } panel)
            {
                top = canvas;
                shown = panel;
            }
        }
        return shown ?? "";
    }

    /// <summary>The first shown child's name when it is a panel, else the canvas's own; null when the canvas shows nothing.</summary>
    private static string? ShownPanel(Canvas canvas)
    {
        var root = canvas.Transform;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            if (child.GetComponent<CanvasGroup>() is not { } group) return canvas.SceneObject.Name;
            if (group.Alpha > ShownAlpha) return child.Name;
        }
        return null;
    }
}
