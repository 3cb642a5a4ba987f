namespace Engine.UI;

/// <summary>
/// A widget that stands for a group (a shop card with its buttons) and only takes the focus: Enter, Space or a pad's
/// South button on it raise <see cref="Submitted"/>, and a press of the pointer focuses it without pressing anything,
/// so a tap or a drag on the group never does what its buttons do.
/// </summary>
public sealed class Focusable : Selectable
{
    public Focusable() => Look = SelectionLook.Default with { Hovered = 1, Pressed = 1 };

    public event Action? Submitted;

    internal override void Submit()
    {
        if (CanInteract) Submitted?.Invoke();
    }
}
