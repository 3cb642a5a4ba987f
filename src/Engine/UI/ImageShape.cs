namespace Engine.UI;

/// <summary>
/// What an <see cref="Image"/> draws inside its rectangle: a rectangle, a rounded rectangle or a circle filling it,
/// or a drawing of <see cref="ShapePart"/>s in a unit square ((0,0) its top left, (1,1) its bottom right) fitted into
/// the largest centred square. The game describes its icons as drawings; the engine knows none of them.
/// </summary>
public sealed class ImageShape
{
    public static readonly ImageShape Rectangle = new("rectangle", ShapeKind.Rectangle, []);
    public static readonly ImageShape RoundedRectangle = new("rounded_rectangle", ShapeKind.RoundedRectangle, []);
    public static readonly ImageShape Circle = new("circle", ShapeKind.Circle, []);

    private readonly ShapePart[] parts;

    private ImageShape(string name, ShapeKind kind, ShapePart[] parts)
    {
        Name = name;
        Kind = kind;
        this.parts = parts;
    }

    /// <summary>A drawing, its parts painted in order, later over earlier.</summary>
    public static ImageShape Drawing(string name, params ShapePart[] parts)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length == 0) throw new ArgumentException("a drawing needs at least one part", nameof(parts));
        return new ImageShape(name, ShapeKind.Drawing, [.. parts]);
    }

    public string Name { get; }

    public ShapeKind Kind { get; }

    /// <summary>A drawing's parts; none for the plain shapes.</summary>
    public ReadOnlySpan<ShapePart> Parts => parts;

    public override string ToString() => Name;
}
