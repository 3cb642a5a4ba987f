using Engine.Logging;

namespace tarnwick;

/// <summary>One wear slot on the runner (hat or backpack): puts on the worn item at start and swaps it when the shop says.</summary>
public abstract class RunnerWear : Component
{
    public WearDataList wearData = null!;
    public SceneObject? spawnParent;

    /// <summary>Worn instead of the stored choice when set, to try a model on.</summary>
    public ObjectTemplate? testWear;

    /// <summary>The model now worn, if any.</summary>
    public Wear? wear;

    public void EnableMeshRenderer(bool enable) => wear?.EnableMesh(enable);

    /// <summary>Wears the catalogue item called <paramref name="name"/>, a fresh copy even if it is already worn.</summary>
    public void ChangeWear(string name)
    {
        foreach (var item in wearData.wearList)
        {
            if (item.name != name) continue;
            if (item.template != null) SpawnWear(item.template);
            return;
        }
        Log.Error("RunnerWear: Wear not found in wear data: " + name);
    }

    protected override void Start()
    {
        var template = GetWear();
        if (template != null) SpawnWear(template);
    }

    protected void SpawnWear(ObjectTemplate template)
    {
        if (spawnParent == null)
        {
            Log.Error("RunnerWear: Missing spawnParent!");
            return;
        }
        if (wear != null) SceneObject.Destroy(wear.SceneObject);
        var point = spawnParent.Transform;
        var copy = SceneObject.Instantiate(template, point.Position, point.Rotation, point);
        wear = copy.GetComponent<Wear>();
    }

    private ObjectTemplate? GetWear() => testWear ?? wearData?.GetEquippedWear();
}
