using Engine.Rendering;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// What the lit and the particle shaders share: an instanced material made from their sources, and the eye and
/// distance fog they are given each frame.
/// </summary>
internal readonly unsafe struct FogAndEye
{
    private readonly int viewPositionAt;
    private readonly int fogColorAt;
    private readonly int fogRangeAt;

    private FogAndEye(Shader shader)
    {
        viewPositionAt = Raylib.GetShaderLocation(shader, "viewPosition");
        fogColorAt = Raylib.GetShaderLocation(shader, "fogColor");
        fogRangeAt = Raylib.GetShaderLocation(shader, "fogRange");
    }

    /// <summary>Compiles the shader into a fresh material; <paramref name="what"/> names it if it does not compile.</summary>
    public static Material Load(string vertexSource, string fragmentSource, string what, out FogAndEye uniforms)
    {
        var shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The {what} shader did not compile; see the raylib warnings above.");
        // raylib 5.5 feeds the per-instance matrix through the model-matrix slot
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        uniforms = new FogAndEye(shader);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    public void Apply(Shader shader, RenderSettings settings, Vector3 viewPosition)
    {
        var fogEnd = MathF.Max(settings.FogEnd, settings.FogStart + 0.001f);
        Raylib.SetShaderValue(shader, viewPositionAt, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColorAt, RaylibConvert.Rgb(settings.Fog), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogRangeAt, new Vector2(settings.FogStart, fogEnd), ShaderUniformDataType.Vec2);
    }
}
