using System.Globalization;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Track;

namespace Tarnwick.Content.Tests;

/// <summary>
/// Every chunk of a zone as the game deals it, at the hardest difficulty, once its points are filled: what was
/// drawn keeps to what its layout allows, so the fair way the layout rules found holds whatever the draw.
/// </summary>
public sealed class PlacedContentTests
{
    private const int HazardMask = (1 << TrackLayers.Lethal) | (1 << TrackLayers.Obstacle);

    public static TheoryData<string> Zones => [.. TrackCatalogue.Load().All.Select(z => z.Name)];

    [Theory]
    [MemberData(nameof(Zones))]
    public void WhatTheChunksDrawKeepsToTheirLayouts_AndAnotherSeedDrawsOtherwise(string zoneName)
    {
        var zone = TrackCatalogue.Load().All.Single(z => z.Name == zoneName);

        var first = Deal(zone, seed: 3);
        var second = Deal(zone, seed: 4);

        // the roofs have nothing to draw: no spots, crate points or verges
        if (zone.Chunks.Any(c => c.Spots.Length > 0 || c.Verges.Length > 0)) Assert.NotEqual(first, second);
    }

    /// <summary>Deals each chunk of the zone in a fresh host, checks what it drew, and tells what it drew, a line a copy.</summary>
    private static List<string> Deal(ZoneLayouts zone, int seed)
    {
        using var host = new GameHost(new GameHostOptions { Seed = seed });
        host.Log.WriteToConsole = false;
        host.Log.Capture = true;
        Tarnwick.Content.GameContent.Install(host);
        using var scope = host.MakeCurrent();
        var data = host.Assets.All.OfType<ZoneData>().Single(z => z.name == zone.Name);
        var templates = data.startingChunks.Concat(data.chunks).Concat(data.endingChunks).Append(data.safetyChunk!).ToDictionary(t => t.Name);

        var dealt = new List<(ChunkLayout Layout, Transform Chunk)>();
        foreach (var layout in zone.Chunks)
        {
            // side by side, far enough apart that no chunk's pieces reach another's
            var copy = SceneObject.Instantiate(templates[layout.Name], new Vector3(dealt.Count * 30, 0, 0), Quaternion.Identity);
            copy.GetComponent<Chunk>()!.SetupDifficultyLevel(-1, -1);
            dealt.Add((layout, copy.Transform));
        }
        host.RunFrame(1f / 60);

        Assert.DoesNotContain(host.Log.Captured, m => m.Level >= LogLevel.Warning);
        var drawn = new List<string>();
        foreach (var (layout, chunk) in dealt)
        {
            HazardsKeepToTheirPoints(layout, chunk, drawn);
            BoxesStandWhereTheLayoutPutsThem(layout, chunk);
            ZombiesStandInTheirAreas(layout, chunk, drawn);
            DecorationKeepsToTheVerges(layout, chunk, drawn);
        }
        return drawn;
    }

    /// <summary>
    /// Each spot holds at most one look-alike, as many spots of a group as it fills; each crate point at most a
    /// crate. What stands on a point keeps to its stretch of lane, on the layer of its class and at its heights.
    /// </summary>
    private static void HazardsKeepToTheirPoints(ChunkLayout layout, Transform chunk, List<string> drawn)
    {
        var pieces = LayoutReader.Read(layout);
        foreach (var group in layout.Spots)
        {
            var spots = pieces.Where(p => p.Kind == group.Digit).ToList();
            var filled = spots.Count(spot => Hazard(layout, chunk, Point(chunk, spot, $"{group.Class} Spots {group.Digit}"), spot, group.Class,
                group.LookAlikes.Max(h => h.Top), drawn));
            Assert.True(filled == (group.Fill ?? spots.Count), $"{layout.Name}: spot group {group.Digit} filled {filled} of {spots.Count} spots");
        }
        foreach (var crate in pieces.Where(p => p.Kind == LayoutReader.CratePoint))
            Hazard(layout, chunk, Point(chunk, crate, "Crate Points"), crate, DangerClass.Jump, Barriers.CrateHeight, drawn);
    }

    /// <summary>Checks what stands on one point; true when a hazard does.</summary>
    private static bool Hazard(ChunkLayout layout, Transform chunk, Transform point, LayoutPiece piece, DangerClass danger, float top, List<string> drawn)
    {
        var what = $"{layout.Name}: {point.Parent!.SceneObject.Name}/{point.SceneObject.Name}";
        var lane = TrackMetrics.LaneX[piece.Lane];
        var reach = new Bounds(new Vector3(lane - TrackMetrics.LaneWidth / 2, 0, piece.Start), new Vector3(lane + TrackMetrics.LaneWidth / 2, 0, piece.Start + piece.Length));
        for (var i = 0; i < point.ChildCount; i++)
        {
            var copy = point.GetChild(i);
            var at = copy.Position - chunk.Position;
            Assert.True(reach.HoldsAcross(at), $"{what}: its {copy.SceneObject.Name} stands at {at}, off its stretch of lane");
            drawn.Add(string.Create(CultureInfo.InvariantCulture, $"{what}: {copy.SceneObject.Name} at {at.X:0.00} {at.Z:0.00} facing {copy.Forward.Z:0}"));
        }
        var colliders = new List<BoxCollider>();
        point.SceneObject.GetComponentsInChildren(colliders);
        Assert.True(colliders.Count <= 1, $"{what} holds {colliders.Count} hazards");
        if (colliders.Count == 0) return false;

        var box = Bounds.Of(colliders[0], chunk.Position);
        Assert.True(reach.HoldsAcross(box.Min) && reach.HoldsAcross(box.Max), $"{what}: its hazard reaches {box}, off its stretch of lane");
        Assert.Equal(danger == DangerClass.Lethal ? TrackLayers.Lethal : TrackLayers.Obstacle, colliders[0].Layer);
        var (bottom, high) = (box.Min.Y, box.Max.Y);
        var heights = danger switch
        {
            DangerClass.Jump => MathF.Abs(bottom) < 0.01f && high <= top + 0.01f,
            DangerClass.Slide => bottom >= Barriers.SlideBarBottom - 0.01f && high <= top + 0.01f,
            // from the street to where no jump clears it
            _ => MathF.Abs(bottom) < 0.01f && high > RunnerReach.JumpPeak,
        };
        Assert.True(heights, $"{what}: a {danger} hazard fills {bottom:0.00}-{high:0.00} m");
        return true;
    }

    /// <summary>
    /// A cash, gold or weapon box's body floats where the layout puts a box, one for each, and touches no hazard:
    /// arcs rise over barriers, low lines pass under bars.
    /// </summary>
    private static void BoxesStandWhereTheLayoutPutsThem(ChunkLayout layout, Transform chunk)
    {
        var expected = layout.Cash.SelectMany(run => PickupBoxes.Of(layout, run))
            .Concat(layout.Boxes.Select(b => PickupBoxes.Of(layout, b)))
            .ToList();
        var items = new List<Item>();
        chunk.SceneObject.GetComponentsInChildren(items);
        var bodies = items.Where(i => i is CashBox or GoldBox or WeaponBox).Select(i => i.Transform.Find("Body")!.Position - chunk.Position).ToList();
        Assert.Equal(expected.Count, bodies.Count);

        var hazards = new List<BoxCollider>();
        chunk.SceneObject.GetComponentsInChildren(hazards, includeInactive: false);
        foreach (var body in bodies)
        {
            // it bobs a few centimetres about where it was put
            var box = expected.FirstOrDefault(b => Vector3.Distance(b.Position, body) < 0.1f);
            Assert.True(box.Half > 0, $"{layout.Name}: a box floats at {body}, where the layout puts none");
            var extent = new Bounds(body - new Vector3(box.Half), body + new Vector3(box.Half));
            foreach (var hazard in hazards.Where(h => ((1 << h.Layer) & HazardMask) != 0))
                Assert.False(extent.Overlaps(Bounds.Of(hazard, chunk.Position)), $"{layout.Name}: the box at {body} touches {hazard.SceneObject.Name}");
        }
    }

    /// <summary>No more zombies than the areas try (one tried where it would stand in something is left out), each on the lanes, metres and ground of an area.</summary>
    private static void ZombiesStandInTheirAreas(ChunkLayout layout, Transform chunk, List<string> drawn)
    {
        var zombies = new List<Zombie>();
        chunk.SceneObject.GetComponentsInChildren(zombies);
        Assert.InRange(zombies.Count, 0, layout.Zombies.Sum(a => a.Count));
        foreach (var zombie in zombies)
        {
            var at = zombie.Transform.Position - chunk.Position;
            Assert.True(layout.Zombies.Any(a => at.X >= TrackMetrics.LaneX[a.MinLane] - 0.2f && at.X <= TrackMetrics.LaneX[a.MaxLane] + 0.2f
                && at.Z >= a.From && at.Z <= a.To && MathF.Abs(at.Y - (LayoutRules.ZombieGround(layout, a) ?? float.NaN)) < 0.01f),
                $"{layout.Name}: a {zombie.SceneObject.Name} stands at {at}, in none of its areas");
            drawn.Add(string.Create(CultureInfo.InvariantCulture, $"{layout.Name}: {zombie.SceneObject.Name} at {at.X:0.00} {at.Z:0.00}"));
        }
    }

    /// <summary>Decoration stands on its verge, off the kerb and short of the scenery, with no collider at all.</summary>
    private static void DecorationKeepsToTheVerges(ChunkLayout layout, Transform chunk, List<string> drawn)
    {
        if (chunk.Find("Verge Areas") is not { } verges) return;
        var colliders = new List<Collider>();
        verges.SceneObject.GetComponentsInChildren(colliders);
        Assert.True(colliders.Count == 0, $"{layout.Name}: {string.Join(", ", colliders.Select(c => c.SceneObject.Name).Distinct())} on its verges can be run into");
        var renderers = new List<MeshRenderer>();
        verges.SceneObject.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            var box = Bounds.Of(renderer, chunk.Position);
            var inner = box.Min.X > 0 ? box.Min.X : -box.Max.X;
            var outer = box.Min.X > 0 ? box.Max.X : -box.Min.X;
            Assert.True(box.Min.X * box.Max.X > 0 && inner >= TrackMetrics.VergeInner - 0.01f && outer <= TrackMetrics.VergeOuter + 0.01f,
                $"{layout.Name}: a piece of {renderer.SceneObject.Name} spans x {box.Min.X:0.00} to {box.Max.X:0.00}, off the verge");
        }
        for (var a = 0; a < verges.ChildCount; a++)
        for (var i = 0; i < verges.GetChild(a).ChildCount; i++)
        {
            var piece = verges.GetChild(a).GetChild(i);
            var at = piece.Position - chunk.Position;
            drawn.Add(string.Create(CultureInfo.InvariantCulture, $"{layout.Name}: {piece.SceneObject.Name} at {at.X:0.00} {at.Z:0.00}"));
        }
    }

    /// <summary>The point a layout piece became, in its group under the chunk or one of its difficulty layers.</summary>
    private static Transform Point(Transform chunk, LayoutPiece piece, string group)
    {
        var layer = piece.Layer switch
        {
            PieceLayer.Mid => chunk.Find("Mid Level")!,
            PieceLayer.Hard => chunk.Find("Hard Level")!,
            _ => chunk,
        };
        var points = layer.Find(group)!;
        var centre = new Vector3(TrackMetrics.LaneX[piece.Lane], 0, piece.Start + piece.Length / 2f);
        for (var i = 0; i < points.ChildCount; i++)
            if (points.GetChild(i).LocalPosition == centre) return points.GetChild(i);
        throw new Xunit.Sdk.XunitException($"{chunk.SceneObject.Name}: no point of {group} at {centre}");
    }

    /// <summary>A box along the world axes in a chunk's space.</summary>
    private readonly record struct Bounds(Vector3 Min, Vector3 Max)
    {
        /// <summary>Within it across and along the track, at any height.</summary>
        public bool HoldsAcross(Vector3 p) => p.X >= Min.X - 0.01f && p.X <= Max.X + 0.01f && p.Z >= Min.Z - 0.01f && p.Z <= Max.Z + 0.01f;

        public bool Overlaps(Bounds o) =>
            Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y && Min.Z < o.Max.Z && o.Min.Z < Max.Z;

        public static Bounds Of(BoxCollider box, Vector3 origin) =>
            Around(Matrix4x4.CreateScale(box.Size) * Matrix4x4.CreateTranslation(box.Center) * box.Transform.LocalToWorld, origin);

        /// <summary>The primitives are unit sized, so their unit box bounds them.</summary>
        public static Bounds Of(MeshRenderer renderer, Vector3 origin) => Around(renderer.WorldMatrix, origin);

        private static Bounds Around(Matrix4x4 unitBoxToWorld, Vector3 origin)
        {
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var world = Vector3.Transform(local, unitBoxToWorld) - origin;
                (min, max) = (Vector3.Min(min, world), Vector3.Max(max, world));
            }
            return new Bounds(min, max);
        }

        public override string ToString() => $"{Min} to {Max}";
    }
}
