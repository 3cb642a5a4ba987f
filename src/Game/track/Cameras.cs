namespace tarnwick;

/// <summary>Switches the special cameras by the camera mode: the start camera ends with the opening view, the roof camera lives on the roofs.</summary>
public sealed class Cameras : Component
{
    public SceneObject? startCamera;
    public SceneObject? roofCamera;

    public void OnCameraModeChanged(CameraSettings.Mode mode)
    {
        switch (mode)
        {
            case CameraSettings.Mode.Normal:
                roofCamera?.SetActive(false);
                break;
            case CameraSettings.Mode.Roof:
                roofCamera?.SetActive(true);
                break;
            case CameraSettings.Mode.Start:
                startCamera?.SetActive(false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a camera mode.");
        }
    }
}
