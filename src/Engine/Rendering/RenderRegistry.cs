using Engine.Animation;
using Engine.Cameras;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>What there is to draw: the enabled mesh renderers, text labels, screen texts, particle emitters, cameras and canvases.</summary>
public sealed class RenderRegistry
{
    private readonly RenderList<MeshRenderer> meshes = new();
    private readonly RenderList<TextLabel3D> labels = new();
    private readonly RenderList<ScreenText> texts = new();
    private readonly RenderList<ParticleEmitter> particles = new();
    private readonly List<Camera> cameras = [];

    public RenderSettings Settings { get; } = new();

    public CameraRig Cameras { get; } = new();

    /// <summary>The canvases, drawn over the scene, and the routing of input to their widgets.</summary>
    public UISystem UI { get; } = new();

    public IReadOnlyList<MeshRenderer> Meshes => meshes.Items;

    public IReadOnlyList<TextLabel3D> Labels => labels.Items;

    public IReadOnlyList<ScreenText> Texts => texts.Items;

    public IReadOnlyList<ParticleEmitter> Particles => particles.Items;

    /// <summary>The camera drawn from, or null.</summary>
    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    internal void Add(MeshRenderer renderer) => meshes.Add(renderer);

    internal void Remove(MeshRenderer renderer) => meshes.Remove(renderer);

    internal void Add(TextLabel3D label) => labels.Add(label);

    internal void Remove(TextLabel3D label) => labels.Remove(label);

    internal void Add(ScreenText text) => texts.Add(text);

    internal void Remove(ScreenText text) => texts.Remove(text);

    internal void Add(ParticleEmitter emitter) => particles.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => particles.Remove(emitter);

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);
}
