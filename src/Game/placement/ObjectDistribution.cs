using Engine.Logging;
using Vessiq.Game.Chunk;

namespace tarnwick;

/// <summary>
/// Fills a number of randomly drawn points with randomly drawn templates when its chunk copy starts, so that each copy
/// of a chunk plays differently. Its points are every active object below it, collected when it is created; each
/// copy becomes a child of its point, so it travels and goes with the chunk.
/// </summary>
public sealed class ObjectDistribution : Component
{
    private const string NoTemplatesError = " (ObjectDistribution): Dodaj conajmniej 1 prefab do listy!";
    private const string NoRepeatError = " (ObjectDistribution): Losowanie prefabów bez powtórzeń (noRepeat) musi mieć conajmniej tyle prefabów co punktów!";

    /// <summary>How many objects to place; below 1 places nothing.</summary>
    public int obstacleCount = 1;

    /// <summary>Each template is used at most once; placing stops when they run out.</summary>
    public bool noRepeat;

    public ObjectTemplate[] templates = [];

    /// <summary>Range of the turn about the world up axis, in degrees: x the least, y the greatest.</summary>
    public Vector2 initialRotation;

    public bool random90Degree;

    /// <summary>Adds 0 or 180 degrees; wins over <see cref="random90Degree"/>.</summary>
    public bool random180degree;

    /// <summary>When set, its world rotation is composed into every copy's rotation.</summary>
    public SceneObject? includeObjectRotation;

    private readonly List<SceneObject> unitPoints = [];
    // the points not drawn yet, refilled at every start: a reused chunk deals from all of them again
    private readonly List<SceneObject> freePoints = [];
    private string prefix = "";

    protected override void Awake()
    {
        SceneObject.GetDescendants(unitPoints, includeInactive: false);
        prefix = Transform.Root.SceneObject.Name + " " + Name;
    }

    protected override void Start()
    {
        if (obstacleCount < 1) return;
        if (!DistributionRules.CanPlace(prefix, obstacleCount, unitPoints.Count, templates.Length, NoTemplatesError)) return;
        if (noRepeat && templates.Length < unitPoints.Count) Log.Error(prefix + NoRepeatError);

        freePoints.Clear();
        freePoints.AddRange(unitPoints);
        for (var i = 0; i < obstacleCount && templates.Length > 0; i++)
        {
            var point = RandomPick.Take(freePoints);
            var template = RandomPick.Pick(ref templates, noRepeat);
            var rotation = DistributionRules.DrawRotation(initialRotation, random90Degree, random180degree, includeObjectRotation, out _);
            SceneObject.Instantiate(template, point.Transform.Position, rotation, point.Transform);
        }
        freePoints.Clear();
    }
}
