using Engine.Rendering;

namespace tarnwick;

/// <summary>
/// Keeps the runner's chest and body as the main camera's subject, so nothing sliding past the camera hides him. A
/// dead runner is no subject: then the wreck and his ragdoll are what the view shows, drawn as they are.
/// </summary>
public sealed class CameraSubject : Component
{
    /// <summary>The runner's position, written each physics step.</summary>
    public Vector3Variable? runnerPositionVariable;

    /// <summary>From his feet to the point the view must keep in sight.</summary>
    public Vector3 offset = new(0, 1.1f, 0);

    private Camera? view;
    private Runner? runner;

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void Start()
    {
        runner = SceneObject.FindWithTag(Tags.Player)?.GetComponent<Runner>();
        if (view != null) view.SubjectBody = runner?.Transform;
    }

    protected override void LateUpdate()
    {
        if (view == null || runnerPositionVariable == null) return;
        if (runner is { CurrentState: fsm.CharacterStates.Die })
        {
            view.Subject = null;
            return;
        }
        view.Subject = runnerPositionVariable.RuntimeValue + offset;
        view.SubjectHeight = offset.Y;
    }
}
