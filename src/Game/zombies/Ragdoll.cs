namespace tarnwick;

/// <summary>
/// A bone set: on the runner's live model, and on the ragdoll that replaces him at death, which takes over his
/// pose (<see cref="CompyFrom"/>) and shows the weapon he held.
/// </summary>
public sealed class Ragdoll : Component
{
    /// <summary>Weapon models held by the ragdoll's hand, authored inactive.</summary>
    public SceneObject[] weapons = [];

    /// <summary>This node and every node below it, depth first, parents before children.</summary>
    public List<Transform>? allBones;

    public void EnableWeapon(string weaponName)
    {
        foreach (var weapon in weapons)
        {
            if (!string.Equals(weapon.Name, weaponName, StringComparison.OrdinalIgnoreCase)) continue;
            weapon.SetActive(true);
            return;
        }
    }

    public void CompyFrom(Ragdoll rag)
    {
        if (allBones == null) CollectBones();
        if (rag.allBones == null) return;
        foreach (var bone in rag.allBones)
        {
            var own = allBones!.Find(b => b.SceneObject.Name == bone.SceneObject.Name);
            if (own == null) continue;
            own.LocalPosition = bone.LocalPosition;
            own.LocalRotation = bone.LocalRotation;
        }
    }

    protected override void Start()
    {
        if (allBones == null) CollectBones();
    }

    private void CollectBones()
    {
        allBones = [];
        Collect(Transform);
    }

    private void Collect(Transform node)
    {
        allBones!.Add(node);
        for (var i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i));
    }
}
