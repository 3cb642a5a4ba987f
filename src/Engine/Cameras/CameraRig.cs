using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// Each frame, after the late updates, shows the live virtual camera with the highest priority through the main
/// <see cref="Camera"/>: its pose and lens are copied, and a switch from one virtual camera to another blends
/// (eased) over <see cref="BlendSeconds"/> from where the view was to where the new camera is now. With a subject
/// the blend swings round him, keeping its distance and its eye on him, rather than flying through him; a new main
/// camera (a reloaded scene) cuts to its first view, as it has no view of its own to blend from. With
/// <see cref="CutSwitches"/> every switch cuts.
/// </summary>
public sealed class CameraRig
{
    private readonly List<VirtualCamera> live = [];
    private long stamps;
    private VirtualCamera? shown;
    private Camera? driven;
    private Vector3 fromPosition;
    private Quaternion fromRotation = Quaternion.Identity;
    private float fromFieldOfView;
    private float blendLeft;

    /// <summary>Seconds a switch between virtual cameras takes.</summary>
    public float BlendSeconds { get; set; } = 0.6f;

    /// <summary>When true, a switch cuts straight to the new view and a blend under way ends at once.</summary>
    public bool CutSwitches { get; set; }

    /// <summary>The virtual camera being shown (or blended toward), or null.</summary>
    public VirtualCamera? Active => shown;

    /// <summary>True while a switch is being blended.</summary>
    public bool IsBlending => blendLeft > 0;

    internal void Add(VirtualCamera camera)
    {
        camera.ActivationStamp = ++stamps;
        if (!live.Contains(camera)) live.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => live.Remove(camera);

    internal void Evaluate(float deltaTime, Camera? output)
    {
        var best = Best();
        if (best == null || output == null)
        {
            shown = best;
            return;
        }

        if (output != driven)
        {
            driven = output;
            shown = null;
            blendLeft = 0;
        }
        if (best != shown)
        {
            // the first camera a main camera shows cuts in; later switches blend from the current view
            if (shown != null && !CutSwitches)
            {
                fromPosition = output.Transform.Position;
                fromRotation = output.Transform.Rotation;
                fromFieldOfView = output.FieldOfView;
                blendLeft = BlendSeconds;
            }
            shown = best;
        }

        var target = best.Transform;
        var lens = best.Lens;
        output.Orthographic = lens.Orthographic;
        output.OrthographicSize = lens.OrthographicSize;
        output.Near = lens.NearClip;
        output.Far = lens.FarClip;
        if (CutSwitches) blendLeft = 0;
        if (blendLeft > 0)
        {
            blendLeft = MathF.Max(0, blendLeft - deltaTime);
            var t = 1 - blendLeft / BlendSeconds;
            t = t * t * (3 - 2 * t);
            (output.Transform.Position, output.Transform.Rotation) = Blend(fromPosition, fromRotation, target.Position, target.Rotation, output.Subject, t);
            output.FieldOfView = fromFieldOfView + (lens.FieldOfView - fromFieldOfView) * t;
            return;
        }
        output.Transform.Position = target.Position;
        output.Transform.Rotation = target.Rotation;
        output.FieldOfView = lens.FieldOfView;
    }

    /// <summary>
    /// The pose a fraction <paramref name="t"/> of the way between two: straight across without a subject; round the
    /// subject otherwise, the direction from him turning and the distance changing evenly, the view turned toward him
    /// in the middle of the way and as the two poses look at the ends.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) Blend(Vector3 fromPosition, Quaternion fromRotation, Vector3 toPosition, Quaternion toRotation, Vector3? subject, float t)
    {
        var straight = Quaternion.Slerp(fromRotation, toRotation, t);
        if (subject is not { } pivot) return (Vector3.Lerp(fromPosition, toPosition, t), straight);
        Vector3 from = fromPosition - pivot, to = toPosition - pivot;
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-4f || toLength < 1e-4f) return (Vector3.Lerp(fromPosition, toPosition, t), straight);
        var direction = Turn(from / fromLength, to / toLength, t);
        var position = pivot + direction * (fromLength + (toLength - fromLength) * t);
        var look = Transform.LookRotation(-direction, Vector3.Transform(Vector3.UnitY, straight));
        return (position, Quaternion.Slerp(straight, look, MathF.Sin(MathF.PI * t)));
    }

    /// <summary>Turns unit vector <paramref name="a"/> toward <paramref name="b"/>; opposite ones turn over the top.</summary>
    private static Vector3 Turn(Vector3 a, Vector3 b, float t)
    {
        var cos = Math.Clamp(Vector3.Dot(a, b), -1, 1);
        var angle = MathF.Acos(cos);
        if (angle < 1e-4f) return Vector3.Normalize(Vector3.Lerp(a, b, t));
        var across = b - a * cos;
        across = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) : Vector3.Normalize(Vector3.UnitY - a * a.Y);
        var (sin, c) = MathF.SinCos(angle * t);
        return a * c + across * sin;
    }

    private VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivationStamp > best.ActivationStamp))
                best = c;
        }
        return best;
    }
}
