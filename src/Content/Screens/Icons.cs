using Engine.UI;
using static Engine.UI.ShapePart;

namespace Tarnwick.Content.Screens;

/// <summary>
/// The game's icons, drawn in a unit square ((0,0) its top left, (1,1) its bottom right) from generic parts in the
/// image's colour and its detail colour (D). Each has a name the content files use.
/// </summary>
public static class Icons
{
    private const ShapeInk D = ShapeInk.Detail;

    public static readonly ImageShape Heart = ImageShape.Drawing("heart",
        Circle(0.29f, 0.33f, 0.24f),
        Circle(0.71f, 0.33f, 0.24f),
        Triangle(0.06f, 0.42f, 0.94f, 0.42f, 0.5f, 0.92f),
        Triangle(0.3f, 0.3f, 0.7f, 0.3f, 0.5f, 0.6f));

    public static readonly ImageShape Coin = ImageShape.Drawing("coin",
        Circle(0.5f, 0.5f, 0.48f, D),
        Circle(0.5f, 0.5f, 0.4f),
        Ring(0.5f, 0.5f, 0.27f, 0.32f, D),
        Bar(0.455f, 0.34f, 0.09f, 0.32f, D));

    // a bar seen from the front: a trapezoid with a darker foot and a glint
    public static readonly ImageShape GoldBar = ImageShape.Drawing("gold_bar",
        [.. Quad(0.22f, 0.28f, 0.78f, 0.28f, 0.96f, 0.74f, 0.04f, 0.74f),
        Bar(0.04f, 0.74f, 0.92f, 0.08f, D),
        Bar(0.3f, 0.36f, 0.3f, 0.05f).In(new Engine.Rendering.Color(255, 250, 220))]);

    public static readonly ImageShape Star = ImageShape.Drawing("star", StarParts());

    public static readonly ImageShape Shield = ImageShape.Drawing("shield",
        Bar(0.14f, 0.08f, 0.72f, 0.42f),
        Triangle(0.14f, 0.5f, 0.86f, 0.5f, 0.5f, 0.95f),
        Bar(0.44f, 0.14f, 0.12f, 0.62f, D),
        Bar(0.2f, 0.3f, 0.6f, 0.1f, D));

    public static readonly ImageShape Bolt = ImageShape.Drawing("bolt",
        Triangle(0.62f, 0.02f, 0.2f, 0.58f, 0.58f, 0.5f),
        Triangle(0.42f, 0.48f, 0.8f, 0.42f, 0.36f, 0.98f));

    // blade from the lower left to the upper right, guard across it, hilt below
    public static readonly ImageShape Sword = ImageShape.Drawing("sword",
        TurnedBar(0.56f, 0.44f, 0.1f, 0.68f, 45),
        Triangle(0.78f, 0.1f, 0.9f, 0.1f, 0.9f, 0.22f),
        TurnedBar(0.3f, 0.7f, 0.36f, 0.08f, 45, D),
        TurnedBar(0.2f, 0.8f, 0.08f, 0.2f, 45, D),
        Circle(0.12f, 0.88f, 0.06f, D));

    public static readonly ImageShape Pistol = ImageShape.Drawing("pistol",
        Bar(0.08f, 0.28f, 0.84f, 0.18f),
        Bar(0.82f, 0.22f, 0.06f, 0.07f),
        TurnedBar(0.3f, 0.64f, 0.18f, 0.42f, 14, D),
        Ring(0.5f, 0.5f, 0.06f, 0.1f));

    public static readonly ImageShape Bullet = ImageShape.Drawing("bullet",
        Circle(0.5f, 0.32f, 0.16f),
        Bar(0.34f, 0.32f, 0.32f, 0.34f),
        Bar(0.32f, 0.64f, 0.36f, 0.3f, D));

    public static readonly ImageShape Skull = ImageShape.Drawing("skull",
        Circle(0.5f, 0.42f, 0.36f),
        Bar(0.3f, 0.6f, 0.4f, 0.3f),
        Circle(0.36f, 0.44f, 0.09f, D),
        Circle(0.64f, 0.44f, 0.09f, D),
        Triangle(0.5f, 0.56f, 0.44f, 0.66f, 0.56f, 0.66f, D),
        Bar(0.4f, 0.78f, 0.04f, 0.12f, D),
        Bar(0.56f, 0.78f, 0.04f, 0.12f, D));

    public static readonly ImageShape ArrowLeft = ImageShape.Drawing("arrow_left", Arrow(180));
    public static readonly ImageShape ArrowRight = ImageShape.Drawing("arrow_right", Arrow(0));
    public static readonly ImageShape ArrowUp = ImageShape.Drawing("arrow_up", Arrow(-90));
    public static readonly ImageShape ArrowDown = ImageShape.Drawing("arrow_down", Arrow(90));

    public static readonly ImageShape Check = ImageShape.Drawing("check",
        Line(0.12f, 0.52f, 0.4f, 0.8f, 0.14f),
        Line(0.36f, 0.8f, 0.9f, 0.2f, 0.14f));

    public static readonly ImageShape Cross = ImageShape.Drawing("cross",
        Line(0.16f, 0.16f, 0.84f, 0.84f, 0.14f),
        Line(0.84f, 0.16f, 0.16f, 0.84f, 0.14f));

    public static readonly ImageShape Pause = ImageShape.Drawing("pause",
        Bar(0.22f, 0.14f, 0.2f, 0.72f),
        Bar(0.58f, 0.14f, 0.2f, 0.72f));

    // four knuckles over a palm, the thumb folded across
    public static readonly ImageShape Fist = ImageShape.Drawing("fist",
        Circle(0.3f, 0.36f, 0.09f),
        Circle(0.44f, 0.36f, 0.09f),
        Circle(0.58f, 0.36f, 0.09f),
        Circle(0.72f, 0.36f, 0.09f),
        Bar(0.22f, 0.36f, 0.58f, 0.34f),
        TurnedBar(0.44f, 0.58f, 0.36f, 0.1f, -12, D),
        Bar(0.3f, 0.7f, 0.42f, 0.2f));

    // thick end at the upper right, taping at the handle
    public static readonly ImageShape Bat = ImageShape.Drawing("bat",
        [.. Quad(0.2f, 0.88f, 0.12f, 0.8f, 0.7f, 0.14f, 0.86f, 0.3f),
        Circle(0.78f, 0.22f, 0.11f),
        TurnedBar(0.2f, 0.8f, 0.1f, 0.16f, 45, D)]);

    public static readonly ImageShape Hammer = ImageShape.Drawing("hammer",
        TurnedBar(0.44f, 0.56f, 0.08f, 0.7f, 45, D),
        TurnedBar(0.68f, 0.32f, 0.46f, 0.22f, 45));

    // two barrels over a pump, a stock down to the left
    public static readonly ImageShape Shotgun = ImageShape.Drawing("shotgun",
        [Bar(0.28f, 0.36f, 0.66f, 0.07f),
        Bar(0.28f, 0.44f, 0.66f, 0.07f),
        Bar(0.5f, 0.52f, 0.22f, 0.08f, D),
        .. Quad(0.06f, 0.62f, 0.06f, 0.48f, 0.34f, 0.36f, 0.34f, 0.54f, D)]);

    // a long barrel, a scope on top, the stock and a magazine under
    public static readonly ImageShape Rifle = ImageShape.Drawing("rifle",
        [Bar(0.3f, 0.44f, 0.66f, 0.06f),
        Bar(0.38f, 0.32f, 0.26f, 0.08f),
        .. Quad(0.04f, 0.6f, 0.04f, 0.44f, 0.34f, 0.42f, 0.34f, 0.54f, D),
        TurnedBar(0.46f, 0.6f, 0.08f, 0.18f, 12)]);

    // a fat tube with a rocket's head at its mouth and a grip under
    public static readonly ImageShape Launcher = ImageShape.Drawing("launcher",
        Bar(0.1f, 0.38f, 0.66f, 0.2f),
        Triangle(0.76f, 0.36f, 0.76f, 0.6f, 0.94f, 0.48f, D),
        Bar(0.36f, 0.58f, 0.08f, 0.18f, D),
        Bar(0.56f, 0.58f, 0.06f, 0.12f, D));

    /// <summary>Every shape by the name the content files give it: the plain ones and the icons.</summary>
    public static readonly IReadOnlyDictionary<string, ImageShape> Named = new[]
    {
        ImageShape.Rectangle, ImageShape.RoundedRectangle, ImageShape.Circle, Heart, Coin, GoldBar, Star, Shield, Bolt,
        Sword, Pistol, Bullet, Skull, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Check, Cross, Pause, Fist, Bat,
        Hammer, Shotgun, Rifle, Launcher,
    }.ToDictionary(s => s.Name, StringComparer.Ordinal);

    private static ShapePart[] Quad(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3, ShapeInk ink = ShapeInk.Fill) =>
        [Triangle(x0, y0, x1, y1, x2, y2, ink), Triangle(x0, y0, x2, y2, x3, y3, ink)];

    private static ShapePart[] StarParts()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? 0.48f : 0.2f;
            points[i] = new Vector2(0.5f + radius * MathF.Cos(angle), 0.54f + radius * MathF.Sin(angle));
        }
        var parts = new ShapePart[10];
        for (var i = 0; i < 10; i++)
        {
            var (a, z) = (points[i], points[(i + 1) % 10]);
            parts[i] = Triangle(0.5f, 0.54f, a.X, a.Y, z.X, z.Y);
        }
        return parts;
    }

    /// <summary>A shaft and a head pointing right, turned about the square's centre by <paramref name="degrees"/> clockwise.</summary>
    private static ShapePart[] Arrow(float degrees)
    {
        var (x, y) = Turn(0.38f, 0.5f, degrees);
        var (ax, ay) = Turn(0.55f, 0.12f, degrees);
        var (bx, by) = Turn(0.95f, 0.5f, degrees);
        var (cx, cy) = Turn(0.55f, 0.88f, degrees);
        return [TurnedBar(x, y, 0.5f, 0.2f, degrees), Triangle(ax, ay, bx, by, cx, cy)];
    }

    private static (float X, float Y) Turn(float x, float y, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        float dx = x - 0.5f, dy = y - 0.5f;
        return (0.5f + dx * cos - dy * sin, 0.5f + dx * sin + dy * cos);
    }
}
