namespace Engine.Cameras;

/// <summary>Picks and blends the virtual cameras each frame, after the late updates, and poses the main camera.</summary>
public sealed class CameraRig
{
    internal void Evaluate(float deltaTime)
    {
        _ = deltaTime;
    }
}
