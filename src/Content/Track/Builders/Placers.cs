using tarnwick;
using Vessiq.Game.Chunk;

namespace Tarnwick.Content.Track;

/// <summary>
/// Puts the placing components on the objects a chunk's points are grouped under, set up to fill them afresh each
/// time the chunk is dealt: hazards on spots, crates on crate points, boxes on pickup points, decoration on verges.
/// </summary>
internal static class Placers
{
    /// <summary>
    /// <paramref name="count"/> of the group's spots get a look-alike each, turned 0 or 180 degrees about the up axis
    /// (any other turn would stick out of the lane); a compound one brings its parts, mirrored when turned round.
    /// </summary>
    public static void Spots(SceneObject group, SpotGroup spots, int count, HazardTemplates templates)
    {
        if (spots.LookAlikes.Any(h => h.IsCompound))
        {
            var compound = group.AddComponent<AdvancedObjectDistribution>();
            compound.obstacleCount = count;
            compound.random180degree = true;
            compound.negateValuesIfRotated180 = true;
            compound.objectsToDistribute = [.. spots.LookAlikes.Select(h => new ObjectToDistribute
            {
                parentTemplate = templates[h.Name],
                childTemplates = [.. h.Parts.Select(p => new ChildObjectToDistribute { template = templates[p.Name], offset = p.Offset })],
            })];
            return;
        }
        var plain = group.AddComponent<ObjectDistribution>();
        plain.obstacleCount = count;
        plain.random180degree = true;
        plain.templates = [.. spots.LookAlikes.Select(h => templates[h.Name])];
    }

    /// <summary>The crate counter the zones share says whether this point gets a crate.</summary>
    public static void Crate(SceneObject point, HazardTemplates templates) => point.AddComponent<CratePut>().crateData = templates.Crates;

    /// <summary>A box on each of the group's points.</summary>
    public static void Boxes(SceneObject group, ObjectTemplate box) => group.AddComponent<SimplePlacer>().pref = [box];

    /// <summary>
    /// The area's decoration scattered without overlaps. The scatter's rectangle holds the centres, which is the area
    /// itself: a piece stands out of it by at most the overhang, so it stays on the ground the layout rules keep on the verge.
    /// </summary>
    public static void Verge(SceneObject area, VergeArea verge, FurnitureTemplates templates)
    {
        var scatter = area.AddComponent<PuttRandomly>();
        scatter.size = new Size { width = verge.Size.X, length = verge.Size.Y };
        scatter.templates = [.. verge.Decorations.Select(d => templates.Entry(d, MathF.Sign(verge.Centre.X)))];
    }
}
