using Engine.Input;
using Raylib_cs;

namespace Tarnwick.Desktop.Input;

/// <summary>
/// The window's input as engine events. Keys come from raylib's key queue, so a key pressed and released
/// between two frames still arrives (as a press and a release); the left mouse button is the pointer, with y
/// growing upward, its presses and releases read from X input's raw events where the display has them, so a click
/// shorter than a frame is caught too, and its moves reported held or not (for hovering); the wheel; the first game pad's
/// buttons and left stick; the window's size is reported at the start and after every resize. F11 belongs to the
/// window, not the game: it switches full screen (borderless, as raylib keeps its sizes right only that way) and
/// never reaches game code.
/// Polls raylib, so it only works while the window is open.
/// </summary>
internal sealed class RaylibInputSource(string? display) : IInputSource, IDisposable
{
    private readonly List<KeyboardKey> held = [];
    private readonly List<bool> edges = [];
    private readonly GamepadReader gamepad = new();
    private RawButtons? raw;
    private int polls;
    private bool pointerDown;
    private bool sizeSent;
    private bool focused;
    private Vector2 lastPointer;

    public void Poll(List<InputEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        // X's raw events take a connection of their own, which takes a while to open: it opens once the first frame is
        // up, and the first frame's presses come from raylib
        if (++polls == 2) raw = RawButtons.TryOpen(display);
        var height = Raylib.GetScreenHeight();
        if (!sizeSent || Raylib.IsWindowResized())
        {
            events.Add(InputEvent.Resize(Raylib.GetScreenWidth(), height));
            sizeSent = true;
        }
        PollFocus(events);
        PollKeys(events);
        PollPointer(events, height);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) events.Add(InputEvent.Wheel(wheel));
        gamepad.Poll(events);
    }

    // a window that never had the focus (a bare X server has no window manager to give it) is not "in the background"
    private void PollFocus(List<InputEvent> events)
    {
        var now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        events.Add(InputEvent.Focus(now));
    }

    private void PollKeys(List<InputEvent> events)
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            if (key == KeyboardKey.F11)
            {
                Raylib.ToggleBorderlessWindowed();
                continue;
            }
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

    public void Dispose() => raw?.Dispose();

    private void PollPointer(List<InputEvent> events, int height)
    {
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        if (raw != null) PollRawButtons(events, height, ref pointer);
        else PollRaylibButtons(events, pointer);
        lastPointer = pointer;
    }

    /// <summary>Every edge X saw: a press counts where the pointer is inside the window, a release always ends a press.</summary>
    private void PollRawButtons(List<InputEvent> events, int height, ref Vector2 pointer)
    {
        edges.Clear();
        raw!.Drain(edges);
        if (edges.Count > 0)
        {
            // raylib's position is as old as its last poll; a click right after a move needs the pointer as it is now
            var inside = raw.PointerInWindow(Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), height, out var now);
            if (inside) pointer = new Vector2(now.X, height - now.Y);
            foreach (var press in edges)
            {
                if (press && !pointerDown && inside) events.Add(InputEvent.PointerDown(pointer.X, pointer.Y));
                else if (!press && pointerDown) events.Add(InputEvent.PointerUp(pointer.X, pointer.Y));
                else continue;
                pointerDown = press;
            }
        }
        else if (pointer != lastPointer)
        {
            events.Add(InputEvent.PointerMove(pointer.X, pointer.Y));
        }
    }

    private void PollRaylibButtons(List<InputEvent> events, Vector2 pointer)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            events.Add(InputEvent.PointerDown(pointer.X, pointer.Y));
            pointerDown = true;
        }
        else if (pointer != lastPointer) events.Add(InputEvent.PointerMove(pointer.X, pointer.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            events.Add(InputEvent.PointerUp(pointer.X, pointer.Y));
            pointerDown = false;
        }
    }
}
