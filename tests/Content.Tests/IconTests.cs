/*
 * Checks the drawings in Icons.Named against a hand-written list of names. That list feeds two
 * theories, one for the entry a name leads to and one for where its parts lie, while a count ties
 * the list to the table so that neither can grow alone. Extent turns each part into its outermost
 * points, which must fall between 0 and 1 both ways.
 */
using Engine.UI;
using Tarnwick.Content.Screens;

namespace Tarnwick.Content.Tests;

/// <summary>The icons the content files name: each has its drawing, and every drawing stays inside its square.</summary>
public sealed class IconTests
{
    public static TheoryData<string> IconNames =>
    [
        "arrow_up", "arrow_down", "arrow_left", "arrow_right", "coin", "gold_bar", "star", "shield", "bolt", "heart", "skull",
        "check", "cross", "pause", "fist", "sword", "bat", "hammer", "pistol", "bullet", "shotgun", "rifle", "launcher",
    ];

    [Theory]
    [MemberData(nameof(IconNames))]
    public void EveryIconAFileMayNameHasADrawingOfThatName(string name)
    {
        var icon = Assert.Contains(name, Icons.Named);

        Assert.Equal((ShapeKind.Drawing, name), (icon.Kind, icon.Name));
        Assert.NotEqual(0, icon.Parts.Length);
    }

    [Fact]
    public void ThePlainShapesGoByTheirNamesToo()
    {
        Assert.Same(ImageShape.Rectangle, Icons.Named["rectangle"]);
        Assert.Same(ImageShape.RoundedRectangle, Icons.Named["rounded_rectangle"]);
        Assert.Same(ImageShape.Circle, Icons.Named["circle"]);
        // The 23 listed names and the three plain shapes make 26. A drawing added to the table but
        // not to the list breaks this count, so it cannot slip past the two theories.
        Assert.Equal(IconNames.Count + 3, Icons.Named.Count);
    }

    [Theory]
    [MemberData(nameof(IconNames))]
    public void EveryPartOfADrawingStaysInsideItsSquare(string name)
    {
        foreach (var part in Icons.Named[name].Parts.ToArray())
            foreach (var (x, y) in Extent(part))
            {
                Assert.InRange(x, -0.01f, 1.01f);
                Assert.InRange(y, -0.01f, 1.01f);
            }
    }

    /// <summary>The points furthest out that a part covers.</summary>
    private static IEnumerable<(float X, float Y)> Extent(ShapePart p)
    {
        switch (p.Primitive)
        {
            case ShapePrimitive.Circle:
            case ShapePrimitive.Ring:
                var r = p.Primitive == ShapePrimitive.Circle ? p.C : p.D;
                return [(p.A - r, p.B - r), (p.A + r, p.B + r)];
            case ShapePrimitive.Bar:
                return [(p.A, p.B), (p.A + p.C, p.B + p.D)];
            case ShapePrimitive.TurnedBar:
                // A turned bar is placed by its centre, a plain Bar by its corner. With centre
                // (0.5, 0.5), C 0.4, D 0.2 and E 90, the corner (-1, -1) gives dx -0.2 and dy -0.1
                // and lands on (0.6, 0.3).
                var (sin, cos) = MathF.SinCos(p.E * MathF.PI / 180);
                return new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(c =>
                {
                    float dx = c.Item1 * p.C / 2, dy = c.Item2 * p.D / 2;
                    return (p.A + dx * cos - dy * sin, p.B + dx * sin + dy * cos);
                });
            case ShapePrimitive.Line:
                return [(p.A, p.B), (p.C, p.D)];
            default:
                return [(p.A, p.B), (p.C, p.D), (p.E, p.F)];
        }
    }
}
