namespace tarnwick;

/// <summary>What the runner's rays met: its kind, by the collision layer, and the object, if any.</summary>
public struct CollisionData
{
    public CollisionType collisionType;
    public SceneObject? sceneObject;

    public CollisionData(CollisionType collisionType, SceneObject? sceneObject)
    {
        this.collisionType = collisionType;
        this.sceneObject = sceneObject;
    }

    public enum CollisionType
    {
        NoCollision = 0,
        Lethal = 1,
        NonLethal = 2,
        Item = 3,
    }
}
