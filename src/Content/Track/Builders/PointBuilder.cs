using Tarnwick.Content.Items;

namespace Tarnwick.Content.Track;

/// <summary>
/// Builds a chunk's points as plain named objects in their places, grouped under the objects that carry their
/// placing components (see <see cref="Placers"/>): spots and crate points in the difficulty layer they are written
/// in, pickups and verge areas on the chunk itself, whatever the difficulty.
/// </summary>
public static class PointBuilder
{
    public static bool IsPoint(LayoutPiece piece) => piece.Kind == LayoutReader.CratePoint || LayoutReader.SpotDigits.Contains(piece.Kind);

    /// <summary>
    /// A spot, into its group's object ("Jump Spots 1"), or a crate point, into "Crate Points", under the layer's
    /// object; <paramref name="pieces"/> are all the chunk's pieces.
    /// </summary>
    public static void Point(ChunkLayout layout, IReadOnlyList<LayoutPiece> pieces, LayoutPiece piece, Transform layer, TrackContext context)
    {
        var position = new Vector3(TrackMetrics.LaneX[piece.Lane], 0, piece.Start + piece.Length / 2f);
        if (piece.Kind == LayoutReader.CratePoint)
        {
            var crates = layer.Find("Crate Points") ?? Group(layer, "Crate Points");
            Placers.Crate(Child(crates, "Crate Point", position).SceneObject, context.Hazards);
            return;
        }
        // a digit the layout rules would fault has no group to go into
        if (layout.Spots.FirstOrDefault(g => g.Digit == piece.Kind) is not { } spots) return;
        var name = $"{spots.Class} Spots {spots.Digit}";
        var group = layer.Find(name);
        if (group == null)
        {
            group = Group(layer, name);
            Placers.Spots(group.SceneObject, spots, spots.Fill ?? pieces.Count(p => p.Kind == spots.Digit), context.Hazards);
        }
        Child(group, "Spot", position);
    }

    /// <summary>"Cash Line 1", "Low Cash Line 1" and "Cash Arc 1" with a child a box, "Gold Boxes" and "Weapon Boxes", all under "Pickups".</summary>
    public static void Pickups(ChunkLayout layout, Transform root, TrackContext context)
    {
        if (layout.Cash.Length == 0 && layout.Boxes.Length == 0) return;
        var pickups = new SceneObject("Pickups", root).Transform;
        for (var i = 0; i < layout.Cash.Length; i++)
        {
            var run = layout.Cash[i];
            var name = run.Shape switch
            {
                CashShape.Low => "Low Cash Line",
                CashShape.Arc => "Cash Arc",
                _ => "Cash Line",
            };
            var line = new SceneObject($"{name} {layout.Cash.Take(i + 1).Count(r => r.Shape == run.Shape)}", pickups).Transform;
            Placers.Boxes(line.SceneObject, context.Items.CashBox);
            foreach (var box in PickupBoxes.Of(layout, run)) Child(line, "Cash", Root(box));
        }
        foreach (var point in layout.Boxes)
        {
            var kind = point.Kind == BoxKind.Gold ? "Gold Box" : "Weapon Box";
            var boxes = pickups.Find(kind + "es");
            if (boxes == null)
            {
                boxes = Group(pickups, kind + "es");
                Placers.Boxes(boxes.SceneObject, point.Kind == BoxKind.Gold ? context.Items.GoldBox : context.Items.WeaponBox);
            }
            Child(boxes, kind, Root(PickupBoxes.Of(layout, point)));
        }
    }

    /// <summary>"Verge Area 1" and on under "Verge Areas", each at its area's centre.</summary>
    public static void Verges(ChunkLayout layout, Transform root, TrackContext context)
    {
        if (layout.Verges.Length == 0) return;
        var verges = new SceneObject("Verge Areas", root).Transform;
        foreach (var area in layout.Verges)
            Placers.Verge(Child(verges, "Verge Area", new Vector3(area.Centre.X, 0, area.Centre.Y)).SceneObject, area, context.Furniture);
    }

    /// <summary>Where a box's template goes: it holds its body that high over its root.</summary>
    private static Vector3 Root(PickupBox box) => box.Position - new Vector3(0, ItemTemplates.BodyHeight, 0);

    private static Transform Group(Transform parent, string name) => new SceneObject(name, parent).Transform;

    /// <summary>The next point of a group, numbered from 1.</summary>
    private static Transform Child(Transform group, string name, Vector3 position)
    {
        var point = new SceneObject($"{name} {group.ChildCount + 1}", group).Transform;
        point.LocalPosition = position;
        return point;
    }
}
