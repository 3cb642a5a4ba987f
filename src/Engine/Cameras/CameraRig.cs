using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// Each frame, after the late updates, shows the live virtual camera with the highest priority through the main
/// <see cref="Camera"/>: its pose and lens are copied, and a switch from one virtual camera to another blends
/// (eased) over <see cref="BlendSeconds"/> from where the view was to where the new camera is now.
/// </summary>
public sealed class CameraRig
{
    private readonly List<VirtualCamera> live = [];
    private long stamps;
    private VirtualCamera? shown;
    private Vector3 fromPosition;
    private Quaternion fromRotation = Quaternion.Identity;
    private float fromFieldOfView;
    private float blendLeft;

    /// <summary>Seconds a switch between virtual cameras takes.</summary>
    public float BlendSeconds { get; set; } = 0.6f;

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

        if (best != shown)
        {
            // the first camera ever shown cuts in; later switches blend from the current view
            if (shown != null)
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
        if (blendLeft > 0)
        {
            blendLeft = MathF.Max(0, blendLeft - deltaTime);
            var t = 1 - blendLeft / BlendSeconds;
            t = t * t * (3 - 2 * t);
            output.Transform.Position = Vector3.Lerp(fromPosition, target.Position, t);
            output.Transform.Rotation = Quaternion.Slerp(fromRotation, target.Rotation, t);
            output.FieldOfView = fromFieldOfView + (lens.FieldOfView - fromFieldOfView) * t;
            return;
        }
        output.Transform.Position = target.Position;
        output.Transform.Rotation = target.Rotation;
        output.FieldOfView = lens.FieldOfView;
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
