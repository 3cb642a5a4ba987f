namespace Engine.Rendering;

/// <summary>
/// A piece's fade: <see cref="Opacity"/> multiplies its colour's alpha as a whole, and <see cref="NearLens"/> fades its
/// surface by its depth in front of the subject (<see cref="OccluderFade.PassedOpacity"/>).
/// </summary>
public readonly record struct Fade(float Opacity, bool NearLens)
{
    public static readonly Fade None = new(1, false);

    public bool IsNone => Opacity >= 1 && !NearLens;
}
