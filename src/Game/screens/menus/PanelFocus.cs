using Engine.UI;

namespace tarnwick;

/// <summary>Names the widget that takes the keyboard and pad focus when its panel opens.</summary>
public sealed class PanelFocus : Component
{
    public Selectable? first;
}
