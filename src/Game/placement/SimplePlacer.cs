using Engine.Randomness;

namespace Vessiq.Game.Chunk;

/// <summary>
/// Puts one copy on each of its child points, in child order, when it starts. The templates come as from a bag:
/// each is used once, in random order, before the bag is refilled.
/// </summary>
public sealed class SimplePlacer : PointPlacer
{
    // the templates not drawn since the bag was last filled
    private readonly List<ObjectTemplate> bag = [];

    public bool isArrangeDone { get; private set; }

    protected override void Start()
    {
        if (pref.Length > 0)
        {
            bag.Clear();
            bag.AddRange(pref);
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var point = Transform.GetChild(i).SceneObject;
                var template = RandomPick.Take(bag);
                if (bag.Count == 0) bag.AddRange(pref);
                Put(template, point);
            }
            bag.Clear();
        }
        isArrangeDone = true;
    }
}
