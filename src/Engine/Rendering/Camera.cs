namespace Engine.Rendering;

/// <summary>The view the renderer draws from: its object's pose and this lens. The first enabled camera is used.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 200;

    /// <summary>
    /// What the view follows, if anything: what crosses the line from the camera to it, or slides by the lens once
    /// he has passed it, is faded (<see cref="OccluderFade"/>), so a bus roof or a wall never hides him nor fills the frame.
    /// </summary>
    public Vector3? Subject { get; set; }

    /// <summary>How far <see cref="Subject"/> is above the feet of whoever it is; below his feet is ground.</summary>
    public float SubjectHeight { get; set; }

    /// <summary>The subject's own object, if known: what is drawn under it (his body, what he wears and holds) is never in his way.</summary>
    public Transform? SubjectBody { get; set; }

    /// <summary>Width over height of the screen, kept up to date by the host.</summary>
    public float Aspect => Host.Input.ScreenHeight == 0 ? 1 : (float)Host.Input.ScreenWidth / Host.Input.ScreenHeight;

    protected override void OnEnable() => Host.Rendering.AddCamera(this);

    protected override void OnDisable() => Host.Rendering.RemoveCamera(this);
}
