using Engine.Cameras;
using Engine.Logging;

namespace tarnwick;

/// <summary>
/// Keeps a virtual camera's horizontal field of view (and its orthographic width) on portrait screens. A landscape
/// screen is framed as if it were square: the horizontal field becomes the vertical one and the sides show more, so
/// the runner stays in view from head to feet without a fish-eye sweep.
/// </summary>
public sealed class CameraFOV : Component
{
    /// <summary>The widest aspect (width over height) the field is fitted to: a square.</summary>
    private const float WidestFittedAspect = 1;

    /// <summary>Horizontal field of view to keep, in degrees.</summary>
    public float fieldOfView = 60;

    /// <summary>Orthographic size at aspect 1.</summary>
    public float orthographicSize = 5;

    public VirtualCamera? virtualCamera;

    private float lastAspect;

    protected override void OnEnable()
    {
        virtualCamera ??= GetComponent<VirtualCamera>();
        if (virtualCamera == null)
        {
            Log.Error(Name + " (CameraFOV): No virtual camera!");
            return;
        }
        Adjust(Fitted(virtualCamera.Lens.Aspect));
    }

    protected override void Update()
    {
        if (virtualCamera == null) return;
        var aspect = Fitted(virtualCamera.Lens.Aspect);
        if (MathF.Abs(aspect - lastAspect) > 0.1f) Adjust(aspect);
    }

    private static float Fitted(float screenAspect) => MathF.Min(screenAspect, WidestFittedAspect);

    private void Adjust(float aspect)
    {
        // A window squeezed to nothing has no meaningful aspect: keep the last lens.
        if (aspect <= 0) return;
        lastAspect = aspect;
        var lens = virtualCamera!.Lens;
        lens.FieldOfView = 2 * MathF.Atan(MathF.Tan(fieldOfView * MathF.PI / 180 / 2) / aspect) * 180 / MathF.PI;
        lens.OrthographicSize = orthographicSize / aspect;
    }
}
