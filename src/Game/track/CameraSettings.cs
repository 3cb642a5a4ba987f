namespace tarnwick;

/// <summary>The camera modes the runner and the roof route switch between.</summary>
public static class CameraSettings
{
    public enum Mode
    {
        Normal = 0,
        Roof = 1,
        Start = 2,
    }
}
