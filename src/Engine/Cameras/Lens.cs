namespace Engine.Cameras;

/// <summary>The optics of a virtual camera. The aspect is the screen's; the rest is authored.</summary>
public sealed class Lens
{
    private readonly VirtualCamera owner;

    internal Lens(VirtualCamera owner) => this.owner = owner;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the view's height in world units, used when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5;

    public bool Orthographic { get; set; }

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200;

    /// <summary>The widest shape (width over height) a lens is fitted to: a square.</summary>
    public const float WidestFittedAspect = 1;

    /// <summary>
    /// Width over height that the lens is fitted to: the screen's, but never wider than a square. A lens that keeps
    /// its horizontal field over this aspect keeps it on portrait screens; on landscape ones that field becomes the
    /// vertical one and the sides show more, so the runner stays in view from head to feet without a fish-eye sweep.
    /// </summary>
    public float Aspect
    {
        get
        {
            var input = owner.Host.Input;
            var screen = input.ScreenHeight == 0 ? 1 : (float)input.ScreenWidth / input.ScreenHeight;
            return MathF.Min(screen, WidestFittedAspect);
        }
    }
}
