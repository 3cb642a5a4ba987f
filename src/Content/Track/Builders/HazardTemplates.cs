using tarnwick;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Track;

/// <summary>
/// What random spots and crate points draw from: a template for every hazard and part that <see cref="SpotHazards"/>
/// names, by that name, and the crate with the gap rule every crate point shares.
/// </summary>
public sealed class HazardTemplates
{
    /// <summary>A crate stands on one crate point in two, give or take: often enough to watch for, never a wall of them.</summary>
    public const int CrateMinGap = 1;
    public const int CrateMaxGap = 3;

    /// <summary>The crates of crate points are as deep as a one-metre crate of a layout.</summary>
    private const float CrateDepth = 0.9f;

    private readonly Dictionary<string, ObjectTemplate> byName = [];

    /// <summary>Loads the crate counter into <paramref name="assets"/>, so that it runs on from chunk to chunk.</summary>
    public HazardTemplates(DataAssetRegistry assets)
    {
        foreach (var name in SpotHazards.All.SelectMany(h => h.Parts.Select(p => p.Name).Prepend(h.Name)).Distinct())
            byName[name] = ObjectTemplate.Of(name, Fill(name));
        Crate = ObjectTemplate.Of("crate", o => Hazards.Crate(o, CrateDepth));
        Crates = assets.Load(new CrateData { name = "Crates", crateTemplate = Crate, minGap = CrateMinGap, maxGap = CrateMaxGap });
    }

    /// <summary>The template of a hazard or a part, by its name.</summary>
    public ObjectTemplate this[string name] => byName[name];

    public ObjectTemplate Crate { get; }

    public CrateData Crates { get; }

    // a name without art stops the game at start, not when a chunk first draws it
    private static Action<SceneObject> Fill(string name) => name switch
    {
        "barrier" => Hazards.JumpBarrier,
        "crate_stack" => Hazards.CrateStack,
        "trestle" => Hazards.Trestle,
        "bar" => Hazards.SlideBar,
        "pipe" => Hazards.Pipe,
        "plank" => Hazards.Plank,
        "skip" or "skip_with_cones" => Hazards.Skip,
        "car" => Hazards.Car,
        "van" => Hazards.Van,
        "roadworks_van" => Hazards.WorksVan,
        // parts only mark the works: their hazard's stretch of lane kills already
        "cone" => o => Roadworks.Cone(o.Transform),
        "works_sign" => o => Roadworks.WorksSign(o.Transform),
        _ => throw new InvalidOperationException($"There is no art for the hazard '{name}'."),
    };
}
