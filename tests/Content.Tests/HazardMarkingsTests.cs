using Engine.Physics;
using Engine.Preferences;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Track;

namespace Tarnwick.Content.Tests;

/// <summary>The colour-safe hazards option, as a dealt hazard wears it: off it looks as it always did, on it wears its class's mark.</summary>
public sealed class HazardMarkingsTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Every hazard a spot can draw and the crate of crate points, against each way the option may be stored.</summary>
    public static TheoryData<string, int?> HazardsAndStoredValues()
    {
        var data = new TheoryData<string, int?>();
        foreach (var name in SpotHazards.All.Select(h => h.Name).Append("crate"))
        foreach (var stored in new int?[] { null, 0, 1, 7 })
            data.Add(name, stored);
        return data;
    }

    [Theory]
    [MemberData(nameof(HazardsAndStoredValues))]
    public void TheStoredOptionDecidesWhetherADealtHazardWearsItsClassMark_AndOnlyItsOwn(string name, int? stored)
    {
        if (stored is { } value) Prefs.SetInt(HazardPatterns.Key, value);
        var danger = ClassOf(name);

        var look = Look(Deal(name));

        // booleans are on only when stored as 1
        var marked = stored == 1;
        var expected = Enum.GetValues<DangerClass>().Where(c => c == danger && (marked || AlwaysMarked(name))).ToArray();
        Assert.Equal(expected, Enum.GetValues<DangerClass>().Where(c => Wears(c, look)).ToArray());
    }

    [Theory]
    [MemberData(nameof(HazardsAndStoredValues))]
    public void OffTheLookIsTheOneWithNothingStored(string name, int? stored)
    {
        if (stored == 1) return;
        var before = Look(Deal(name));
        if (stored is { } value) Prefs.SetInt(HazardPatterns.Key, value);

        Assert.Equal(before, Look(Deal(name)));
    }

    public static TheoryData<string> Hazards() => [.. SpotHazards.All.Select(h => h.Name).Append("crate")];

    /// <summary>A mark that hung below a bar or stood out of a vehicle would tell the player to pass it another way.</summary>
    [Theory]
    [MemberData(nameof(Hazards))]
    public void AMarkStaysOnItsHazardsBox(string name)
    {
        HazardPatterns.On = true;
        var danger = ClassOf(name);
        var hazard = Deal(name);
        var box = hazard.GetComponent<BoxCollider>()!;
        var (min, max) = (box.Center - box.Size / 2, box.Center + box.Size / 2);
        // a frame stands out of each end a little, and no piece of any hazard pokes further out of the sides
        var lip = new Vector3(0.02f, 0.02f, 0.09f);

        foreach (var r in Renderers(hazard).Where(r => IsMark(danger, r)))
        {
            var (centre, extent) = r.Mesh.WorldBox(r.WorldMatrix);
            Assert.True(Inside(centre - extent, min - lip, max + lip) && Inside(centre + extent, min - lip, max + lip),
                $"{name}: a {r.Mesh} mark from {centre - extent} to {centre + extent} leaves the box {min} to {max}");
        }
    }

    [Theory]
    [MemberData(nameof(Hazards))]
    public void TheMarksDrawNothingFromTheSharedRandom_SoASeededRunDealsTheSameTownEitherWay(string name)
    {
        Deal(name);
        var off = game.Host.Random.StateHash;
        HazardPatterns.On = true;

        Deal(name);

        Assert.Equal(off, game.Host.Random.StateHash);
    }

    [Fact]
    public void TheOptionIsOffUntilStored_AndKeepsWhatWasLastSet()
    {
        Assert.False(HazardPatterns.On);

        HazardPatterns.On = true;
        Assert.Equal((true, 1), (HazardPatterns.On, Prefs.GetInt(HazardPatterns.Key)));

        HazardPatterns.On = false;
        Assert.Equal((false, 0), (HazardPatterns.On, Prefs.GetInt(HazardPatterns.Key)));
    }

    private static DangerClass ClassOf(string name) => name == "crate" ? DangerClass.Jump : SpotHazards.Named(name)!.Class;

    /// <summary>Jump barriers and trestles were striped before the option was.</summary>
    private static bool AlwaysMarked(string name) => name is "barrier" or "trestle";

    private static bool Wears(DangerClass danger, List<Piece> look) => danger switch
    {
        // stripes: three or more orange pieces and two or more white ones, all of a size
        DangerClass.Jump => look.Where(p => p.Color == Palette.HazardOrange).GroupBy(p => p.Size)
            .Any(g => g.Count() >= 3 && look.Count(p => p.Color == Palette.HazardWhite && p.Size == g.Key) >= 2),
        DangerClass.Slide => look.Count(p => p.Mesh == Chevron.Mesh) >= 2,
        _ => look.Count(p => p.Color == Palette.DangerRed) >= 4,
    };

    /// <summary>The pieces of a class's mark: stripes, a chevron band on its black board, a frame's red dashes.</summary>
    private static bool IsMark(DangerClass danger, MeshRenderer r) => danger switch
    {
        DangerClass.Jump => r.Color == Palette.HazardOrange,
        DangerClass.Slide => r.Mesh == Chevron.Mesh || r.Color == Palette.HazardBlack,
        _ => r.Color == Palette.DangerRed,
    };

    private static bool Inside(Vector3 p, Vector3 min, Vector3 max) =>
        p.X >= min.X && p.Y >= min.Y && p.Z >= min.Z && p.X <= max.X && p.Y <= max.Y && p.Z <= max.Z;

    /// <summary>Deals from the same random state each time, as a seeded run does.</summary>
    private SceneObject Deal(string name)
    {
        game.Host.Random.Reseed(5);
        var templates = new HazardTemplates(game.Host.Assets);
        return SceneObject.Instantiate(name == "crate" ? templates.Crate : templates[name], Vector3.Zero, Quaternion.Identity);
    }

    private static List<MeshRenderer> Renderers(SceneObject hazard)
    {
        var renderers = new List<MeshRenderer>();
        hazard.GetComponentsInChildren(renderers);
        return renderers;
    }

    private static List<Piece> Look(SceneObject hazard) =>
        [.. Renderers(hazard).Select(r => new Piece(r.Mesh, r.Color, r.Size, r.WorldMatrix))];

    private sealed record Piece(Mesh Mesh, Color Color, Vector3 Size, Matrix4x4 World);
}
