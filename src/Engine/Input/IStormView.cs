namespace Engine.Input;

/// <summary>What a <see cref="StormInput"/> may know of the screen it pounds: its size and where something can be pressed.</summary>
public interface IStormView
{
    /// <summary>The window's size in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>
    /// A point (pixels, y up) on one of the widgets that would take a press now, chosen by <paramref name="roll"/>
    /// (any non-negative number); false when nothing can be pressed.
    /// </summary>
    bool TryPickPressable(int roll, out Vector2 pixel);
}
