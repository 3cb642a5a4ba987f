using Engine.Animation;
using Engine.Cameras;

namespace Engine.Rendering;

/// <summary>What there is to draw: the enabled mesh renderers, text labels, particle emitters and cameras, kept in flat lists.</summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> meshes = [];
    private readonly List<TextLabel3D> labels = [];
    private readonly List<ParticleEmitter> particles = [];
    private readonly List<Camera> cameras = [];

    public RenderSettings Settings { get; } = new();

    public CameraRig Cameras { get; } = new();

    public IReadOnlyList<MeshRenderer> Meshes => meshes;

    public IReadOnlyList<TextLabel3D> Labels => labels;

    public IReadOnlyList<ParticleEmitter> Particles => particles;

    /// <summary>The camera drawn from, or null.</summary>
    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    internal void Add(MeshRenderer renderer) => AddTo(meshes, renderer, ref renderer.RegistryIndex);

    internal void Remove(MeshRenderer renderer)
    {
        if (renderer.RegistryIndex < 0) return;
        var last = meshes[^1];
        meshes[renderer.RegistryIndex] = last;
        last.RegistryIndex = renderer.RegistryIndex;
        meshes.RemoveAt(meshes.Count - 1);
        renderer.RegistryIndex = -1;
    }

    internal void Add(TextLabel3D label) => AddTo(labels, label, ref label.RegistryIndex);

    internal void Remove(TextLabel3D label)
    {
        if (label.RegistryIndex < 0) return;
        var last = labels[^1];
        labels[label.RegistryIndex] = last;
        last.RegistryIndex = label.RegistryIndex;
        labels.RemoveAt(labels.Count - 1);
        label.RegistryIndex = -1;
    }

    internal void Add(ParticleEmitter emitter) => AddTo(particles, emitter, ref emitter.RegistryIndex);

    internal void Remove(ParticleEmitter emitter)
    {
        if (emitter.RegistryIndex < 0) return;
        var last = particles[^1];
        particles[emitter.RegistryIndex] = last;
        last.RegistryIndex = emitter.RegistryIndex;
        particles.RemoveAt(particles.Count - 1);
        emitter.RegistryIndex = -1;
    }

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    private static void AddTo<T>(List<T> list, T item, ref int index)
    {
        if (index >= 0) return;
        index = list.Count;
        list.Add(item);
    }
}
