using Engine.Rendering;

namespace tarnwick;

/// <summary>The root of a worn model, with the meshes the runner hides and shows along with his body.</summary>
public sealed class Wear : Component
{
    public MeshRenderer[] meshes = [];

    public void EnableMesh(bool enable)
    {
        foreach (var mesh in meshes) mesh.Visible = enable;
    }
}
