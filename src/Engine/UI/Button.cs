using Engine.Audio;

namespace Engine.UI;

/// <summary>
/// A widget that does something when clicked, tapped, or pressed with Enter, Space or a pad's South button while
/// focused. Handlers bind to <see cref="Clicked"/>. It plays <see cref="ClickSound"/> (or its canvas's) on a click.
/// </summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    public AudioClip? ClickSound { get; set; }

    /// <summary>Presses the button as a click does (an attract-mode pilot does this); nothing while it cannot be pressed.</summary>
    public void Press() => Click();

    internal override void Submit() => Click();

    internal override void Click()
    {
        if (!CanInteract) return;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (canvas != null) canvas.Sounds.PlayOneShot(ClickSound ?? canvas.ClickSound);
        Clicked?.Invoke();
    }
}
