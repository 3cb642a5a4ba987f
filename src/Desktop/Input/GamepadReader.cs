/*
 * Turns the difference between two polls of raylib's pad state into engine events. Each poll picks
 * the pad afresh, compares its buttons with the remembered ones, then does the same for the left
 * stick. Both memories live in the instance, so the same reader has to be kept from poll to poll;
 * an unchanged pad adds nothing.
 */
using Engine.Input;
using Raylib_cs;
using RlButton = Raylib_cs.GamepadButton;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// The first connected game pad as engine events: a press or release per button edge, and the left stick whenever
/// it moves (inside a small dead zone it reads as centred, since raylib applies none).
/// </summary>
internal sealed class GamepadReader
{
    private const int MaxPads = 4;
    private const float DeadZone = 0.2f;

    private static readonly (RlButton Raylib, Engine.Input.GamepadButton Engine)[] Buttons =
    [
        (RlButton.RightFaceDown, Engine.Input.GamepadButton.South),
        (RlButton.RightFaceRight, Engine.Input.GamepadButton.East),
        (RlButton.RightFaceLeft, Engine.Input.GamepadButton.West),
        (RlButton.RightFaceUp, Engine.Input.GamepadButton.North),
        (RlButton.LeftFaceUp, Engine.Input.GamepadButton.DPadUp),
        (RlButton.LeftFaceDown, Engine.Input.GamepadButton.DPadDown),
        (RlButton.LeftFaceLeft, Engine.Input.GamepadButton.DPadLeft),
        (RlButton.LeftFaceRight, Engine.Input.GamepadButton.DPadRight),
        (RlButton.LeftTrigger1, Engine.Input.GamepadButton.LeftBumper),
        (RlButton.RightTrigger1, Engine.Input.GamepadButton.RightBumper),
        (RlButton.MiddleLeft, Engine.Input.GamepadButton.Back),
        (RlButton.MiddleRight, Engine.Input.GamepadButton.Start),
        (RlButton.LeftThumb, Engine.Input.GamepadButton.LeftStick),
        (RlButton.RightThumb, Engine.Input.GamepadButton.RightStick),
    ];

    /// <summary>
    /// Runs parallel to Buttons: true where the last event sent for that entry was a press.
    /// </summary>
    private readonly bool[] held = new bool[Buttons.Length];
    private Vector2 stick;

    public void Poll(List<InputEvent> events)
    {
        var pad = FirstPad();
        for (var i = 0; i < Buttons.Length; i++)
        {
            // Without a pad each button reads as up, so unplugging one mid-press still sends the
            // releases.
            var down = pad >= 0 && Raylib.IsGamepadButtonDown(pad, Buttons[i].Raylib);
            if (down == held[i]) continue;
            held[i] = down;
            events.Add(down ? InputEvent.ButtonDown(Buttons[i].Engine) : InputEvent.ButtonUp(Buttons[i].Engine));
        }
        // raylib's vertical axis grows downward, hence the minus: pushing up gives a positive Y.
        var now = pad < 0 ? Vector2.Zero : Centred(new Vector2(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)));
        if (now == stick) return;
        stick = now;
        events.Add(InputEvent.Stick(now.X, now.Y));
    }

    private static int FirstPad()
    {
        for (var i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    /// <summary>
    /// The dead zone is round, not per axis: (0.1, 0.1) has length 0.14 and becomes zero, while
    /// (0.15, 0.15) has length 0.21 and passes unscaled.
    /// </summary>
    private static Vector2 Centred(Vector2 lean) => lean.Length() < DeadZone ? Vector2.Zero : lean;
}
