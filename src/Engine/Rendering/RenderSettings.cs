namespace Engine.Rendering;

/// <summary>The light, sky and fog of the scene being drawn.</summary>
public sealed class RenderSettings
{
    public Color Sky { get; set; } = Color.Hex(0x9CC6E4);

    /// <summary>The direction the sunlight travels (normalised by the renderer).</summary>
    public Vector3 LightDirection { get; set; } = new(-0.4f, -1f, 0.5f);

    /// <summary>Share of a surface's colour it keeps in full shadow (0 to 1).</summary>
    public float Ambient { get; set; } = 0.4f;

    public Color Fog { get; set; } = Color.Hex(0x9CC6E4);

    /// <summary>Distance from the camera where fog begins and where it is total.</summary>
    public float FogStart { get; set; } = 25;

    public float FogEnd { get; set; } = 60;
}
