using System.Globalization;
using Engine.Logging;

namespace tarnwick;

/// <summary>
/// Glides a camera sideways to the runner's track and up and down with his height while he runs on the ground;
/// in the air it keeps its last height target.
/// </summary>
public sealed class CameraPosition : Component
{
    /// <summary>Rate at which the camera closes on its target.</summary>
    public float cameraSpeed = 1;

    /// <summary>Camera x for each track index (0 left, 1 centre, 2 right).</summary>
    public float[] trackOffsets = [];

    public bool updateX;
    public bool updateY;

    /// <summary>The runner's position, written each physics step.</summary>
    public Vector3Variable? runnerPositionVariable;

    /// <summary>True while the runner runs on the ground.</summary>
    public BoolVariable? runnerRunStateVariable;

    private Transform cacheTransform = null!;
    private Vector3 targetPosition;
    private Vector3 initialPosition;

    public void OnTrackChanged(int trackIndex)
    {
        if (!updateX) return;
        if ((uint)trackIndex >= (uint)trackOffsets.Length)
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"{Name} (CameraPosition): No track offset for track {trackIndex}!"));
            return;
        }
        targetPosition.X = trackOffsets[trackIndex];
    }

    protected override void Start()
    {
        cacheTransform = Transform;
        targetPosition = initialPosition = cacheTransform.Position;
    }

    protected override void Update()
    {
        if (updateY && runnerRunStateVariable is { RuntimeValue: true } && runnerPositionVariable != null)
            targetPosition.Y = initialPosition.Y + runnerPositionVariable.RuntimeValue.Y;
        if (!updateX && !updateY) return;

        var t = Math.Clamp(cameraSpeed * Time.DeltaTime, 0, 1);
        cacheTransform.Position = Vector3.Lerp(cacheTransform.Position, targetPosition, t);
    }
}
