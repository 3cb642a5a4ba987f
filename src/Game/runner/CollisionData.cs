namespace tarnwick;

/// <summary>What the runner's rays met: its kind, by the collision layer, and the object, if any, in the life it was met in.</summary>
public struct CollisionData
{
    public CollisionType collisionType;
    public SceneObject? sceneObject;
    public int life;

    public CollisionData(CollisionType collisionType, SceneObject? sceneObject)
    {
        this.collisionType = collisionType;
        this.sceneObject = sceneObject;
        life = sceneObject?.Life ?? 0;
    }

    public enum CollisionType
    {
        NoCollision = 0,
        Lethal = 1,
        NonLethal = 2,
        Item = 3,
    }
}
