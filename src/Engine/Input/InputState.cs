namespace Engine.Input;

/// <summary>
/// What the player is doing this frame: keys pressed this frame, keys held, the pointer, touches and a game pad.
/// The pointer (a mouse's left button) acts as a single touch, so swipes and taps work with a mouse.
/// A press and release in the same frame are spread over two frames, so no tap is lost.
/// A press that the UI took is not a touch: game code never sees it, from its start to its end.
/// </summary>
public sealed partial class InputState
{
    private readonly IInputSource source;
    private readonly List<InputEvent> incoming = [];
    private readonly List<InputEvent> carried = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> pressed = [];
    private Touch touch;
    private bool touching;
    private bool pointerPressedThisFrame;
    private bool pointerReleasedThisFrame;
    private bool captured;
    private bool pointerHeld;

    internal InputState(IInputSource? source) => this.source = source ?? new ScriptedInput();

    /// <summary>The source events come from; a <see cref="ScriptedInput"/> unless the host was given another.</summary>
    public IInputSource Source => source;

    public int ScreenWidth { get; private set; } = 1080;

    public int ScreenHeight { get; private set; } = 1920;

    /// <summary>Touches game code may read: a press that a widget took is not one.</summary>
    public int TouchCount => touching && !captured ? 1 : 0;

    /// <summary>True while the current press belongs to a widget.</summary>
    public bool PointerCaptured => captured && touching;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer is held down, unless a widget took the press.</summary>
    public bool PointerHeld => pointerHeld && !PointerCaptured;

    /// <summary>True in the frame the pointer went down, unless a widget took the press.</summary>
    public bool PointerPressed => pointerPressedThisFrame && !PointerCaptured;

    /// <summary>True in the frame the pointer came up, unless a widget took the press.</summary>
    public bool PointerReleased => pointerReleasedThisFrame && !PointerCaptured;

    /// <summary>The pointer as it is, whoever took the press (for the UI).</summary>
    internal bool RawPointerHeld => pointerHeld;

    internal bool RawPointerPressed => pointerPressedThisFrame;

    internal bool RawPointerReleased => pointerReleasedThisFrame;

    /// <summary>True in a frame a key or a pad's button went down.</summary>
    /// <summary>Mouse wheel notches turned this frame (+ away from the player).</summary>
    public float Wheel { get; private set; }

    /// <summary>False while the game's window is in the background; a source that knows no windows leaves it true.</summary>
    public bool HasFocus { get; private set; } = true;

    public bool AnyKeyPressed => pressed.Count > 0 || AnyButtonPressed;

    /// <summary>The first key that went down this frame, or <see cref="Key.None"/>.</summary>
    public Key FirstKeyDown { get; private set; }

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        return touch;
    }

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => pressed.Contains(key);

    /// <summary>The back key went down this frame: Escape, or a pad's East or Back button.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetButtonDown(GamepadButton.East) || GetButtonDown(GamepadButton.Back);

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => down.Contains(key);

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    internal IInputRouter? Router { get; set; }

    /// <summary>Gives the current press to a widget until it ends; game code stops seeing it as a touch.</summary>
    internal void CapturePointer() => captured = touching;

    internal void BeginFrame()
    {
        pressed.Clear();
        FirstKeyDown = Key.None;
        Wheel = 0;
        BeginGamepadFrame();
        pointerPressedThisFrame = false;
        pointerReleasedThisFrame = false;
        if (touching && touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) touching = captured = false;
        else if (touching) touch = touch with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };

        incoming.AddRange(carried);
        carried.Clear();
        source.Poll(incoming);
        var pointerChanged = false;
        foreach (var e in incoming)
        {
            switch (e.Kind)
            {
                case InputEventKind.KeyDown:
                    down.Add(e.Key);
                    if (pressed.Count == 0) FirstKeyDown = e.Key;
                    pressed.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    down.Remove(e.Key);
                    break;
                case InputEventKind.Resize:
                    SetScreenSize((int)e.Position.X, (int)e.Position.Y);
                    break;
                case InputEventKind.Wheel:
                    Wheel += e.Position.Y;
                    break;
                case InputEventKind.FocusGained or InputEventKind.FocusLost:
                    HasFocus = e.Kind == InputEventKind.FocusGained;
                    break;
                case InputEventKind.ButtonDown or InputEventKind.ButtonUp or InputEventKind.Stick:
                    ApplyGamepad(e);
                    break;
                default:
                    // one touch phase change (began or ended) per frame; later pointer events wait for the next frame
                    if (pointerChanged) carried.Add(e);
                    else pointerChanged = ApplyPointer(e);
                    break;
            }
        }
        incoming.Clear();
    }

    /// <summary>The interface took this frame's keys and buttons: game code sees none of them go down.</summary>
    internal void TakeKeys()
    {
        pressed.Clear();
        FirstKeyDown = Key.None;
        Array.Clear(buttonsPressed);
    }

    /// <summary>Hands this frame's pointer and keys to the interface, which may take them from game code.</summary>
    internal void RouteToInterface() => Router?.Route(this);

    private bool ApplyPointer(InputEvent e)
    {
        PointerPosition = e.Position;
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                touching = true;
                captured = false;
                pointerHeld = true;
                pointerPressedThisFrame = true;
                touch = new Touch(0, TouchPhase.Began, e.Position, Vector2.Zero);
                return true;
            case InputEventKind.PointerUp:
                pointerHeld = false;
                pointerReleasedThisFrame = true;
                if (!touching) return false;
                touch = touch with { Phase = TouchPhase.Ended, DeltaPosition = e.Position - touch.Position, Position = e.Position };
                return true;
            default:
                if (!touching) return false;
                var phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                touch = touch with { Phase = phase, DeltaPosition = touch.DeltaPosition + e.Position - touch.Position, Position = e.Position };
                return false;
        }
    }
}
