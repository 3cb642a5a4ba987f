namespace Engine.Rendering;

/// <summary>
/// How a piece of the world is drawn so that it never hides a camera's subject nor fills the frame: a piece across a
/// line to his hips, chest or head (<see cref="SubjectLines"/>) is seen through as a whole, and one he has passed that slides by within a few metres of the lens fades
/// over the depths between him and the lens (<see cref="PassedOpacity"/>), the rest of it (the part still beside or
/// ahead of him) drawn as it is. Ground and anything low stay whole.
/// </summary>
public readonly struct OccluderFade
{
    /// <summary>What is left of a piece in his way, or of a passed piece well in front of him.</summary>
    public const float FadedOpacity = 0.2f;

    /// <summary>A piece counts as passed once it reaches this far back from his depth toward the lens; there it starts to fade.</summary>
    public const float PassedBy = 1;

    /// <summary>Over this much depth nearer to the lens a passed piece fades all the way.</summary>
    public const float FadeSpan = 2;

    /// <summary>A passed piece fades only where it comes within this distance of the lens; the street's fronts stand further out.</summary>
    public const float FadeReach = 4.5f;

    /// <summary>A piece whose top is no higher than this above his feet is ground, kerb or litter, never faded.</summary>
    public const float LowestRise = 0.35f;

    private readonly SubjectLines lines;
    private readonly Vector3 eye;
    private readonly Vector3 forward;
    private readonly float subjectDepth;
    private readonly float feet;
    private readonly bool active;

    /// <param name="camera">Where the lens is.</param>
    /// <param name="forward">Which way it looks (unit length).</param>
    /// <param name="subject">The point of him that must stay in sight.</param>
    /// <param name="subjectHeight">How far that point is above his feet.</param>
    public OccluderFade(Vector3 camera, Vector3 forward, Vector3 subject, float subjectHeight)
    {
        lines = new SubjectLines(camera, subject, subjectHeight);
        eye = camera;
        this.forward = forward;
        subjectDepth = Vector3.Dot(subject - camera, forward);
        feet = subject.Y - subjectHeight;
        active = true;
    }

    /// <summary>How the piece <paramref name="mesh"/> drawn with <paramref name="world"/> is faded; a default view fades nothing.</summary>
    public Fade Judge(Mesh mesh, in Matrix4x4 world)
    {
        if (!active) return Fade.None;
        var (center, extent) = mesh.WorldBox(world);
        if (center.Y + extent.Y <= feet + LowestRise) return Fade.None;
        if (lines.Crossed(mesh, world) != 0) return new Fade(FadedOpacity, false);
        var reach = MathF.Abs(forward.X) * extent.X + MathF.Abs(forward.Y) * extent.Y + MathF.Abs(forward.Z) * extent.Z;
        if (Vector3.Dot(center - eye, forward) - reach > subjectDepth - PassedBy) return Fade.None;
        var nearest = Vector3.Distance(eye, Vector3.Clamp(eye, center - extent, center + extent));
        return nearest < FadeReach ? new Fade(1, true) : Fade.None;
    }

    /// <summary>The most opaque a piece judged <paramref name="fade"/> is drawn anywhere, its box reaching <paramref name="farthest"/> deep along the lens's view.</summary>
    public float MostOpaque(Fade fade, float farthest) => fade.NearLens ? fade.Opacity * PassedOpacity(farthest) : fade.Opacity;

    /// <summary>How deep along the lens's view the box about <paramref name="center"/> with half-size <paramref name="extent"/> reaches.</summary>
    public float Farthest(Vector3 center, Vector3 extent) =>
        Vector3.Dot(center - eye, forward) + MathF.Abs(forward.X) * extent.X + MathF.Abs(forward.Y) * extent.Y + MathF.Abs(forward.Z) * extent.Z;

    /// <summary>The depth along the lens's view from which a passed piece fades, and the one by which it is faded all the way.</summary>
    public (float Start, float Full) PassedDepths => (subjectDepth - PassedBy, subjectDepth - PassedBy - FadeSpan);

    /// <summary>What is left of a passed piece's surface at <paramref name="depth"/> along the lens's view (the shader's own curve).</summary>
    public float PassedOpacity(float depth)
    {
        var (start, full) = PassedDepths;
        var t = Math.Clamp((depth - full) / (start - full), 0, 1);
        return FadedOpacity + (1 - FadedOpacity) * t * t * (3 - 2 * t);
    }
}
