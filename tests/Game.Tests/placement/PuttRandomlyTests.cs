/*
 * Checks the random placement of template copies in a rectangular area, and the random scale and
 * turn they get. Spawn authors the component inside a chunk copy, RunFrames(1) lets its Start
 * place the copies, and CopiesUnder finds them again by template name. As the results are random,
 * several tests take 20 to 40 samples and check limits or the whole set of outcomes. Footprint
 * turns a copy's world position into a rectangle measured from the area's corner, which the
 * overlap test compares.
 */
using System.Drawing;
using Vessiq.Game.Chunk;
using static Tarnwick.Game.Tests.Placement.PlacementFixture;
using Size = Vessiq.Game.Chunk.Size;

namespace Tarnwick.Game.Tests.Placement;

public sealed class PuttRandomlyTests : IDisposable
{
    /// <summary>
    /// Off the origin, and subtracted again in Footprint, so copies that ignored the chunk's
    /// position would fail the height and range checks.
    /// </summary>
    private static readonly Vector3 AreaAt = new(3, 1, 20);

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<float, float> Areas => new()
    {
        { 4, 8 },
        // a line of centres: the footprints stand out of it on both sides
        { 0, 8 },
        { 4, 0 },
        // smaller than a footprint
        { 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Footprints_NeverOverlap_AndAreCentredInsideTheAreaAlongTheWorldAxes(float width, float length)
    {
        var area = new Size { width = width, length = length };
        // The 20 chunks all stand at the same spot, so copies of different chunks may overlap;
        // only those below one holder are compared.
        var areas = Enumerable.Range(0, 20).Select(_ => Spawn<PuttRandomly>((o, p) =>
        {
            // the area ignores the object's own turn
            o.Transform.LocalRotation = AboutUp(90);
            p.size = area;
            p.templates = [Put("Bin", 3, 8, new Vector2(1, 2)), Put("Box", 2, 6, new Vector2(1.5f, 1))];
        }, AreaAt).SceneObject).ToList();

        game.RunFrames(1);

        // Tracks the fullest of the 20 areas. A single area may hold few copies by chance, so the
        // minimum of 3 on a line is asked of the best one only.
        var most = 0;
        foreach (var holder in areas)
        {
            // The sizes repeat the footprints given to Bin and Box above, and have to change with
            // them.
            var footprints = CopiesUnder(holder, "Bin").Select(c => Footprint(c, area, 1, 2))
                .Concat(CopiesUnder(holder, "Box").Select(c => Footprint(c, area, 1.5f, 1))).ToList();
            // At most both amountMax values together, 8 + 6 = 14. At least one copy must fit even
            // in the 0.5 x 0.5 area, because only the centres are held inside.
            Assert.InRange(footprints.Count, 1, 14);
            most = Math.Max(most, footprints.Count);
            foreach (var f in footprints)
            {
                var centre = new PointF(f.Left + f.Width / 2, f.Top + f.Height / 2);
                Assert.InRange(centre.X, -1e-4f, width + 1e-4f);
                Assert.InRange(centre.Y, -1e-4f, length + 1e-4f);
            }
            for (var i = 0; i < footprints.Count; i++)
                for (var j = i + 1; j < footprints.Count; j++)
                    Assert.False(Shrunk(footprints[i]).IntersectsWith(footprints[j]), $"{footprints[i]} overlaps {footprints[j]}");
        }
        // a line still holds a row of copies
        Assert.True(most >= (width * length == 0 ? 3 : 1), $"at most {most} copies");
        Assert.Empty(Errors(game));
    }

    [Theory]
    [InlineData(2, 2, new[] { 2 })]
    [InlineData(0, 1, new[] { 0, 1 })]
    // the footprint fills the area: the first copy takes it, the second finds no free spot
    [InlineData(2, 2, new[] { 1 }, 4, 8)]
    public void CopyCount_IsDrawnFromAmountToAmountMaxIncluded_LessTheCopiesThatFindNoSpot(int amount, int amountMax, int[] counts, float width = 0.5f, float length = 0.5f)
    {
        var areas = Enumerable.Range(0, 30).Select(_ => Spawn<PuttRandomly>((_, p) =>
        {
            p.size = new Size { width = 4, length = 8 };
            p.templates = [Put("Bin", amount, amountMax, new Vector2(width, length))];
        }).SceneObject).ToList();

        game.RunFrames(1);

        // Reduces the 30 drawn counts to the set of different ones, so a range of 0 to 1 has to
        // produce both 0 and 1, and nothing else.
        Assert.Equal(counts, areas.Select(a => CopiesUnder(a, "Bin").Count).Distinct().Order());
        Assert.Empty(Errors(game));
    }

    /// <summary>
    /// With lookForSprite set and no such child, nothing is scaled: the copy itself is no fallback.
    /// </summary>
    public static TheoryData<bool, bool, bool, string?> Scales => new()
    {
        // randomScale, lookForSprite, template has a "sprite" child, what is scaled
        { false, false, true, null },
        { true, false, true, "Bin" },
        { true, true, true, "sprite" },
        { true, true, false, null },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void RandomScale_IsUniform_OnTheCopyOrItsSprite(bool randomScale, bool lookForSprite, bool hasSprite, string? scaled)
    {
        // The sprite starts at 2, outside the 0.5 to 0.8 range. A factor multiplied onto it would
        // give 1 to 1.6 and fail, so the drawn scale has to replace the old one.
        var template = Prop("Bin", root =>
        {
            if (hasSprite) new SceneObject("sprite", root.Transform).Transform.LocalScale = new Vector3(2);
        });
        var holder = Spawn<PuttRandomly>((_, p) =>
        {
            p.size = new Size { width = 4, length = 8 };
            var put = Put("Bin", 1, 1, new Vector2(1, 1)) with { unitTemplate = template, randomScale = randomScale, lookForSprite = lookForSprite, minScale = 0.5f, maxScale = 0.8f };
            p.templates = [put];
        }).SceneObject;

        game.RunFrames(1);

        var copy = CopiesUnder(holder, "Bin").Single().Transform;
        var sprite = copy.Find("sprite");
        Assert.Equal(scaled == "Bin", copy.LocalScale != Vector3.One);
        if (sprite != null) Assert.Equal(scaled == "sprite", sprite.LocalScale != new Vector3(2));
        var target = scaled == "Bin" ? copy : scaled == "sprite" ? sprite : null;
        if (target == null) return;
        Assert.InRange(target.LocalScale.X, 0.5f, 0.8f);
        Assert.Equal(new Vector3(target.LocalScale.X), target.LocalScale);
    }

    [Theory]
    [MemberData(nameof(Turns), MemberType = typeof(PlacementFixture))]
    public void RandomRotation_IsTheDistributionsTurn(float min, float max, bool quarter, bool half, int[] angles)
    {
        var put = new TemplatePut { initialRotation = new Vector2(min, max), random90Degree = quarter, random180degree = half };

        // Adding 360 before the remainder brings negative turns into 0 to 359, so -90 counts as
        // 270. Each expected angle has to come up at least once in the 40 draws.
        var drawn = Enumerable.Range(0, 40).Select(_ => ((int)MathF.Round(put.RandomRotation) + 360) % 360);

        Assert.Equal(angles, drawn.Distinct().Order());
    }

    [Fact]
    public void EntryWithoutATemplate_IsLoggedAndSkipped_TheNextOneStillPlaced()
    {
        var holder = Spawn<PuttRandomly>((_, p) =>
        {
            p.size = new Size { width = 4, length = 8 };
            p.templates = [Put("Bin", 1, 1, new Vector2(1, 1)) with { unitTemplate = null }, Put("Box", 1, 1, new Vector2(1, 1))];
        }).SceneObject;

        game.RunFrames(1);

        // Obstacles is the holder name Spawn uses by default, and 0 is the entry's index in
        // templates.
        Assert.Equal(["Obstacles (PuttRandomly): Entry 0 has no template!"], Errors(game));
        Assert.Empty(CopiesUnder(holder, "Bin"));
        Assert.Single(CopiesUnder(holder, "Box"));
    }

    [Fact]
    public void AFootprintLargerThanTheArea_IsPlacedStandingOutOfIt()
    {
        var holder = Spawn<PuttRandomly>((_, p) =>
        {
            p.size = new Size { width = 4, length = 8 };
            // Wider than the area's 4, so wherever the centre falls the copy stands out by at
            // least 0.25 on one side.
            p.templates = [Put("Bin", 1, 1, new Vector2(4.5f, 1))];
        }).SceneObject;

        game.RunFrames(1);

        Assert.Single(CopiesUnder(holder, "Bin"));
        Assert.Empty(Errors(game));
    }

    private static TemplatePut Put(string name, int amount, int amountMax, Vector2 footprint) =>
        new() { unitTemplate = Prop(name), amount = amount, amountMax = amountMax, sizeMin = footprint };

    // In area coordinates: the area's corner lies half its size below its object's position.
    private static RectangleF Footprint(SceneObject copy, Size area, float width, float length)
    {
        // A copy right at AreaAt in a 4 x 8 area comes out at (2, 4), the middle. World z becomes
        // the rectangle's Y.
        var centre = copy.Transform.Position - AreaAt + new Vector3(area.width / 2, 0, area.length / 2);
        Assert.Equal(0, centre.Y, 4);
        return new RectangleF(centre.X - width / 2, centre.Z - length / 2, width, length);
    }

    /// <summary>
    /// Takes 1e-4 off each side, so neighbours that only touch do not count as overlapping through
    /// float rounding.
    /// </summary>
    private static RectangleF Shrunk(RectangleF r) => RectangleF.Inflate(r, -1e-4f, -1e-4f);
}
