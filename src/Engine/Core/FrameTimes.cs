namespace Engine.Core;

/// <summary>
/// Where one frame's time went, in seconds: reading input, the fixed physics steps, game code (updates, routines,
/// sound, services, destroys and scene loads), routing input to the interface, and the platform's drawing.
/// </summary>
public readonly record struct FrameTimes(double Input, double Physics, double Update, double Interface, double Draw)
{
    /// <summary>Everything but the drawing.</summary>
    public double Work => Input + Physics + Update + Interface;
}
