using Engine.Logging;
using Vessiq.Game.Chunk;

namespace tarnwick;

/// <summary>
/// Like <see cref="ObjectDistribution"/>, but each entry is a main object with extra objects at fixed offsets from
/// the point; all of them become children of the point.
/// </summary>
public sealed class AdvancedObjectDistribution : Component
{
    private const string NoEntriesError = " (AdvancedObjectDistribution): Dodaj conajmniej 1 objekt do listy!";
    private const string NoRepeatError = " (AdvancedObjectDistribution): Losowanie prefabów bez powtórzeń (noRepeat) musi mieć conajmniej tyle prefabów co punktów!";

    /// <summary>How many entries to place; below 1 places nothing.</summary>
    public int obstacleCount = 1;

    /// <summary>Each entry is used at most once; placing stops when they run out.</summary>
    public bool noRepeat;

    public ObjectToDistribute[] objectsToDistribute = [];

    /// <summary>Range of the turn about the world up axis, in degrees: x the least, y the greatest.</summary>
    public Vector2 initialRotation;

    public bool random90Degree;

    /// <summary>Adds 0 or 180 degrees; wins over <see cref="random90Degree"/>.</summary>
    public bool random180degree;

    /// <summary>When set, its world rotation is composed into every main object's rotation.</summary>
    public SceneObject? includeObjectRotation;

    /// <summary>Where the extra 180 degrees was drawn, the extra objects stand at their offset with x and z negated.</summary>
    public bool negateValuesIfRotated180;

    private readonly List<SceneObject> unitPoints = [];
    // the points not drawn yet, refilled at every start: a reused chunk deals from all of them again
    private readonly List<SceneObject> freePoints = [];
    private bool wasRotated180;

    protected override void Awake() => SceneObject.GetDescendants(unitPoints, includeInactive: false);

    protected override void Start()
    {
        if (obstacleCount < 1) return;
        if (!DistributionRules.CanPlace(Name, obstacleCount, unitPoints.Count, objectsToDistribute.Length, NoEntriesError)) return;
        if (noRepeat && objectsToDistribute.Length < obstacleCount) Log.Error(Name + NoRepeatError);

        freePoints.Clear();
        freePoints.AddRange(unitPoints);
        for (var i = 0; i < obstacleCount && objectsToDistribute.Length > 0; i++)
        {
            var point = RandomPick.Take(freePoints);
            var entry = RandomPick.Pick(ref objectsToDistribute, noRepeat);
            var rotation = DistributionRules.DrawRotation(initialRotation, random90Degree, random180degree, includeObjectRotation, out wasRotated180);
            Place(entry, point, rotation);
        }
        freePoints.Clear();
    }

    private void Place(ObjectToDistribute entry, SceneObject point, Quaternion rotation)
    {
        var at = point.Transform.Position;
        var main = SceneObject.Instantiate(entry.parentTemplate, at, rotation, point.Transform);

        // The offsets are not turned with the main object: a half turn can only mirror them.
        var mirror = negateValuesIfRotated180 && wasRotated180;
        for (var c = 0; c < entry.childTemplates.Length; c++)
        {
            var child = entry.childTemplates[c];
            var offset = mirror ? new Vector3(-child.offset.X, child.offset.Y, -child.offset.Z) : child.offset;
            // A sibling of the main object, keeping its own authored turn on top of the main object's
            SceneObject.InstantiateComposed(child.template, at + offset, main.Transform.Rotation, point.Transform);
        }
    }
}
