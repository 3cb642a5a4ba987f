using Engine.UI;

namespace tarnwick;

/// <summary>Puts a shop item's model in its card's 3D view.</summary>
public sealed class Set3DObjectUI : Component
{
    public ObjectView ojbbj = null!;
    public SceneObject obj = null!;

    protected override void Start()
    {
        ojbbj.SetObject(obj);
        ojbbj.Redraw();
    }
}
