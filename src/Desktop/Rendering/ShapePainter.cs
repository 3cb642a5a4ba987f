/*
 * Turns an ImageShape into raylib draw calls, each picture built from a few overlapping
 * primitives. Draw fills the shape and Outline strokes the plain ones, both picking the work by a
 * switch on the shape. Every icon method gives its coordinates as shares of a unit square, and
 * Icon scales them to pixels just before calling raylib, so one set of numbers serves all sizes.
 * Nothing is kept between calls, but order inside an icon matters: later pieces cover earlier
 * ones. Triangles must go through Icon.Triangle, which puts their corners in the order raylib
 * fills.
 */
using Engine.UI;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws an image's shape into a pixel rectangle: plain and rounded rectangles and circles fill it, icons are drawn
/// by code into the largest centred square, from triangles, circles and bars.
/// </summary>
internal static class ShapePainter
{
    /// <summary>
    /// Shared by the fill and the outline, so both break a rounded corner into the same number of
    /// steps.
    /// </summary>
    private const int CornerSegments = 12;

    /// <summary>
    /// The radius is in pixels and matters only to the rounded rectangle; detail is the second
    /// colour, which the one-colour shapes ignore. A shape with no case in the switch draws
    /// nothing.
    /// </summary>
    public static void Draw(ImageShape shape, Rectangle r, float radius, Color fill, Color detail)
    {
        // The shorter side sizes the circle and the icons, so they keep their proportions in an
        // oblong rectangle. For one of 200 x 100 at (0, 0), s is 100, the centre is (100, 50) and
        // the icon square starts at (50, 0).
        var s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // icons are drawn in a unit square: (0,0) its top left, (1,1) its bottom right
        var box = new Icon(c - new Vector2(s / 2), s);
        switch (shape)
        {
            case ImageShape.Rectangle: Raylib.DrawRectangleRec(r, fill); break;
            case ImageShape.RoundedRectangle: Raylib.DrawRectangleRounded(r, Roundness(r, radius), CornerSegments, fill); break;
            case ImageShape.Circle: Raylib.DrawCircleV(c, s / 2, fill); break;
            case ImageShape.Heart: Heart(box, fill); break;
            case ImageShape.Coin: Coin(box, fill, detail); break;
            case ImageShape.GoldBar: GoldBar(box, fill, detail); break;
            case ImageShape.Star: Star(box, fill); break;
            case ImageShape.Shield: Shield(box, fill, detail); break;
            case ImageShape.Bolt: Bolt(box, fill); break;
            case ImageShape.Sword: Sword(box, fill, detail); break;
            case ImageShape.Pistol: Pistol(box, fill, detail); break;
            case ImageShape.Bullet: Bullet(box, fill, detail); break;
            case ImageShape.Skull: Skull(box, fill, detail); break;
            // The arrow is modelled pointing right and turned clockwise from there, so up is -90
            // and down is 90.
            case ImageShape.ArrowLeft: Arrow(box, fill, 180); break;
            case ImageShape.ArrowRight: Arrow(box, fill, 0); break;
            case ImageShape.ArrowUp: Arrow(box, fill, -90); break;
            case ImageShape.ArrowDown: Arrow(box, fill, 90); break;
            case ImageShape.Check: Check(box, fill); break;
            case ImageShape.Cross: Cross(box, fill); break;
            case ImageShape.Pause: Pause(box, fill); break;
            case ImageShape.Fist: Fist(box, fill, detail); break;
            case ImageShape.Bat: Bat(box, fill, detail); break;
            case ImageShape.Hammer: Hammer(box, fill, detail); break;
            case ImageShape.Shotgun: Shotgun(box, fill, detail); break;
            case ImageShape.Rifle: Rifle(box, fill, detail); break;
            case ImageShape.Launcher: Launcher(box, fill, detail); break;
        }
    }

    /// <summary>An outline inside the rectangle (raylib strokes rounded outlines outside theirs, so it is inset).</summary>
    public static void Outline(ImageShape shape, Rectangle r, float radius, float width, Color color)
    {
        // Only these three shapes have an outline; for an icon the call does nothing.
        switch (shape)
        {
            case ImageShape.Rectangle: Raylib.DrawRectangleLinesEx(r, width, color); break;
            case ImageShape.RoundedRectangle:
                var inner = new Rectangle(r.X + width, r.Y + width, r.Width - 2 * width, r.Height - 2 * width);
                // A stroke at least half as wide as the shorter side leaves no inner rectangle to
                // stroke around, so nothing is drawn.
                if (inner.Width <= 0 || inner.Height <= 0) return;
                // The radius shrinks with the inset to keep both edges of the stroke concentric:
                // with radius 10 and width 3 the inner corner gets 7, and the stroke's outer edge
                // comes back to 10.
                Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, MathF.Max(0, radius - width)), CornerSegments, width, color);
                break;
            case ImageShape.Circle:
                // Here s is the circle's radius, half of what Draw calls s. A stroke wider than
                // that radius has its inner edge held at 0 and becomes a full disc.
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

    private static void Heart(Icon b, Color c)
    {
        b.Circle(0.29f, 0.33f, 0.24f, c);
        b.Circle(0.71f, 0.33f, 0.24f, c);
        b.Triangle(0.06f, 0.42f, 0.94f, 0.42f, 0.5f, 0.92f, c);
        b.Triangle(0.3f, 0.3f, 0.7f, 0.3f, 0.5f, 0.6f, c);
    }

    private static void Coin(Icon b, Color c, Color d)
    {
        // The detail disc goes first and the smaller fill disc over it, leaving a rim 0.08 wide;
        // swapped, the larger disc would hide the fill.
        b.Circle(0.5f, 0.5f, 0.48f, d);
        b.Circle(0.5f, 0.5f, 0.4f, c);
        b.Ring(0.5f, 0.5f, 0.27f, 0.32f, d);
        b.Bar(0.455f, 0.34f, 0.09f, 0.32f, d);
    }

    private static void GoldBar(Icon b, Color c, Color d)
    {
        // a bar seen from the front: a trapezoid with a darker foot and a glint
        b.Quad(0.22f, 0.28f, 0.78f, 0.28f, 0.96f, 0.74f, 0.04f, 0.74f, c);
        b.Bar(0.04f, 0.74f, 0.92f, 0.08f, d);
        // The glint's colour is fixed, but it takes the fill's alpha so that it fades along with
        // the bar.
        b.Bar(0.3f, 0.36f, 0.3f, 0.05f, new Color((byte)255, (byte)250, (byte)220, c.A));
    }

    private static void Star(Icon b, Color c)
    {
        // On the stack, so drawing a star each frame allocates nothing on the heap.
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, since y grows downwards, and steps 36 degrees. Even points are
            // tips and odd ones notches: point 0 lands at (0.5, 0.06), point 5 at (0.5, 0.74).
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? 0.48f : 0.2f;
            points[i] = new Vector2(0.5f + radius * MathF.Cos(angle), 0.54f + radius * MathF.Sin(angle));
        }
        for (var i = 0; i < 10; i++)
        {
            var a = points[i];
            // The modulo joins the last point back to the first and closes the star.
            var z = points[(i + 1) % 10];
            b.Triangle(0.5f, 0.54f, a.X, a.Y, z.X, z.Y, c);
        }
    }

    private static void Shield(Icon b, Color c, Color d)
    {
        b.Bar(0.14f, 0.08f, 0.72f, 0.42f, c);
        // The triangle's top edge matches the bottom edge of the bar above, from 0.14 to 0.86 at y
        // 0.5; move one and the other must follow.
        b.Triangle(0.14f, 0.5f, 0.86f, 0.5f, 0.5f, 0.95f, c);
        b.Bar(0.44f, 0.14f, 0.12f, 0.62f, d);
        b.Bar(0.2f, 0.3f, 0.6f, 0.1f, d);
    }

    private static void Bolt(Icon b, Color c)
    {
        b.Triangle(0.62f, 0.02f, 0.2f, 0.58f, 0.58f, 0.5f, c);
        b.Triangle(0.42f, 0.48f, 0.8f, 0.42f, 0.36f, 0.98f, c);
    }

    private static void Sword(Icon b, Color c, Color d)
    {
        // blade from the lower left to the upper right, guard across it, hilt below
        b.Rotated(0.56f, 0.44f, 0.1f, 0.68f, 45, c);
        // The turned blade ends near (0.8, 0.2), as half its length, 0.34, spans 0.24 along each
        // axis at 45 degrees. This triangle carries it on to the point at (0.9, 0.1).
        b.Triangle(0.78f, 0.1f, 0.9f, 0.1f, 0.9f, 0.22f, c);
        // Wide where the blade is tall, so the same 45 degrees lays it across the blade.
        b.Rotated(0.3f, 0.7f, 0.36f, 0.08f, 45, d);
        b.Rotated(0.2f, 0.8f, 0.08f, 0.2f, 45, d);
        b.Circle(0.12f, 0.88f, 0.06f, d);
    }

    private static void Pistol(Icon b, Color c, Color d)
    {
        b.Bar(0.08f, 0.28f, 0.84f, 0.18f, c);
        b.Bar(0.82f, 0.22f, 0.06f, 0.07f, c);
        b.Rotated(0.3f, 0.64f, 0.18f, 0.42f, 14, d);
        b.Ring(0.5f, 0.5f, 0.06f, 0.1f, c);
    }

    private static void Bullet(Icon b, Color c, Color d)
    {
        b.Circle(0.5f, 0.32f, 0.16f, c);
        // Starts at the circle's centre and is as wide as its diameter, 0.32, so the round nose
        // runs smoothly into the sides.
        b.Bar(0.34f, 0.32f, 0.32f, 0.34f, c);
        b.Bar(0.32f, 0.64f, 0.36f, 0.3f, d);
    }

    private static void Skull(Icon b, Color c, Color d)
    {
        b.Circle(0.5f, 0.42f, 0.36f, c);
        b.Bar(0.3f, 0.6f, 0.4f, 0.3f, c);
        b.Circle(0.36f, 0.44f, 0.09f, d);
        b.Circle(0.64f, 0.44f, 0.09f, d);
        b.Triangle(0.5f, 0.56f, 0.44f, 0.66f, 0.56f, 0.66f, d);
        b.Bar(0.4f, 0.78f, 0.04f, 0.12f, d);
        b.Bar(0.56f, 0.78f, 0.04f, 0.12f, d);
    }

    private static void Arrow(Icon b, Color c, float degrees)
    {
        // The shaft's centre has to travel round the square with the head, not just spin in place:
        // at 180 degrees it moves from (0.38, 0.5) to (0.62, 0.5).
        b.Rotated(0.38f, 0.5f, 0.5f, 0.2f, degrees, c, aboutCentre: true);
        var (ax, ay) = b.Turn(0.55f, 0.12f, degrees);
        var (bx, by) = b.Turn(0.95f, 0.5f, degrees);
        var (cx, cy) = b.Turn(0.55f, 0.88f, degrees);
        b.Triangle(ax, ay, bx, by, cx, cy, c);
    }

    private static void Check(Icon b, Color c)
    {
        b.Line(0.12f, 0.52f, 0.4f, 0.8f, 0.14f, c);
        // Starts slightly left of where the first stroke ends, so the two overlap at the corner.
        b.Line(0.36f, 0.8f, 0.9f, 0.2f, 0.14f, c);
    }

    private static void Cross(Icon b, Color c)
    {
        b.Line(0.16f, 0.16f, 0.84f, 0.84f, 0.14f, c);
        b.Line(0.84f, 0.16f, 0.16f, 0.84f, 0.14f, c);
    }

    private static void Pause(Icon b, Color c)
    {
        b.Bar(0.22f, 0.14f, 0.2f, 0.72f, c);
        b.Bar(0.58f, 0.14f, 0.2f, 0.72f, c);
    }

    private static void Fist(Icon b, Color c, Color d)
    {
        // four knuckles over a palm, the thumb folded across
        for (var i = 0; i < 4; i++) b.Circle(0.3f + i * 0.14f, 0.36f, 0.09f, c);
        // The palm's top edge runs through the knuckles' centres, leaving just their upper halves
        // showing as bumps.
        b.Bar(0.22f, 0.36f, 0.58f, 0.34f, c);
        b.Rotated(0.44f, 0.58f, 0.36f, 0.1f, -12, d);
        b.Bar(0.3f, 0.7f, 0.42f, 0.2f, c);
    }

    private static void Bat(Icon b, Color c, Color d)
    {
        // thick end at the upper right, taping at the handle
        b.Quad(0.2f, 0.88f, 0.12f, 0.8f, 0.7f, 0.14f, 0.86f, 0.3f, c);
        // Centred on the middle of the quad's thick edge, with a radius of about half that edge,
        // to round off the end.
        b.Circle(0.78f, 0.22f, 0.11f, c);
        b.Rotated(0.2f, 0.8f, 0.1f, 0.16f, 45, d);
    }

    private static void Hammer(Icon b, Color c, Color d)
    {
        b.Rotated(0.44f, 0.56f, 0.08f, 0.7f, 45, d);
        // Drawn after the handle to cover its top end, which reaches close to the head's centre.
        b.Rotated(0.68f, 0.32f, 0.46f, 0.22f, 45, c);
    }

    private static void Shotgun(Icon b, Color c, Color d)
    {
        // two barrels over a pump, a stock down to the left
        b.Bar(0.28f, 0.36f, 0.66f, 0.07f, c);
        b.Bar(0.28f, 0.44f, 0.66f, 0.07f, c);
        b.Bar(0.5f, 0.52f, 0.22f, 0.08f, d);
        b.Quad(0.06f, 0.62f, 0.06f, 0.48f, 0.34f, 0.36f, 0.34f, 0.54f, d);
    }

    private static void Rifle(Icon b, Color c, Color d)
    {
        // a long barrel, a scope on top, the stock and a magazine under
        b.Bar(0.3f, 0.44f, 0.66f, 0.06f, c);
        b.Bar(0.38f, 0.32f, 0.26f, 0.08f, c);
        b.Quad(0.04f, 0.6f, 0.04f, 0.44f, 0.34f, 0.42f, 0.34f, 0.54f, d);
        b.Rotated(0.46f, 0.6f, 0.08f, 0.18f, 12, c);
    }

    private static void Launcher(Icon b, Color c, Color d)
    {
        // a fat tube with a rocket's head at its mouth and a grip under
        b.Bar(0.1f, 0.38f, 0.66f, 0.2f, c);
        // The base sits on the tube's right end at x 0.76 and stands out 0.02 above and below it.
        b.Triangle(0.76f, 0.36f, 0.76f, 0.6f, 0.94f, 0.48f, d);
        b.Bar(0.36f, 0.58f, 0.08f, 0.18f, d);
        b.Bar(0.56f, 0.58f, 0.06f, 0.12f, d);
    }

    /// <summary>A unit square on screen: icon coordinates in, pixels out.</summary>
    private readonly record struct Icon(Vector2 Corner, float Size)
    {
        /// <summary>
        /// Coordinates outside 0 to 1 are not clipped; they land outside the square.
        /// </summary>
        private Vector2 At(float x, float y) => Corner + new Vector2(x, y) * Size;

        public void Circle(float x, float y, float radius, Color c) => Raylib.DrawCircleV(At(x, y), radius * Size, c);

        public void Ring(float x, float y, float inner, float outer, Color c) =>
            Raylib.DrawRing(At(x, y), inner * Size, outer * Size, 0, 360, 36, c);

        /// <summary>
        /// Here (x, y) is the top left corner, whereas Rotated takes the centre.
        /// </summary>
        public void Bar(float x, float y, float w, float h, Color c) =>
            Raylib.DrawRectangleRec(new Rectangle(At(x, y), w * Size, h * Size), c);

        /// <summary>A bar of size w x h centred on (x, y), turned by <paramref name="degrees"/> clockwise.</summary>
        public void Rotated(float x, float y, float w, float h, float degrees, Color c, bool aboutCentre = false)
        {
            if (aboutCentre) (x, y) = Turn(x, y, degrees);
            var size = new Vector2(w, h) * Size;
            // raylib puts the origin point at the rectangle's position and turns about it; with
            // half the size as origin, (x, y) becomes the bar's centre.
            Raylib.DrawRectanglePro(new Rectangle(At(x, y), size), size / 2, degrees, c);
        }

        public void Line(float x0, float y0, float x1, float y1, float thickness, Color c) =>
            Raylib.DrawLineEx(At(x0, y0), At(x1, y1), thickness * Size, c);

        /// <summary>Turns an icon point about the square's centre by <paramref name="degrees"/> clockwise on screen.</summary>
        public (float X, float Y) Turn(float x, float y, float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
            float dx = x - 0.5f, dy = y - 0.5f;
            // With y pointing down, the usual rotation formula turns clockwise: (0.95, 0.5) by 90
            // degrees goes to (0.5, 0.95), from the right edge to the bottom.
            return (0.5f + dx * cos - dy * sin, 0.5f + dx * sin + dy * cos);
        }

        /// <summary>raylib fills only counter-clockwise triangles (as seen on screen), so the order is fixed here.</summary>
        public void Triangle(float x0, float y0, float x1, float y1, float x2, float y2, Color c)
        {
            Vector2 a = At(x0, y0), b = At(x1, y1), d = At(x2, y2);
            // Twice the signed area. With y down, a positive value means clockwise on screen, as
            // for (0, 0), (1, 0), (0, 1), which gives 1; swapping the last two corners reverses
            // it.
            var cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
            if (cross > 0) Raylib.DrawTriangle(a, d, b, c);
            else Raylib.DrawTriangle(a, b, d, c);
        }

        public void Quad(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, Color c)
        {
            // Split along the diagonal from the first corner to the third, so the corners must
            // follow the outline in turn, in either direction; Triangle settles the winding of
            // each half.
            Triangle(x0, y0, x1, y1, x2, y2, c);
            Triangle(x0, y0, x2, y2, x3, y3, c);
        }
    }
}
