namespace tarnwick;

/// <summary>How a piece of world moves each frame: toward -z at the world speed, publishing the displacement.</summary>
internal static class WorldScroll
{
    /// <summary>
    /// Publishes this frame's displacement on the move-zone stream (also when it is zero), moves the piece's own
    /// record of its position by it and puts the piece there. Returns false, doing nothing, without a live manager.
    /// </summary>
    public static bool Advance(ref Vector3 nextPosition, Transform transform)
    {
        if (GameManager.Instance == null) return false;
        var d = GameManager.MoveSpeed * Time.DeltaTime;
        GameManager.ObservableMoveZone.OnNext(new Vector3(0, 0, -d));
        nextPosition.Z -= d;
        transform.Position = nextPosition;
        return true;
    }
}
