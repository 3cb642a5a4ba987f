using Engine.Logging;

namespace tarnwick;

/// <summary>
/// Placed on the roof route: when the runner meets it, it narrows the tracks he may use and switches the camera
/// mode; on the way down (Normal) it also reports the end of the roof.
/// </summary>
public sealed class AlternativeTrackTrigger : Item
{
    public int minTrack = 0;
    public int maxTrack = 2;
    public CameraModeEvent? eventCameraMode;
    public BoolEvent? eventFinishRoof;
    public CameraSettings.Mode cameraMode;

    public override void Use(SceneObject player)
    {
        if (used) return;
        used = true;

        var runner = player.GetComponent<Runner>();
        if (runner == null) Log.Error(Name + " (AlternativeTrackTrigger): " + player.Name + " has no Runner!");
        else
        {
            runner.MinTrackIndex = minTrack;
            runner.MaxTrackIndex = maxTrack;
        }

        if (eventCameraMode == null) return;
        eventCameraMode.Raise(cameraMode);
        if (cameraMode == CameraSettings.Mode.Normal) eventFinishRoof?.Raise(true);
    }
}
