using Engine.UI;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws an image's shape into a pixel rectangle: plain and rounded rectangles and circles fill it, a drawing's parts
/// (circles, rings, bars, lines, triangles) are painted into the largest centred square.
/// </summary>
internal static class ShapePainter
{
    /// <summary>
    /// Shared by the fill and the outline, so both break a rounded corner into the same number of
    /// steps.
    /// </summary>
    private const int CornerSegments = 12;

    public static void Draw(ImageShape shape, Rectangle r, float radius, Color fill, Color detail)
    {
        var s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        switch (shape.Kind)
        {
            case ShapeKind.Rectangle: Raylib.DrawRectangleRec(r, fill); break;
            case ShapeKind.RoundedRectangle: Raylib.DrawRectangleRounded(r, Roundness(r, radius), CornerSegments, fill); break;
            case ShapeKind.Circle: Raylib.DrawCircleV(c, s / 2, fill); break;
            case ShapeKind.Drawing:
                var box = new Icon(c - new Vector2(s / 2), s);
                foreach (var part in shape.Parts) box.Draw(part, Ink(part, fill, detail));
                break;
        }
    }

    private static Color Ink(in ShapePart part, Color fill, Color detail) => part.Ink switch
    {
        ShapeInk.Detail => detail,
        ShapeInk.Own => new Color(part.Own.R, part.Own.G, part.Own.B, fill.A),
        _ => fill,
    };

    /// <summary>An outline inside the rectangle (raylib strokes rounded outlines outside theirs, so it is inset).</summary>
    public static void Outline(ImageShape shape, Rectangle r, float radius, float width, Color color)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Rectangle: Raylib.DrawRectangleLinesEx(r, width, color); break;
            case ShapeKind.RoundedRectangle:
                var inner = new Rectangle(r.X + width, r.Y + width, r.Width - 2 * width, r.Height - 2 * width);
                if (inner.Width <= 0 || inner.Height <= 0) return;
                Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, MathF.Max(0, radius - width)), CornerSegments, width, color);
                break;
            case ShapeKind.Circle:
                var s = MathF.Min(r.Width, r.Height) / 2;
                Raylib.DrawRing(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), MathF.Max(0, s - width), s, 0, 360, 48, color);
                break;
        }
    }

    /// <summary>raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(Rectangle r, float radius)
    {
        var half = MathF.Min(r.Width, r.Height) / 2;
        // A 100 x 40 rectangle has a half of 20, so a radius of 10 gives 0.5 and anything from 20
        // up gives 1, a full half circle at each end. An empty rectangle gives 0 instead of
        // dividing by zero.
        return half <= 0 ? 0 : Math.Clamp(radius / half, 0, 1);
    }

    /// <summary>A unit square on screen: icon coordinates in, pixels out.</summary>
    private readonly record struct Icon(Vector2 Corner, float Size)
    {
        private Vector2 At(float x, float y) => Corner + new Vector2(x, y) * Size;

        public void Draw(in ShapePart p, Color c)
        {
            switch (p.Primitive)
            {
                case ShapePrimitive.Circle: Raylib.DrawCircleV(At(p.A, p.B), p.C * Size, c); break;
                case ShapePrimitive.Ring: Raylib.DrawRing(At(p.A, p.B), p.C * Size, p.D * Size, 0, 360, 36, c); break;
                case ShapePrimitive.Bar: Raylib.DrawRectangleRec(new Rectangle(At(p.A, p.B), p.C * Size, p.D * Size), c); break;
                case ShapePrimitive.TurnedBar:
                    var size = new Vector2(p.C, p.D) * Size;
                    Raylib.DrawRectanglePro(new Rectangle(At(p.A, p.B), size), size / 2, p.E, c);
                    break;
                case ShapePrimitive.Line: Raylib.DrawLineEx(At(p.A, p.B), At(p.C, p.D), p.E * Size, c); break;
                case ShapePrimitive.Triangle: Triangle(At(p.A, p.B), At(p.C, p.D), At(p.E, p.F), c); break;
            }
        }

        /// <summary>raylib fills only counter-clockwise triangles (as seen on screen), so the order is fixed here.</summary>
        private static void Triangle(Vector2 a, Vector2 b, Vector2 d, Color c)
        {
            var cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
            if (cross > 0) Raylib.DrawTriangle(a, d, b, c);
            else Raylib.DrawTriangle(a, b, d, c);
        }
    }
}
