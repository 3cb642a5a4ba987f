using Engine.Rendering;

namespace tarnwick;

/// <summary>Debugging label: shows the name of the chunk it stands in.</summary>
public sealed class ChunkName : Component
{
    protected override void Start()
    {
        var label = GetComponent<TextLabel3D>();
        if (label != null) label.Text = Transform.Root.SceneObject.Name;
    }
}
