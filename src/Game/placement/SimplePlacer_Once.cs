namespace Vessiq.Game.Chunk;

/// <summary>
/// Puts each of its templates once, in array order, on a different random child point when it starts;
/// with more templates than points the last ones are left out.
/// </summary>
public sealed class SimplePlacer_Once : PointPlacer
{
    private readonly List<SceneObject> unitPoints = [];
    // the points not drawn yet, refilled at every start: a reused chunk deals from all of them again
    private readonly List<SceneObject> freePoints = [];

    public bool isArrangeDone { get; private set; }

    protected override void Awake()
    {
        for (var i = 0; i < Transform.ChildCount; i++) unitPoints.Add(Transform.GetChild(i).SceneObject);
    }

    protected override void Start()
    {
        freePoints.Clear();
        freePoints.AddRange(unitPoints);
        for (var i = 0; i < pref.Length && freePoints.Count > 0; i++) Put(pref[i], RandomPick.Take(freePoints));
        freePoints.Clear();
        isArrangeDone = true;
    }
}
