using Engine.Rendering;
using Engine.UI;

namespace tarnwick;

/// <summary>A tab's highlight: black on the chosen tab, white on the others.</summary>
public sealed class TabImage : Component
{
    public Image image = null!;

    public void Activate(bool active) => image.Color = active ? Color.Black : Color.White;

    public void Enable(bool enable) => image.Enabled = enable;
}
