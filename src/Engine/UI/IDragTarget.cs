namespace Engine.UI;

/// <summary>A widget that follows a dragging pointer (a slider, a scroll view). Points are in canvas units.</summary>
internal interface IDragTarget
{
    /// <summary>True for widgets that follow the pointer from the press itself (a slider); others wait for a drag.</summary>
    bool DragsAtOnce { get; }

    void BeginDrag(Vector2 point);

    void Drag(Vector2 point, Vector2 delta);

    void EndDrag(Vector2 point);
}
