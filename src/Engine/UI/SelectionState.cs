/*
 * Selectable.ShowState maps each state to its graphic's brightness and alpha.
 */
namespace Engine.UI;

public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
