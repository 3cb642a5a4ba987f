using Engine.Input;
using Raylib_cs;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// The window's input as engine events. Keys come from raylib's key queue, so a key pressed and released
/// between two frames still arrives (as a press and a release); the left mouse button is the pointer, with y
/// growing upward; the window's size is reported at the start and after every resize.
/// Polls raylib, so it only works while the window is open.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private readonly List<KeyboardKey> held = [];
    private bool sizeSent;
    private Vector2 lastPointer;

    public void Poll(List<InputEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        var height = Raylib.GetScreenHeight();
        if (!sizeSent || Raylib.IsWindowResized())
        {
            events.Add(InputEvent.Resize(Raylib.GetScreenWidth(), height));
            sizeSent = true;
        }
        PollKeys(events);
        PollPointer(events, height);
    }

    private void PollKeys(List<InputEvent> events)
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            var mapped = KeyMap.ToKey(key);
            if (mapped == Key.None) continue;
            events.Add(InputEvent.KeyDown(mapped));
            if (!held.Contains(key)) held.Add(key);
        }
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(held[i])) continue;
            events.Add(InputEvent.KeyUp(KeyMap.ToKey(held[i])));
            held.RemoveAt(i);
        }
    }

    private void PollPointer(List<InputEvent> events, int height)
    {
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) events.Add(InputEvent.PointerDown(pointer.X, pointer.Y));
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && pointer != lastPointer) events.Add(InputEvent.PointerMove(pointer.X, pointer.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) events.Add(InputEvent.PointerUp(pointer.X, pointer.Y));
        lastPointer = pointer;
    }
}
