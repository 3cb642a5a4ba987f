/*
 * Compiles the GLSL below into one material and feeds it the uniform values that hold for a whole
 * draw pass. The constructor needs a live GL context, as it builds the shader through FogAndEye
 * and looks up the remaining uniform locations. Apply has to run before meshes are drawn with
 * Material whenever eye or settings change, since uniforms keep their last values.
 * ObjectViewPainter does so for each picture it redraws, leaving out the fade.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The one shader every mesh is drawn with: diffuse sunlight over an ambient floor, glow as emission, and
/// distance fog, all in world space. Colour, alpha, glow and the near-lens fade arrive per instance in the instance
/// matrix (see <see cref="RaylibConvert.Instance"/>); the fade follows <see cref="OccluderFade.PassedOpacity"/>.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The matrix's bottom row carries data, so it is unpacked and then reset to 0, 0, 0, 1 before
    /// any position is transformed. For example, 98355 in the corner is 1 * 65536 + 128 * 256 + 51:
    /// near-lens flag 1, alpha 128/255, glow 51/255. Dividing the normal by the squared column
    /// lengths keeps it perpendicular under uneven scale; the 1e-8 floor avoids dividing by zero on
    /// a flattened axis.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragGlow;
        flat out float fragNearLens;
        void main()
        {
            mat4 m = instanceTransform;
            fragNearLens = floor(m[3][3] / 65536.0);
            float alphaAndGlow = m[3][3] - fragNearLens * 65536.0;
            float alpha = floor(alphaAndGlow / 256.0);
            fragColor = vec4(m[0][3], m[1][3], m[2][3], alpha / 255.0);
            fragGlow = (alphaAndGlow - alpha * 256.0) / 255.0;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            mat3 m3 = mat3(m);
            vec3 squares = max(vec3(dot(m3[0], m3[0]), dot(m3[1], m3[1]), dot(m3[2], m3[2])), vec3(1e-8));
            fragNormal = m3 * (vertexNormal / squares);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Fog goes by straight distance from the eye, but the fade by depth along viewForward, and
    /// only for flagged instances. With passedFade (4, 2, 0.2), depth 3 gives t = 0.5 and alpha
    /// times 0.6; from depth 4 on alpha is untouched.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragGlow;
        flat in float fragNearLens;
        uniform vec3 lightDirection;
        uniform float ambient;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewForward;
        uniform vec3 passedFade;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 lit = fragColor.rgb * (ambient + (1.0 - ambient) * diffuse) + fragColor.rgb * fragGlow;
            float distance = length(fragPosition - viewPosition);
            float fog = clamp((distance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            float alpha = fragColor.a;
            if (fragNearLens > 0.5)
            {
                float depth = dot(fragPosition - viewPosition, viewForward);
                float t = clamp((depth - passedFade.y) / (passedFade.x - passedFade.y), 0.0, 1.0);
                alpha *= passedFade.z + (1.0 - passedFade.z) * t * t * (3.0 - 2.0 * t);
            }
            finalColor = vec4(mix(lit, fogColor, fog), alpha);
        }
        """;

    private readonly int lightDirectionAt;
    private readonly int ambientAt;
    private readonly FogAndEye fogAndEye;
    private readonly int viewForwardAt;
    private readonly int passedFadeAt;
    private Material material;

    public LitShader()
    {
        material = FogAndEye.Load(VertexSource, FragmentSource, "lit", out fogAndEye);
        var shader = material.Shader;
        lightDirectionAt = Raylib.GetShaderLocation(shader, "lightDirection");
        ambientAt = Raylib.GetShaderLocation(shader, "ambient");
        viewForwardAt = Raylib.GetShaderLocation(shader, "viewForward");
        passedFadeAt = Raylib.GetShaderLocation(shader, "passedFade");
    }

    /// <summary>
    /// A struct copy that shares the shader and map pointers, so callers draw with it but leave
    /// unloading to Dispose.
    /// </summary>
    public Material Material => material;

    /// <summary>Sets this frame's light, fog, eye and the depths over which passed pieces fade.</summary>
    public void Apply(RenderSettings settings, Vector3 viewPosition, Vector3 viewForward = default, in OccluderFade fade = default)
    {
        var shader = material.Shader;
        // Normalising a zero vector would give NaN, so light then falls straight down; the shader
        // expects unit length.
        var light = settings.LightDirection.LengthSquared() > 0 ? Vector3.Normalize(settings.LightDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(shader, lightDirectionAt, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientAt, Math.Clamp(settings.Ambient, 0, 1), ShaderUniformDataType.Float);
        fogAndEye.Apply(shader, settings, viewPosition);
        var (start, full) = fade.PassedDepths;
        Raylib.SetShaderValue(shader, viewForwardAt, viewForward, ShaderUniformDataType.Vec3);
        // Keeps the far depth above the near one, as the shader divides by their difference: 0 and
        // 0 become 0 and -0.001.
        Raylib.SetShaderValue(shader, passedFadeAt, new Vector3(start, MathF.Min(full, start - 0.001f), OccluderFade.FadedOpacity), ShaderUniformDataType.Vec3);
    }

    /// <summary>Unloads the material and with it the shader.</summary>
    public void Dispose()
    {
        Raylib.UnloadMaterial(material);
        material = default;
    }
}
