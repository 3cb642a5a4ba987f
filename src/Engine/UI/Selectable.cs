using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A widget the player can press and focus (a button, a slider). It shows its state on <see cref="TargetGraphic"/>
/// (its own graphic unless set). The keyboard and pads reach it only when <see cref="Navigable"/>.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether arrows, Tab and a pad may move focus here (off for buttons that must not steal a run's keys).</summary>
    public bool Navigable { get; set; } = true;

    public Graphic? TargetGraphic { get; set; }

    public SelectionLook Look { get; set; } = SelectionLook.Default;

    public SelectionState State { get; private set; }

    /// <summary>
    /// Where Left leads from here, in place of the nearest widget that way: a row of cards walks card by card, and
    /// itself keeps the focus put at the row's end. Null leaves it to the nearest; one that cannot take the focus
    /// now keeps it put too.
    /// </summary>
    public Selectable? NavigateLeft { get; set; }

    /// <summary>As <see cref="NavigateLeft"/>, for Right.</summary>
    public Selectable? NavigateRight { get; set; }

    /// <summary>As <see cref="NavigateLeft"/>, for Up.</summary>
    public Selectable? NavigateUp { get; set; }

    /// <summary>As <see cref="NavigateLeft"/>, for Down.</summary>
    public Selectable? NavigateDown { get; set; }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>True when it can be pressed now: interactable, under no group that forbids it, laid out this frame.</summary>
    public bool CanInteract
    {
        get
        {
            Host.Rendering.UI.LayOutIfAsked();
            return Interactable && IsActiveAndEnabled && RectTransform.Interactable && RectTransform.Alpha > 0;
        }
    }

    /// <summary>Unscaled seconds at which it last became pressable, and the frame it last was (kept by the layout).</summary>
    internal float PressableSince { get; private set; }

    private int lastPressableFrame = int.MinValue;
    private float settleSeconds;

    /// <summary>Notes that the layout found it pressable in this frame, under a canvas that lets it settle that long.</summary>
    internal void SeenPressable(int frame, float now, float settle)
    {
        if (lastPressableFrame < frame - 1) PressableSince = now;
        lastPressableFrame = frame;
        settleSeconds = settle;
    }

    /// <summary>True once it has been pressable for its canvas's settling time, so a press now is meant for it.</summary>
    internal bool Settled(float now) => now - PressableSince >= settleSeconds;

    /// <summary>The keyboard or a pad pressed it while it had the focus.</summary>
    internal virtual void Submit() { }

    /// <summary>A direction pushed while focused; true when the widget used it (a slider moves), so focus stays.</summary>
    internal virtual bool Adjust(Direction direction) => false;

    /// <summary>The pointer went down on it.</summary>
    internal virtual void PointerDown(Vector2 canvasPoint) { }

    /// <summary>A press that began on it ended on it, with no drag between.</summary>
    internal virtual void Click() { }

    internal void ShowState(SelectionState state)
    {
        State = state;
        // the object's own graphic, looked up rather than through the rect transform, which may be going away
        var graphic = TargetGraphic ?? SceneObject.GetComponent<Graphic>();
        if (graphic == null) return;
        (graphic.Shade, graphic.Fade) = state switch
        {
            SelectionState.Hovered => (Look.Hovered, 1f),
            SelectionState.Pressed => (Look.Pressed, 1f),
            SelectionState.Disabled => (Look.DisabledBrightness, Look.DisabledAlpha),
            _ => (1f, 1f),
        };
    }

    protected override void OnDisable() => ShowState(SelectionState.Normal);
}
