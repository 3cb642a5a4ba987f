/*
 * Checks how PuttRandomly scatters copies of its templates over a rectangle, and how a TemplatePut
 * draws a turn. The placing tests share one path: Spawn authors a holder with a size and entries,
 * one frame lets the component place, and CopiesUnder collects the results by name from the
 * holder's children. Size and entries have to be set inside the Spawn callback, because placing
 * happens on the next frame's Start. Results are random, so the tests repeat holders or draws and
 * check bounds or the set of distinct outcomes, not exact positions.
 */
using System.Drawing;
using Vessiq.Game.Chunk;
using static Tarnwick.Game.Tests.Placement.PlacementFixture;
using Size = Vessiq.Game.Chunk.Size;

namespace Tarnwick.Game.Tests.Placement;

public sealed class PuttRandomlyTests : IDisposable
{
    /// <summary>
    /// Away from the origin, so a copy placed as if the holder stood at zero would land outside the
    /// area. Footprint subtracts it again.
    /// </summary>
    private static readonly Vector3 AreaAt = new(3, 1, 20);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no game or captured log is
    /// carried from one case to the next.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Footprints_NeverOverlap_AndStayInsideTheAreaAlongTheWorldAxes()
    {
        var area = new Size { width = 4, length = 8 };
        var areas = Enumerable.Range(0, 20).Select(_ => Spawn<PuttRandomly>((o, p) =>
        {
            // the area ignores the object's own turn
            o.Transform.LocalRotation = AboutUp(90);
            p.size = area;
            p.templates = [Put("Bin", 3, 8, new Vector2(1, 2)), Put("Box", 2, 6, new Vector2(1.5f, 1))];
        }, AreaAt).SceneObject).ToList();

        game.RunFrames(1);

        foreach (var holder in areas)
        {
            var footprints = CopiesUnder(holder, "Bin").Select(c => Footprint(c, 1, 2))
                .Concat(CopiesUnder(holder, "Box").Select(c => Footprint(c, 1.5f, 1))).ToList();
            // At most 8 bins and 6 boxes are asked for, hence 14. They would cover 8 * 2 + 6 * 1.5
            // = 25 of the area's 32, so some may find no free spot, and the lower bound is kept
            // loose for that.
            Assert.InRange(footprints.Count, 2, 14);
            foreach (var f in footprints)
            {
                // The real limits are 0 and the area's size, with 1e-4 for float rounding; the
                // other bound is just the opposite edge. An area that followed the holder's
                // quarter turn would reach 8 along x and break the width limit of 4.
                Assert.InRange(f.Left, -1e-4f, f.Right);
                Assert.InRange(f.Right, f.Left, area.width + 1e-4f);
                Assert.InRange(f.Top, -1e-4f, f.Bottom);
                Assert.InRange(f.Bottom, f.Top, area.length + 1e-4f);
            }
            // Starting at i + 1 compares each pair once and never a footprint with itself.
            for (var i = 0; i < footprints.Count; i++)
                for (var j = i + 1; j < footprints.Count; j++)
                    Assert.False(Shrunk(footprints[i]).IntersectsWith(footprints[j]), $"{footprints[i]} overlaps {footprints[j]}");
        }
    }

    [Theory]
    [InlineData(2, 2, new[] { 2 })]
    [InlineData(0, 1, new[] { 0, 1 })]
    // the footprint fills the area: the first copy takes it, the second finds no free spot
    [InlineData(2, 2, new[] { 1 }, 4, 8)]
    public void CopyCount_IsDrawnFromAmountToAmountMaxIncluded_LessTheCopiesThatFindNoSpot(int amount, int amountMax, int[] counts, float width = 0.5f, float length = 0.5f)
    {
        // Thirty holders make it very unlikely that a possible count is missed: for 0 to 1, an
        // even draw would give the same count thirty times about twice in a billion runs.
        var areas = Enumerable.Range(0, 30).Select(_ => Spawn<PuttRandomly>((_, p) =>
        {
            p.size = new Size { width = 4, length = 8 };
            p.templates = [Put("Bin", amount, amountMax, new Vector2(width, length))];
        }).SceneObject).ToList();

        game.RunFrames(1);

        Assert.Equal(counts, areas.Select(a => CopiesUnder(a, "Bin").Count).Distinct().Order());
        // A copy that finds no free spot is dropped without an error, unlike a footprint that
        // could never fit.
        Assert.Empty(Errors(game));
    }

    /// <summary>
    /// In the last row the sprite is looked for but missing, and then nothing is scaled: the copy
    /// is not taken in its place.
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
        var template = Prop("Bin", root =>
        {
            // A scale of 2 lies outside 0.5 to 0.8, so the range check also shows that the drawn
            // scale replaces the authored one; multiplying would give 1 to 1.6.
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
        // The rows that scale nothing end here, after the checks above have shown both scales
        // unchanged.
        if (target == null) return;
        Assert.InRange(target.LocalScale.X, 0.5f, 0.8f);
        Assert.Equal(new Vector3(target.LocalScale.X), target.LocalScale);
    }

    [Theory]
    [MemberData(nameof(Turns), MemberType = typeof(PlacementFixture))]
    public void RandomRotation_IsTheDistributionsTurn(float min, float max, bool quarter, bool half, int[] angles)
    {
        var put = new TemplatePut { initialRotation = new Vector2(min, max), random90Degree = quarter, random180degree = half };

        // Reading RandomRotation draws anew, so forty reads sample the distribution. Adding 360
        // before the remainder brings negative turns into 0 to 359, as -90 becomes 270.
        var drawn = Enumerable.Range(0, 40).Select(_ => ((int)MathF.Round(put.RandomRotation) + 360) % 360);

        Assert.Equal(angles, drawn.Distinct().Order());
    }

    /// <summary>
    /// A width of 4.5 cannot fit the area's 4. The entry without a template has no name to report,
    /// so its message gives its index.
    /// </summary>
    public static TheoryData<TemplatePut, string> AuthoringErrors => new()
    {
        { Put("Bin", 1, 1, new Vector2(4.5f, 1)), "Obstacles (PuttRandomly): The footprint of Bin is larger than the area!" },
        { Put("Bin", 1, 1, new Vector2(1, 1)) with { unitTemplate = null }, "Obstacles (PuttRandomly): Entry 0 has no template!" },
    };

    [Theory]
    [MemberData(nameof(AuthoringErrors))]
    public void UnplaceableEntry_IsLoggedAndSkipped_TheNextOneStillPlaced(TemplatePut broken, string error)
    {
        var holder = Spawn<PuttRandomly>((_, p) =>
        {
            p.size = new Size { width = 4, length = 8 };
            // The broken entry comes first, so a component that stopped at the error would leave
            // the Box out.
            p.templates = [broken, Put("Box", 1, 1, new Vector2(1, 1))];
        }).SceneObject;

        game.RunFrames(1);

        Assert.Equal([error], Errors(game));
        Assert.Empty(CopiesUnder(holder, "Bin"));
        Assert.Single(CopiesUnder(holder, "Box"));
    }

    private static TemplatePut Put(string name, int amount, int amountMax, Vector2 footprint) =>
        new() { unitTemplate = Prop(name), amount = amount, amountMax = amountMax, sizeMin = footprint };

    // In area coordinates: the area's corner lies half its size below its object's position.
    private static RectangleF Footprint(SceneObject copy, float width, float length)
    {
        // Holds for the 4 by 8 area only, since (2, 0, 4) is half that size. A 1 by 2 copy exactly
        // at AreaAt gets centre (2, 4), Left 1.5 and Top 3; the rectangle's Y axis is the world's
        // z.
        var centre = copy.Transform.Position - AreaAt + new Vector3(2, 0, 4);
        // Copies must lie at the holder's own height, which AreaAt puts at 1 and not 0.
        Assert.Equal(0, centre.Y, 4);
        return new RectangleF(centre.X - width / 2, centre.Z - length / 2, width, length);
    }

    /// <summary>
    /// Takes 1e-4 off each side, so footprints that merely touch don't count as overlapping through
    /// rounding.
    /// </summary>
    private static RectangleF Shrunk(RectangleF r) => RectangleF.Inflate(r, -1e-4f, -1e-4f);
}
