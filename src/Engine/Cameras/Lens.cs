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

    /// <summary>Width over height of the screen the lens is shown on; 1 while the screen has no height.</summary>
    public float Aspect
    {
        get
        {
            var input = owner.Host.Input;
            return input.ScreenHeight == 0 ? 1 : (float)input.ScreenWidth / input.ScreenHeight;
        }
    }
}
