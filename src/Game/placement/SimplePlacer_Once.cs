namespace Vessiq.Game.Chunk;

/// <summary>
/// Puts each of its templates once, in array order, on a different random child point when it starts;
/// with more templates than points the last ones are left out.
/// </summary>
public sealed class SimplePlacer_Once : PointPlacer
{
    private readonly List<SceneObject> unitPoints = [];
    private readonly List<LocationUnit_Once> units = [];

    public bool isArrangeDone { get; private set; }

    protected override void Awake()
    {
        for (var i = 0; i < Transform.ChildCount; i++) unitPoints.Add(Transform.GetChild(i).SceneObject);
    }

    protected override void Start()
    {
        for (var i = 0; i < pref.Length && unitPoints.Count > 0; i++)
        {
            var point = RandomPick.Take(unitPoints);
            units.Add(new LocationUnit_Once(Put(pref[i], point), point));
        }
        isArrangeDone = true;
    }
}
