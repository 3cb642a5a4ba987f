namespace Engine.Input;

public sealed partial class InputState
{
    /// <summary>How far a stick must lean along one way before it counts as pushed that way.</summary>
    public const float StickThreshold = 0.5f;

    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] buttonsDown = new bool[ButtonCount];
    private readonly bool[] buttonsPressed = new bool[ButtonCount];
    private Vector2 previousStick;

    /// <summary>The left stick's lean, -1..1 each way, +y up.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>True in the frame the pad's button went down.</summary>
    public bool GetButtonDown(GamepadButton button) => buttonsPressed[(int)button];

    /// <summary>True while the pad's button is held.</summary>
    public bool GetButton(GamepadButton button) => buttonsDown[(int)button];

    /// <summary>
    /// True in the frame the player pushed that way: an arrow key, the pad's d-pad, or the left stick leaning past
    /// <see cref="StickThreshold"/> (more that way than across).
    /// </summary>
    public bool GetDirectionDown(Direction direction) => GetKeyDown(ArrowOf(direction)) || GetPadDirectionDown(direction);

    /// <summary>As <see cref="GetDirectionDown"/> on the pad alone: its d-pad or its left stick, no arrow key.</summary>
    public bool GetPadDirectionDown(Direction direction) =>
        GetButtonDown(DPadOf(direction)) || (StickLeans(LeftStick, direction) && !StickLeans(previousStick, direction));

    /// <summary>True while the player holds that way (arrow key, d-pad or stick).</summary>
    public bool GetDirection(Direction direction) =>
        GetKey(ArrowOf(direction)) || GetButton(DPadOf(direction)) || StickLeans(LeftStick, direction);

    private bool AnyButtonPressed => Array.IndexOf(buttonsPressed, true) >= 0;

    private void BeginGamepadFrame()
    {
        Array.Clear(buttonsPressed);
        previousStick = LeftStick;
    }

    private void ApplyGamepad(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Stick:
                LeftStick = Vector2.Clamp(e.Position, -Vector2.One, Vector2.One);
                break;
            case InputEventKind.ButtonDown:
                buttonsDown[(int)e.Button] = true;
                buttonsPressed[(int)e.Button] = true;
                break;
            default:
                buttonsDown[(int)e.Button] = false;
                break;
        }
    }

    private static bool StickLeans(Vector2 stick, Direction direction)
    {
        var along = direction switch
        {
            Direction.Left => -stick.X,
            Direction.Right => stick.X,
            Direction.Up => stick.Y,
            _ => -stick.Y,
        };
        var across = direction is Direction.Left or Direction.Right ? MathF.Abs(stick.Y) : MathF.Abs(stick.X);
        return along > StickThreshold && along >= across;
    }

    private static Key ArrowOf(Direction direction) => direction switch
    {
        Direction.Left => Key.Left,
        Direction.Right => Key.Right,
        Direction.Up => Key.Up,
        _ => Key.Down,
    };

    private static GamepadButton DPadOf(Direction direction) => direction switch
    {
        Direction.Left => GamepadButton.DPadLeft,
        Direction.Right => GamepadButton.DPadRight,
        Direction.Up => GamepadButton.DPadUp,
        _ => GamepadButton.DPadDown,
    };
}
