using Engine.Rendering;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws particles as soft round puffs: each is a square facing the lens (the unit plane turned up), shaded as a disc
/// whose edge thins out to nothing, in its own colour brightened by its glow and fogged like the meshes. Colour, alpha
/// and glow arrive in the instance matrix as for <see cref="LitShader"/>.
/// </summary>
internal sealed unsafe class ParticleShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragDisc;
        out vec4 fragColor;
        out float fragGlow;
        void main()
        {
            mat4 m = instanceTransform;
            float alphaAndGlow = m[3][3];
            float alpha = floor(alphaAndGlow / 256.0);
            fragColor = vec4(m[0][3], m[1][3], m[2][3], alpha / 255.0);
            fragGlow = (alphaAndGlow - alpha * 256.0) / 255.0;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragDisc = vertexPosition.xz * 2.0;
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragDisc;
        in vec4 fragColor;
        in float fragGlow;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragDisc);
            if (r >= 1.0) discard;
            float soft = 1.0 - smoothstep(0.2, 1.0, r);
            vec3 shade = fragColor.rgb * (0.85 + 0.6 * fragGlow);
            float fog = clamp((length(fragPosition - viewPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(shade, fogColor, fog), fragColor.a * soft);
        }
        """;

    private readonly int viewPositionAt;
    private readonly int fogColorAt;
    private readonly int fogRangeAt;
    private Material material;

    public ParticleShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The particle shader did not compile; see the raylib warnings above.");
        // raylib 5.5 feeds the per-instance matrix through the model-matrix slot
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        viewPositionAt = Raylib.GetShaderLocation(shader, "viewPosition");
        fogColorAt = Raylib.GetShaderLocation(shader, "fogColor");
        fogRangeAt = Raylib.GetShaderLocation(shader, "fogRange");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public Material Material => material;

    /// <summary>Sets this frame's fog and eye position.</summary>
    public void Apply(RenderSettings settings, Vector3 viewPosition)
    {
        var shader = material.Shader;
        var fogEnd = MathF.Max(settings.FogEnd, settings.FogStart + 0.001f);
        Raylib.SetShaderValue(shader, viewPositionAt, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColorAt, RaylibConvert.Rgb(settings.Fog), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogRangeAt, new Vector2(settings.FogStart, fogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Unloads the material and with it the shader.</summary>
    public void Dispose()
    {
        Raylib.UnloadMaterial(material);
        material = default;
    }
}
