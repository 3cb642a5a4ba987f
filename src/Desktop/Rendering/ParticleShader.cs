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

    private readonly FogAndEye fogAndEye;
    private Material material;

    public ParticleShader() => material = FogAndEye.Load(VertexSource, FragmentSource, "particle", out fogAndEye);

    public Material Material => material;

    /// <summary>Sets this frame's fog and eye position.</summary>
    public void Apply(RenderSettings settings, Vector3 viewPosition) => fogAndEye.Apply(material.Shader, settings, viewPosition);

    /// <summary>Unloads the material and with it the shader.</summary>
    public void Dispose()
    {
        Raylib.UnloadMaterial(material);
        material = default;
    }
}
