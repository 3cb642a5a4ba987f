namespace Engine.Rendering;

/// <summary>The box that holds the mesh renderers of an object and its descendants, in the object's own space.</summary>
public readonly record struct MeshBounds(Vector3 Center, Vector3 Size)
{
    /// <summary>
    /// Fits every renderer of <paramref name="root"/> and below, inactive ones included, so that a collider added to a
    /// model can take its shape. A model with no renderer gives an empty box at its origin.
    /// </summary>
    public static MeshBounds Local(SceneObject root)
    {
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            var toLocal = renderer.WorldMatrix * toRoot;
            var mesh = renderer.Mesh;
            if (mesh.Shape == MeshShape.Custom)
            {
                foreach (var vertex in mesh.Vertices) Grow(Vector3.Transform(vertex, toLocal), ref min, ref max);
                continue;
            }
            // the unit primitives span -0.5..0.5 on each axis
            for (var corner = 0; corner < 8; corner++)
                Grow(Vector3.Transform(new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f), toLocal), ref min, ref max);
        }
        return min.X > max.X ? default : new MeshBounds((min + max) / 2, max - min);
    }

    private static void Grow(Vector3 p, ref Vector3 min, ref Vector3 max)
    {
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }
}
