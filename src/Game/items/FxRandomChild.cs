using Engine.Randomness;

namespace Tarnwick;

/// <summary>Shows one variant, chosen at random, of its children; children named "show" keep their own state.</summary>
public sealed class FxRandomChild : Component
{
    protected override void Start()
    {
        var variants = new List<SceneObject>();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.Name == "show") continue;
            child.SetActive(false);
            variants.Add(child);
        }
        if (variants.Count > 0) variants[Rng.Effects.Range(0, variants.Count)].SetActive(true);
    }
}
