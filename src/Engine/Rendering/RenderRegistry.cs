using Engine.Cameras;

namespace Engine.Rendering;

/// <summary>What there is to draw: the enabled mesh renderers, text labels and cameras, kept in flat lists.</summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> meshes = [];
    private readonly List<TextLabel3D> labels = [];
    private readonly List<Camera> cameras = [];
    private readonly List<ScreenText> texts = [];

    public RenderSettings Settings { get; } = new();

    public CameraRig Cameras { get; } = new();

    public IReadOnlyList<MeshRenderer> Meshes => meshes;

    public IReadOnlyList<TextLabel3D> Labels => labels;

    public IReadOnlyList<ScreenText> Texts => texts;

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

    internal void Add(ScreenText text) => AddTo(texts, text, ref text.RegistryIndex);

    internal void Remove(ScreenText text)
    {
        if (text.RegistryIndex < 0) return;
        var last = texts[^1];
        texts[text.RegistryIndex] = last;
        last.RegistryIndex = text.RegistryIndex;
        texts.RemoveAt(texts.Count - 1);
        text.RegistryIndex = -1;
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
