/*
 * Finds laid-out widgets by name and compares their rectangles with half a unit of slack, so
 * rounding at a shared edge counts neither as leaving a container nor as overlapping.
 */
using Engine.UI;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>Where laid-out widgets sit against each other, to half a unit.</summary>
internal static class Rects
{
    public static UiRect Of(Transform root, string name) => RectTransform.Of(root.FindDeep(name)!.SceneObject).Rect;

    public static bool Inside(UiRect outer, UiRect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    public static bool Overlap(UiRect a, UiRect b) => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;
}
