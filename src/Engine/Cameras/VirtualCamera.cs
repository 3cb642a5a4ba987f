namespace Engine.Cameras;

/// <summary>
/// A candidate view: its object's pose and a lens. While enabled on an active object it is switched on;
/// the rig shows the switched-on camera with the highest <see cref="Priority"/> (the latest switched on wins a tie).
/// </summary>
public sealed class VirtualCamera : Component
{
    public VirtualCamera() => Lens = new Lens(this);

    public Lens Lens { get; }

    public int Priority { get; set; } = 10;

    internal long ActivationStamp { get; set; }

    protected override void OnEnable() => Host.Rendering.Cameras.Add(this);

    protected override void OnDisable() => Host.Rendering.Cameras.Remove(this);
}
