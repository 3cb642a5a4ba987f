namespace Engine.Rendering;

/// <summary>
/// Draws a mesh in one colour at its object's pose. <see cref="Size"/> scales the mesh and <see cref="Offset"/>
/// moves its centre, both in the object's local space, so one object can carry a sized box without a child.
/// <see cref="Glow"/> (0 to 1) makes it shine regardless of light, for pickups.
/// </summary>
public sealed class MeshRenderer : Component, IRenderListItem
{
    int IRenderListItem.RenderSlot { get; set; } = -1;

    public Mesh Mesh { get; set; } = Mesh.Box;

    public Color Color { get; set; } = Color.White;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    public float Glow { get; set; }

    /// <summary>Whether it is drawn; hiding keeps the component running.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The matrix from mesh space to world space (System.Numerics convention).</summary>
    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;

    protected override void OnEnable() => Host.Rendering.Add(this);

    protected override void OnDisable() => Host.Rendering.Remove(this);
}
