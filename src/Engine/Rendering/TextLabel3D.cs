namespace Engine.Rendering;

/// <summary>A line of text standing in the world at its object's position, facing the camera.</summary>
public sealed class TextLabel3D : Component, IRenderListItem
{
    int IRenderListItem.RenderSlot { get; set; } = -1;

    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of the letters in world units.</summary>
    public float Height { get; set; } = 0.4f;

    /// <summary>A label for developers (a chunk's name, say): drawn only when the renderer is asked for debugging labels.</summary>
    public bool Debug { get; set; }

    protected override void OnEnable() => Host.Rendering.Add(this);

    protected override void OnDisable() => Host.Rendering.Remove(this);
}
