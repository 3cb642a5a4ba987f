using Engine.UI;

namespace Tarnwick.Content.Screens;

/// <summary>
/// Moves a widget between two slots of a layout as the window turns: one slot where it sits in a portrait window,
/// the other in a landscape one. Only the slot holding it is on, so the empty one takes no room or spacing.
/// </summary>
public sealed class LandscapeDock : Component
{
    public RectTransform widget = null!;
    public RectTransform portrait = null!;
    public RectTransform landscape = null!;

    /// <summary>The widget's size in the portrait slot and in the landscape one.</summary>
    public Vector2 portraitSize, landscapeSize;

    private bool? docked;

    /// <summary>
    /// Docks <paramref name="widget"/> in <paramref name="portrait"/> or <paramref name="landscape"/> by the window's
    /// shape; in the landscape slot it takes <paramref name="landscapeSize"/> where given.
    /// </summary>
    public static LandscapeDock Attach(SceneObject on, RectTransform widget, RectTransform portrait, RectTransform landscape, Vector2? landscapeSize = null)
    {
        var dock = on.AddComponent<LandscapeDock>();
        (dock.widget, dock.portrait, dock.landscape) = (widget, portrait, landscape);
        (dock.portraitSize, dock.landscapeSize) = (widget.SizeDelta, landscapeSize ?? widget.SizeDelta);
        return dock;
    }

    protected override void OnEnable() => Dock();

    protected override void Update() => Dock();

    private void Dock()
    {
        // the shape of the last layout: this frame's is the same but for the frame the window turns in
        var wide = Host.Rendering.UI.Landscape;
        if (docked == wide) return;
        docked = wide;
        var slot = wide ? landscape : portrait;
        widget.Transform.SetParent(slot.Transform, worldPositionStays: false);
        widget.SizeDelta = wide ? landscapeSize : portraitSize;
        landscape.SceneObject.SetActive(wide);
        portrait.SceneObject.SetActive(!wide);
    }
}
