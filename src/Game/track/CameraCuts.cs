namespace tarnwick;

/// <summary>Has the camera rig cut between views rather than swoop while reduced motion is on.</summary>
public sealed class CameraCuts : Component
{
    protected override void LateUpdate() => Host.Rendering.Cameras.CutSwitches = ReducedMotion.On;

    protected override void OnDestroy() => Host.Rendering.Cameras.CutSwitches = false;
}
