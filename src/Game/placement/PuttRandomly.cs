using System.Drawing;
using Engine.Logging;
using Engine.Randomness;

namespace Vessiq.Game.Chunk;

/// <summary>
/// Scatters groups of copies over a rectangle centred on its object when it starts, at random spots whose footprints
/// never overlap. The rectangle holds the copies' centres, so their footprints may stand out of it by half their size.
/// The copies are its children, so they travel with the chunk.
/// </summary>
public sealed class PuttRandomly : Component
{
    // Spots tried for one copy before it is given up
    private const int Candidates = 15;

    /// <summary>The area of the copies' centres, along the world axes and centred on this object.</summary>
    public Size size;

    public TemplatePut[] templates = [];

    // the footprints taken so far in this copy's life
    private readonly List<RectangleF> taken = [];

    protected override void Start()
    {
        taken.Clear();
        for (var i = 0; i < templates.Length; i++)
        {
            var entry = templates[i];
            if (entry.unitTemplate == null)
            {
                Log.Error(Name + " (PuttRandomly): Entry " + i + " has no template!");
                continue;
            }
            var count = Rng.Range(entry.amount, entry.amountMax + 1);
            for (var n = 0; n < count; n++) TryPut(entry);
        }
        taken.Clear();
    }

    // A copy that finds no free spot is left out; the next one tries afresh.
    private void TryPut(TemplatePut entry)
    {
        for (var c = 0; c < Candidates; c++)
        {
            var rect = entry.GenerateRandomLocation(size);
            if (Overlaps(rect)) continue;
            taken.Add(rect);
            ArrangeTemplates.Put(entry, rect, Transform.Position, size, SceneObject);
            return;
        }
    }

    // Footprints that only touch do not overlap.
    private bool Overlaps(RectangleF rect)
    {
        for (var i = 0; i < taken.Count; i++)
            if (taken[i].IntersectsWith(rect)) return true;
        return false;
    }
}
