using Engine.Cameras;

namespace tarnwick;

/// <summary>
/// The view of a crash: when the run stops on a death it stands back and above the place of the crash, looking down
/// steeply enough that what he ran into and the ragdoll thrown back from it are both in the frame on a landscape screen
/// too, the top of the wreck above the middle (where the continue card opens) and the ragdoll below it; it lets go of
/// the view when he is put back on the track.
/// </summary>
public sealed class CrashView : Component
{
    /// <summary>The runner's position, written each physics step.</summary>
    public Vector3Variable? runnerPositionVariable;

    /// <summary>Where the camera stands, from the place of the crash.</summary>
    public Vector3 standOff = new(0, 5.2f, -7.5f);

    /// <summary>What it looks at, from the place of the crash: just short of the wreck, 35 degrees down from the camera.</summary>
    public Vector3 lookOffset = new(0, 0.6f, -0.9f);

    private VirtualCamera? view;

    /// <summary>Bound to the game-over channel.</summary>
    public void OnGameOver(SceneObject? runner)
    {
        _ = runner;
        if (view == null || runnerPositionVariable == null) return;
        var crash = runnerPositionVariable.RuntimeValue;
        Transform.Position = crash + standOff;
        Transform.LookAt(crash + lookOffset);
        view.Enabled = true;
    }

    /// <summary>Bound to the safety-restart channel: the continue takes the runner's view back.</summary>
    public void OnRestart(SceneObject? runner)
    {
        _ = runner;
        if (view != null) view.Enabled = false;
    }

    protected override void Awake()
    {
        view = GetComponent<VirtualCamera>();
        if (view != null) view.Enabled = false;
    }
}
