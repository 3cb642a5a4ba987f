/*
 * Checks CrateData, which answers for each point in turn whether it gets a crate, and CratePut,
 * which asks it on behalf of one point. The count lives in the shared asset: it runs on across
 * chunks and starts again when the asset reloads. Every CanPutCrate call moves it, so the number
 * and order of calls decide the results.
 */
using tarnwick;
using static Tarnwick.Game.Tests.Placement.PlacementFixture;

namespace Tarnwick.Game.Tests.Placement;

public sealed class CrateTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EqualGaps_PutCratesOnPoints1_4_7_10_CountedAfreshWhenTheAssetReloads()
    {
        var data = game.Load(new CrateData { name = "Crates", minGap = 3, maxGap = 3 });

        // The query is lazy: the twelve calls happen while Assert.Equal walks through it, and
        // walking it twice would move the count further.
        var crates = Enumerable.Range(1, 12).Where(_ => data.CanPutCrate());
        Assert.Equal([1, 4, 7, 10], crates);

        // Call 13 takes the next crate in the series, so call 14 would give none. The true after
        // the reload therefore comes from a fresh count.
        data.CanPutCrate();
        game.Host.Assets.Reload(data);
        Assert.True(data.CanPutCrate());
    }

    [Fact]
    public void Gaps_AreDrawnFromMinToMaxIncluded()
    {
        var data = game.Load(new CrateData { name = "Crates" });

        // ToList is needed because the list is read twice below. Even at the widest gap of 5, 400
        // points give 79 gaps, plenty for each size to turn up.
        var crates = Enumerable.Range(1, 400).Where(_ => data.CanPutCrate()).ToList();

        Assert.Equal([2, 3, 4, 5], crates.Zip(crates.Skip(1), (a, b) => b - a).Distinct().Order());
    }

    [Fact]
    public void CratePoints_ShareOneCountAcrossChunks_AndHoldTheirCrateUnturned()
    {
        var data = game.Load(new CrateData { name = "Crates", crateTemplate = Prop("Crate"), minGap = 2, maxGap = 2 });
        var points = Enumerable.Range(0, 5)
            .Select(i => Spawn<CratePut>((o, c) =>
            {
                o.Transform.LocalPosition = new Vector3(1, 0, 3);
                o.Transform.LocalRotation = AboutUp(90);
                c.crateData = data;
            }, new Vector3(0, 0, 20 * i), "CratePoint").SceneObject)
            .ToList();

        game.RunFrames(1);

        // With a gap of 2, points 1, 3 and 5 of the shared count get a crate.
        Assert.Equal([1, 0, 1, 0, 1], points.Select(p => CopiesUnder(p, "Crate").Count));
        foreach (var crate in points.SelectMany(p => CopiesUnder(p, "Crate")))
        {
            AssertNear(crate.Transform.Parent!.Position, crate.Transform.Position);
            // Each point is turned by 90 degrees, so an identity rotation shows that the crate
            // does not take on its turn.
            AssertSameRotation(Quaternion.Identity, crate.Transform.Rotation);
        }
    }

    [Fact]
    public void CratePoint_WithoutACrateTemplate_LogsAndIsNotCounted()
    {
        var data = game.Load(new CrateData { name = "Crates" });
        Spawn<CratePut>((_, c) => c.crateData = data, holder: "CratePoint");

        game.RunFrames(1);

        Assert.Equal(["CratePoint (CratePut): No crate data or crate template!"], Errors(game));
        // still the first point met, which gets a crate
        Assert.True(data.CanPutCrate());
    }
}
