using System.Globalization;
using Engine.Logging;
using Engine.Randomness;

namespace tarnwick;

/// <summary>
/// A zone of the track: the chunk templates of one kind of place, dealt afresh on every visit as one opening chunk,
/// a random number of distinct middle chunks and one closing chunk, and the zone's own scenery beside the track.
/// The visit's state lives in the shared asset, so two visits of the same zone share it.
/// </summary>
public sealed class ZoneData : DataAsset
{
    /// <summary>Logged after the zone's name when a no-repeat zone has too few middle chunks for its drawn length.</summary>
    public const string NoRepeatError = " (ZoneData): Za mało chunków żeby można było wyłożyć z No Repeat!";

    /// <summary>Fewest middle chunks of a visit.</summary>
    public int minLength = 1;

    /// <summary>Most middle chunks of a visit.</summary>
    public int maxLength = 2;

    /// <summary>With too few middle chunks for the drawn length, deal the opening chunk only.</summary>
    public bool noRepeat;

    public List<ObjectTemplate> startingChunks = [];
    public List<ObjectTemplate> chunks = [];
    public List<ObjectTemplate> endingChunks = [];

    /// <summary>Put under the runner when he continues in this zone.</summary>
    public ObjectTemplate? safetyChunk;

    /// <summary>Height of the safety chunk's floor.</summary>
    public float safetyYPosition;

    public BackgroundData? backgroundData;

    /// <summary>Where this zone's next background piece stands (its z is refreshed before each piece).</summary>
    public Vector3 backgroundPosition;

    /// <summary>The newest background piece of this zone.</summary>
    public ZoneBackground? currentBackground;

    /// <summary>Middle chunks drawn for this visit.</summary>
    public int zoneLength;

    // the middle chunks not dealt yet while a visit is dealt
    private readonly List<ObjectTemplate> undealt = [];

    /// <summary>Starts a visit: draws its length and forgets the scenery of the last one.</summary>
    public void Initialize()
    {
        zoneLength = Rng.Range(minLength, maxLength + 1);
        currentBackground = null;
        backgroundPosition = Vector3.Zero;
        if (backgroundData != null) backgroundPosition.X = backgroundData.xOffset;
    }

    /// <summary>A new random sequence for this visit: opening chunk, distinct middle chunks, closing chunk.</summary>
    public List<ObjectTemplate> GetChunks()
    {
        var dealt = new List<ObjectTemplate>(zoneLength + 2);
        DealChunks(dealt);
        return dealt;
    }

    /// <summary>Adds a new random sequence for this visit to <paramref name="dealt"/>, as <see cref="GetChunks"/> draws it.</summary>
    public void DealChunks(List<ObjectTemplate> dealt)
    {
        if (startingChunks.Count > 0) dealt.Add(startingChunks[Rng.Range(0, startingChunks.Count)]);

        if (noRepeat && chunks.Count < zoneLength)
        {
            Log.Error(name + NoRepeatError);
            return;
        }

        if (chunks.Count > 0)
        {
            // Middle chunks never repeat within a visit, so a short pool can deal only what it holds.
            var count = zoneLength;
            if (chunks.Count < count)
            {
                Log.Error(string.Create(CultureInfo.InvariantCulture,
                    $"{name} (ZoneData): Only {chunks.Count} middle chunks for a zone length of {count}: each is dealt once."));
                count = chunks.Count;
            }
            undealt.Clear();
            undealt.AddRange(chunks);
            for (var i = 0; i < count; i++)
            {
                var index = Rng.Range(0, undealt.Count);
                dealt.Add(undealt[index]);
                undealt.RemoveAt(index);
            }
            undealt.Clear();
        }

        if (endingChunks.Count > 0) dealt.Add(endingChunks[Rng.Range(0, endingChunks.Count)]);
    }

    /// <summary>
    /// Adds the next background piece once the newest one has come closer than the look-ahead: behind the newest
    /// piece, or at <paramref name="startPosition"/> when the zone has none yet.
    /// </summary>
    public void UpdateBackground(Vector3 startPosition, float playerDistanceToSpawn)
    {
        if (backgroundData == null) return;
        // A piece that has already passed the delete line no longer counts: the next one starts afresh.
        var newest = currentBackground != null && !currentBackground.SceneObject.IsDestroyed ? currentBackground : null;
        if (newest != null && newest.Transform.Position.Z >= playerDistanceToSpawn) return;

        var template = backgroundData.GetRandomBackground();
        if (template == null) return;
        backgroundPosition.Z = newest != null ? newest.GetEndPoint().Z : startPosition.Z;

        var copy = SceneObject.Instantiate(template, backgroundPosition, Quaternion.Identity);
        var piece = copy.GetComponent<ZoneBackground>();
        if (piece == null)
        {
            Log.Error(template.Name + " (ZoneData): Background template has no ZoneBackground!");
            SceneObject.Destroy(copy);
            return;
        }
        currentBackground = piece;
    }
}
