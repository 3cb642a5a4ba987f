using System.Collections;
using Engine.Routines;

namespace tarnwick;

/// <summary>
/// Shakes the view when a blow lands: the virtual camera being shown is thrown a little for the frame's drawing and
/// put back right after it, so whatever steers the cameras never sees the shake. The shake runs on real time and
/// follows a fixed wobble, not the shared random numbers, so it shows through the hit-pause and changes no run.
/// </summary>
public sealed class CameraShake : Component
{
    public HitPause? hitPause;

    /// <summary>How fast the view wobbles, in radians a second.</summary>
    public float frequency = 70;

    /// <summary>Degrees of roll for each metre of throw.</summary>
    public float rollPerMetre = 25;

    private Transform? shaken;
    private Vector3 restPosition;
    private Quaternion restRotation;
    private Vector3 shakenPosition;
    private Quaternion shakenRotation;
    private float clock;

    protected override void Start() => StartRoutine(PutBackAfterDrawing());

    protected override void LateUpdate()
    {
        clock += Math.Min(Time.UnscaledDeltaTime, GameHost.MaxFrameTime);
        var strength = hitPause?.ShakeStrength ?? 0;
        if (strength <= 0 || Host.Rendering.Cameras.Active is not { } live) return;
        var t = live.Transform;
        var phase = clock * frequency;
        var throwBy = new Vector3(MathF.Sin(phase), MathF.Sin(phase * 1.31f + 1.7f) * 0.8f, 0) * strength;
        restPosition = t.Position;
        restRotation = t.Rotation;
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(phase * 0.77f + 0.4f) * strength * rollPerMetre * (MathF.PI / 180));
        t.Position = restPosition + Vector3.Transform(throwBy, restRotation);
        t.Rotation = restRotation * roll;
        shaken = t;
        shakenPosition = t.Position;
        shakenRotation = t.Rotation;
    }

    protected override void OnDisable() => PutBack();

    private IEnumerator PutBackAfterDrawing()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            PutBack();
        }
    }

    // only what the shake left: a camera something else has moved since keeps its new pose
    private void PutBack()
    {
        if (shaken == null) return;
        if (shaken.Position == shakenPosition) shaken.Position = restPosition;
        if (shaken.Rotation == shakenRotation) shaken.Rotation = restRotation;
        shaken = null;
    }
}
