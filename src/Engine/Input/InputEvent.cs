namespace Engine.Input;

public enum InputEventKind
{
    KeyDown,
    KeyUp,
    PointerDown,
    PointerMove,
    PointerUp,
    Resize,
    ButtonDown,
    ButtonUp,
    Stick,
    Wheel,
    FocusGained,
    FocusLost,
}

/// <summary>
/// One thing the player did, in the order it happened. Pointer positions are in pixels with y growing upward;
/// a resize carries the new width and height in <see cref="Position"/>; a stick event carries the left stick's
/// deflection (-1..1 each way, y up); a wheel event carries the notches turned in <see cref="Position"/>.Y (+ away from the player).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key, Vector2 Position, GamepadButton Button = GamepadButton.None)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, key, default);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, key, default);

    public static InputEvent PointerDown(float x, float y) => new(InputEventKind.PointerDown, Key.None, new Vector2(x, y));

    /// <summary>The pointer moved, held or not (a mouse hovers).</summary>
    public static InputEvent PointerMove(float x, float y) => new(InputEventKind.PointerMove, Key.None, new Vector2(x, y));

    public static InputEvent PointerUp(float x, float y) => new(InputEventKind.PointerUp, Key.None, new Vector2(x, y));

    public static InputEvent Resize(int width, int height) => new(InputEventKind.Resize, Key.None, new Vector2(width, height));

    public static InputEvent ButtonDown(GamepadButton button) => new(InputEventKind.ButtonDown, Key.None, default, button);

    public static InputEvent ButtonUp(GamepadButton button) => new(InputEventKind.ButtonUp, Key.None, default, button);

    public static InputEvent Stick(float x, float y) => new(InputEventKind.Stick, Key.None, new Vector2(x, y));

    /// <summary>The window took or lost the keyboard focus (the player switched to another window, or back).</summary>
    public static InputEvent Focus(bool gained) => new(gained ? InputEventKind.FocusGained : InputEventKind.FocusLost, Key.None, default);

    public static InputEvent Wheel(float notches) => new(InputEventKind.Wheel, Key.None, new Vector2(0, notches));
}
