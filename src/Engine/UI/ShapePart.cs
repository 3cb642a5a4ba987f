using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One generic primitive of a drawing, in the unit square, painted in the image's colour, its detail colour or a
/// colour of its own (which takes the image's alpha). The numbers mean what the primitive's factory names.
/// </summary>
public readonly record struct ShapePart(ShapePrimitive Primitive, ShapeInk Ink, Color Own, float A, float B, float C, float D, float E, float F)
{
    public static ShapePart Circle(float x, float y, float radius, ShapeInk ink = ShapeInk.Fill) =>
        new(ShapePrimitive.Circle, ink, default, x, y, radius, 0, 0, 0);

    public static ShapePart Ring(float x, float y, float inner, float outer, ShapeInk ink = ShapeInk.Fill) =>
        new(ShapePrimitive.Ring, ink, default, x, y, inner, outer, 0, 0);

    /// <summary>An upright bar from its top left corner.</summary>
    public static ShapePart Bar(float x, float y, float width, float height, ShapeInk ink = ShapeInk.Fill) =>
        new(ShapePrimitive.Bar, ink, default, x, y, width, height, 0, 0);

    /// <summary>A bar centred on (x, y), turned by <paramref name="degrees"/> clockwise on screen.</summary>
    public static ShapePart TurnedBar(float x, float y, float width, float height, float degrees, ShapeInk ink = ShapeInk.Fill) =>
        new(ShapePrimitive.TurnedBar, ink, default, x, y, width, height, degrees, 0);

    public static ShapePart Line(float x0, float y0, float x1, float y1, float thickness, ShapeInk ink = ShapeInk.Fill) =>
        new(ShapePrimitive.Line, ink, default, x0, y0, x1, y1, thickness, 0);

    /// <summary>A filled triangle, its corners in either order.</summary>
    public static ShapePart Triangle(float x0, float y0, float x1, float y1, float x2, float y2, ShapeInk ink = ShapeInk.Fill) =>
        new(ShapePrimitive.Triangle, ink, default, x0, y0, x1, y1, x2, y2);

    /// <summary>The same part in a colour of its own.</summary>
    public ShapePart In(Color own) => this with { Ink = ShapeInk.Own, Own = own };
}
