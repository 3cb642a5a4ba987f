namespace tarnwick;

/// <summary>What every weapon does around a hit: its push, telling a zombie, and the effects it leaves.</summary>
internal static class HitEffects
{
    /// <summary>A fresh push from the force box, or none without one.</summary>
    public static Vector3 Force(ForceConst? forceConst) => forceConst?.Direction ?? Vector3.Zero;

    /// <summary>Weapons tell a zombie from an obstacle by the receiver's class name.</summary>
    public static bool IsZombie(IUnitHit receiver) => receiver.GetType().Name == "Zombie";

    /// <summary>The effect on a struck zombie, made at its spawn node and riding on it; nothing unless both are set.</summary>
    public static void SpawnOnZombie(ObjectTemplate? template, Transform? spawn)
    {
        if (template == null || spawn == null) return;
        SceneObject.Instantiate(template, spawn.Position, spawn.Rotation, spawn);
    }

    /// <summary>An effect left where something was struck, moving with the world (the newest chunk carries it).</summary>
    public static void SpawnInWorld(ObjectTemplate template, Vector3 position, Quaternion rotation) =>
        SceneObject.Instantiate(template, position, rotation, LevelDistribution.chunkTransformForSpawnedObjects);
}
