using System.Drawing;
using Engine.Logging;
using Engine.Randomness;

namespace Vessiq.Game.Chunk;

/// <summary>
/// Scatters groups of copies over a rectangle centred on its object when it starts, at random spots whose footprints
/// never overlap. The copies are its children, so they travel with the chunk.
/// </summary>
public sealed class PuttRandomly : Component
{
    // Spots tried for one copy before it is given up
    private const int Candidates = 15;

    /// <summary>The area, along the world axes and centred on this object.</summary>
    public Size size;

    public TemplatePut[] templates = [];

    private readonly List<ArrangeTemplates> arrange = [];

    protected override void Start()
    {
        for (var i = 0; i < templates.Length; i++)
        {
            var entry = templates[i];
            if (!IsPlaceable(entry, i)) continue;
            var count = Rng.Range(entry.amount, entry.amountMax + 1);
            for (var n = 0; n < count; n++) TryPut(entry);
        }
    }

    private bool IsPlaceable(TemplatePut entry, int index)
    {
        if (entry.unitTemplate == null)
        {
            Log.Error(Name + " (PuttRandomly): Entry " + index + " has no template!");
            return false;
        }
        if (entry.sizeMin.X > size.width || entry.sizeMin.Y > size.length)
        {
            Log.Error(Name + " (PuttRandomly): The footprint of " + entry.unitTemplate.Name + " is larger than the area!");
            return false;
        }
        return true;
    }

    // A copy that finds no free spot is left out; the next one tries afresh.
    private void TryPut(TemplatePut entry)
    {
        for (var c = 0; c < Candidates; c++)
        {
            var rect = entry.GenerateRandomLocation(size);
            if (Overlaps(rect)) continue;
            arrange.Add(new ArrangeTemplates(entry, rect, Transform.Position, size, SceneObject));
            return;
        }
    }

    // Footprints that only touch do not overlap.
    private bool Overlaps(RectangleF rect)
    {
        for (var i = 0; i < arrange.Count; i++)
            if (arrange[i].Location.IntersectsWith(rect)) return true;
        return false;
    }
}
