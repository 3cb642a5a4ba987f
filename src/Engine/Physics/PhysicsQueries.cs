namespace Engine.Physics;

/// <summary>The queries of the current host's physics world (<see cref="GameHost.Current"/>).</summary>
public static class PhysicsQueries
{
    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide) =>
        GameHost.Current.Physics.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.RaycastAll"/>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide) =>
        GameHost.Current.Physics.RaycastAll(origin, direction, maxDistance, results, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.SphereCast"/>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide) =>
        GameHost.Current.Physics.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide) =>
        GameHost.Current.Physics.OverlapSphere(center, radius, results, layerMask, triggers);

    /// <inheritdoc cref="PhysicsWorld.GeometryVersion"/>
    public static uint GeometryVersion => GameHost.Current.Physics.GeometryVersion;

    /// <summary>See <see cref="PhysicsWorld.AnyBoundsOverlap"/>.</summary>
    public static bool AnyBoundsOverlap(Vector3 min, Vector3 max, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Collide) =>
        GameHost.Current.Physics.AnyBoundsOverlap(min, max, layerMask, triggers);
}
