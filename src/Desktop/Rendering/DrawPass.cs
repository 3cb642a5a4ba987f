namespace Tarnwick.Desktop.Rendering;

/// <summary>The passes of a frame's meshes, drawn in this order.</summary>
internal enum DrawPass
{
    Opaque,
    Translucent,

    /// <summary>Pieces faded so the runner shows through them, blended over everything else without hiding it.</summary>
    Faded,
}
