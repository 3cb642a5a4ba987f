using Engine.Logging;
using tarnwick;

/// <summary>A crate point: when it starts it gets a crate, as its child, if the shared gap count says so.</summary>
public sealed class CratePut : Component
{
    public CrateData? crateData;

    public void PutCrate()
    {
        // A point that cannot hold a crate is not counted.
        if (crateData?.crateTemplate == null)
        {
            Log.Error(Name + " (CratePut): No crate data or crate template!");
            return;
        }
        if (crateData.CanPutCrate()) SceneObject.Instantiate(crateData.crateTemplate, Transform.Position, Quaternion.Identity, Transform);
    }

    protected override void Start() => PutCrate();
}
