using Engine.Animation;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, shown by stretching <see cref="Fill"/> from the left and
/// moving <see cref="Handle"/> (both optional children). The pointer sets it by pressing or dragging along the slider;
/// left and right change it by <see cref="Step"/> while it has the focus. Clips may animate "value".
/// </summary>
public sealed class Slider : Selectable, IDragTarget, IAnimatableProperties
{
    private float value;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Change per arrow press; a tenth of the range unless set.</summary>
    public float? Step { get; set; }

    public RectTransform? Fill { get; set; }

    public RectTransform? Handle { get; set; }

    /// <summary>Raised with the new value whenever the player or code changes it.</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            if (!Set(value)) return;
            ValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>Where the value lies in the range, 0..1.</summary>
    public float NormalizedValue => Max > Min ? (value - Min) / (Max - Min) : 0;

    /// <summary>Shows a value without raising <see cref="ValueChanged"/> (for showing a stored setting).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue);

    bool IDragTarget.DragsAtOnce => true;

    void IDragTarget.BeginDrag(Vector2 point) => FollowPointer(point);

    void IDragTarget.Drag(Vector2 point, Vector2 delta) => FollowPointer(point);

    void IDragTarget.EndDrag(Vector2 point) { }

    internal override void PointerDown(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    internal override bool Adjust(Direction direction)
    {
        if (direction is not (Direction.Left or Direction.Right)) return false;
        var step = Step ?? (WholeNumbers ? 1 : (Max - Min) / 10);
        Value = value + (direction == Direction.Right ? step : -step);
        return true;
    }

    public bool TrySetFloat(string property, float newValue)
    {
        if (property != "value") return false;
        Value = newValue;
        return true;
    }

    public bool TryGetFloat(string property, out float current)
    {
        current = value;
        return property == "value";
    }

    protected override void Awake() => ShowValue();

    private void FollowPointer(Vector2 point)
    {
        if (!CanInteract) return;
        var rect = RectTransform.Rect;
        if (rect.Width <= 0) return;
        Value = Min + (Max - Min) * Math.Clamp((point.X - rect.X) / rect.Width, 0, 1);
    }

    private bool Set(float newValue)
    {
        var clamped = Math.Clamp(float.IsNaN(newValue) ? Min : newValue, MathF.Min(Min, Max), MathF.Max(Min, Max));
        if (WholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == value) return false;
        value = clamped;
        ShowValue();
        return true;
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (Fill != null)
        {
            Fill.AnchorMin = Fill.AnchorMin with { X = 0 };
            Fill.AnchorMax = Fill.AnchorMax with { X = t };
        }
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = t };
            Handle.AnchorMax = Handle.AnchorMax with { X = t };
        }
    }
}
