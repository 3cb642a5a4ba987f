using RlColor = Raylib_cs.Color;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The one place where our maths types become raylib's.</summary>
internal static class RaylibConvert
{
    /// <summary>
    /// raylib multiplies column vectors (translation in M14..M34) while System.Numerics builds row-vector
    /// matrices, so every matrix handed to raylib goes through here.
    /// </summary>
    public static Matrix4x4 Matrix(in Matrix4x4 numerics) => Matrix4x4.Transpose(numerics);

    /// <summary>
    /// An instance matrix for the lit shader: the transposed world matrix with the colour in its bottom row,
    /// which an affine transform leaves as (0, 0, 0, 1). RGB go in M41..M43; the near-lens fade, alpha and glow
    /// share M44 as fade * 65536 + alpha * 256 + glow, alpha and glow in whole steps of 1/255, so the float holds
    /// them exactly.
    /// </summary>
    public static Matrix4x4 Instance(in Matrix4x4 world, Engine.Rendering.Color color, float glow, bool fadesNearLens = false)
    {
        var m = Matrix(world);
        m.M41 = color.R / 255f;
        m.M42 = color.G / 255f;
        m.M43 = color.B / 255f;
        m.M44 = (fadesNearLens ? 65536 : 0) + color.A * 256 + MathF.Round(Math.Clamp(glow, 0, 1) * 255);
        return m;
    }

    public static RlColor Color(Engine.Rendering.Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The colour as 0-1 floats, for shader uniforms.</summary>
    public static Vector3 Rgb(Engine.Rendering.Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);
}
