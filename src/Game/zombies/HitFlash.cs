using Engine.Rendering;

namespace tarnwick;

/// <summary>
/// Makes a struck body flare white and fade back to its colours. It runs on real frame time, so the flare shows
/// through the hit-pause that holds game time. Reduced motion leaves the body as it is.
/// </summary>
public sealed class HitFlash : Component
{
    public float seconds = 0.12f;

    /// <summary>How near white the body turns at the flare's height.</summary>
    public float strength = 0.85f;

    // gathered at a flare's start and let go at its end: most zombies are never struck, and a reused one finds them empty
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Color> colours = [];
    private readonly List<float> glows = [];
    private float left;

    public void Flash()
    {
        if (ReducedMotion.On) return;
        if (renderers.Count == 0) Gather();
        left = seconds;
        Paint(1);
        Enabled = true;
    }

    // idle, it is off: a street of zombies that were never struck costs no updates
    protected override void Awake() => Enabled = false;

    protected override void OnDisable()
    {
        renderers.Clear();
        colours.Clear();
        glows.Clear();
    }

    protected override void Update()
    {
        left -= Math.Min(Time.UnscaledDeltaTime, GameHost.MaxFrameTime);
        Paint(left <= 0 ? 0 : left / seconds);
        if (left <= 0) Enabled = false;
    }

    private void Gather()
    {
        SceneObject.GetComponentsInChildren(renderers);
        for (var i = 0; i < renderers.Count; i++)
        {
            colours.Add(renderers[i].Color);
            glows.Add(renderers[i].Glow);
        }
    }

    private void Paint(float k)
    {
        var w = strength * k;
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].Color = Color.Lerp(colours[i], Color.White, w);
            renderers[i].Glow = glows[i] + (1 - glows[i]) * w;
        }
    }
}
