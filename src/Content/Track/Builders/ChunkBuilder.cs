/*
 * Builds the scene objects of one track chunk from its layout, with metres along the chunk as z
 * and zero at its start. Template wraps Build in a factory, so each copy gets its own objects
 * while the parsed pieces are shared. Build lays the road first, then sorts pieces and zombie
 * areas under the root or a difficulty layer, and gives those layers to the Chunk component. Fork,
 * gates, pickups, verges and sign come last and hang from the root, so no layer switch affects
 * them.
 */
using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Zombies;

namespace Tarnwick.Content.Track;

/// <summary>
/// Turns a chunk layout into a chunk template: markers, road, obstacles, difficulty layers, fork and gates, and the
/// points the placing components fill (see <see cref="PointBuilder"/>).
/// </summary>
public static class ChunkBuilder
{
    public static ObjectTemplate Template(ChunkLayout layout, ZoneStyle style, TrackContext context)
    {
        // every copy is built from the same pieces: the layout is read at the first copy only
        IReadOnlyList<LayoutPiece>? pieces = null;
        // The closure keeps the list for later copies, so Build and what it calls must not change
        // the pieces.
        return new(layout.Name, () => Build(layout, pieces ??= LayoutReader.Read(layout), style, context));
    }

    private static SceneObject Build(ChunkLayout layout, IReadOnlyList<LayoutPiece> pieces, ZoneStyle style, TrackContext context)
    {
        var root = new SceneObject(layout.Name);
        var chunk = root.AddComponent<Chunk>();
        var mood = root.AddComponent<ZoneMood>();
        mood.sky = style.Sky;
        mood.fog = style.Fog;
        chunk.startPoint = Marker(root.Transform, "Start Point", 0);
        chunk.endPoint = Marker(root.Transform, "End Point", layout.Length);
        Road(root.Transform, layout, style);

        // A layer is made when the first piece or zombie area needs it; a layout without any
        // leaves it null, and the chunk's field is then null too.
        SceneObject? mid = null, hard = null, easy = null;
        foreach (var piece in pieces)
        {
            var parent = piece.Layer switch
            {
                PieceLayer.Mid => (mid ??= Layer(root.Transform, "Mid Level")).Transform,
                PieceLayer.Hard => (hard ??= Layer(root.Transform, "Hard Level")).Transform,
                PieceLayer.RemovedAtMid => (easy ??= Layer(root.Transform, "Easy Only")).Transform,
                _ => root.Transform,
            };
            // Points also get the layout, the whole piece list and the context; other pieces are
            // built from the piece and its parent alone.
            if (PointBuilder.IsPoint(piece)) PointBuilder.Point(layout, pieces, piece, parent, context);
            else PieceBuilder.Build(piece, parent);
        }
        foreach (var area in layout.Zombies)
        {
            // Zombie areas reuse the layers the pieces made, so one switch covers both. An area of
            // any other level goes to the root and stays whatever the difficulty.
            var parent = area.Level switch
            {
                LayoutDifficulty.Mid => mid ??= Layer(root.Transform, "Mid Level"),
                LayoutDifficulty.Hard => hard ??= Layer(root.Transform, "Hard Level"),
                _ => root,
            };
            Zombies(parent.Transform, layout, area, context);
        }
        // difficulty layers are switched on by the chunk at spawn
        mid?.SetActive(false);
        hard?.SetActive(false);
        chunk.midLevelChunk = mid;
        chunk.hardLevelChunk = hard;
        // Unlike the other two layers this one is left switched on, as its content belongs to the
        // chunk until the mid level removes it.
        chunk.removeOnMidLevel = easy;

        // Without a fork these fields keep their defaults, so the chunk has no alternative track
        // set here.
        if (layout.Fork is { } fork)
        {
            chunk.alternativeTrack = true;
            chunk.alternativeTrackIndex = fork.Lane;
            chunk.alternativeTriggerTransform = Marker(root.Transform, "Fork Line", fork.Row);
            chunk.alternativeZoneData = context.RoofZone;
        }
        foreach (var gate in layout.Gates) Gate(root.Transform, gate, context);
        PointBuilder.Pickups(layout, root.Transform, context);
        PointBuilder.Verges(layout, root.Transform, context);
        Sign(root.Transform, layout.Name);
        return root;
    }

    /// <summary>The area's rectangle runs from the centre of its first lane to that of its last.</summary>
    private static void Zombies(Transform parent, ChunkLayout layout, ZombieStretch area, TrackContext context) =>
        ZombieAreas.Add(parent, "Zombies", new Vector2(TrackMetrics.LaneX[area.MinLane], area.From), new Vector2(TrackMetrics.LaneX[area.MaxLane], area.To),
            area.Count, context.Zombies.All, collidingMask: ZombieAreas.CollidingMask, height: LayoutRules.ZombieGround(layout, area) ?? 0);

    private static Transform Marker(Transform parent, string name, float z)
    {
        var marker = new SceneObject(name, parent);
        marker.Transform.LocalPosition = new Vector3(0, 0, z);
        return marker.Transform;
    }

    private static SceneObject Layer(Transform parent, string name) => new(name, parent);

    /// <summary>The street under each lane (one slab per unbroken run), verges, kerbs and lane lines.</summary>
    private static void Road(Transform root, ChunkLayout layout, ZoneStyle style)
    {
        for (var lane = 0; lane < 3; lane++)
        {
            var metre = 0;
            // Each lane is cut into unbroken runs, with '_' as a hole. In a chunk of 10 metres
            // with '_' at metres 4 and 5, the slabs are start 0, length 4 and start 6, length 4;
            // the hole gets neither mesh nor collider.
            while (metre < layout.Length)
            {
                if (LayoutReader.At(layout, lane, metre) == '_')
                {
                    metre++;
                    continue;
                }
                var start = metre;
                while (metre < layout.Length && LayoutReader.At(layout, lane, metre) != '_') metre++;
                Slab(root, TrackMetrics.LaneX[lane], start, metre - start, style.Road);
            }
        }
        var length = layout.Length;
        // The side's sign mirrors kerb and verge about the middle of the road. Each is one block
        // over the whole length, so holes in the lanes do not break them.
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Block(root, style.Kerb, new Vector3(TrackMetrics.KerbWidth, 0.15f, length),
                new Vector3(side * (TrackMetrics.RoadEdge + TrackMetrics.KerbWidth / 2), -0.05f, length / 2f));
            // the verge, and the pavement on past it to the scenery
            Parts.Block(root, style.Verge, new Vector3(TrackMetrics.SceneryStart - TrackMetrics.VergeInner, 0.1f, length),
                new Vector3(side * (TrackMetrics.VergeInner + TrackMetrics.SceneryStart) / 2, -0.04f, length / 2f));
        }
        if (!style.LaneLines) return;
        // Dashes are 1.4 long and start every 3 metres from metre 1, so the first runs from 1 to
        // 2.4 and the next from 4; the added 0.7 is half a dash.
        for (var z = 1f; z < length; z += 3)
        foreach (var x in new[] { -0.75f, 0.75f })
            Parts.Box(root, Palette.LaneLine, new Vector3(0.08f, 0.02f, 1.4f), new Vector3(x, 0.005f, z + 0.7f));
    }

    private static void Slab(Transform root, float x, int start, int length, Color color)
    {
        var slab = new SceneObject("Road", root);
        slab.Layer = Layers.Ground;
        // Sinking the slab by half its thickness puts its top at height 0, where markers and
        // street gates stand. Along z it is placed by its centre: start 6 and length 4 give 8.
        slab.Transform.LocalPosition = new Vector3(x, -TrackMetrics.FloorThickness / 2, start + length / 2f);
        var box = slab.AddComponent<BoxCollider>();
        box.Size = new Vector3(TrackMetrics.LaneWidth, TrackMetrics.FloorThickness, length);
        var renderer = slab.AddComponent<MeshRenderer>();
        renderer.Color = color;
        renderer.Size = box.Size;
    }

    /// <summary>An invisible line across all lanes that the runner collects as an item.</summary>
    private static void Gate(Transform root, RouteGate gate, TrackContext context)
    {
        var o = new SceneObject(gate.Roof ? "Roof Gate" : "Street Gate", root);
        o.Layer = Layers.Item;
        o.Transform.LocalPosition = new Vector3(0, gate.Roof ? TrackMetrics.RoofHeight : 0, gate.Row);
        var box = o.AddComponent<BoxCollider>();
        // As a trigger the box reports the runner without stopping it.
        box.IsTrigger = true;
        box.Size = new Vector3(TrackMetrics.LaneWidth * 3, 2.4f, TrackMetrics.ThinObstacleDepth);
        // Raising the centre by half of 2.4 makes the box reach from the gate's own base, street
        // or roof, to 2.4 above it.
        box.Center = new Vector3(0, 1.2f, 0);
        var trigger = o.AddComponent<AlternativeTrackTrigger>();
        trigger.minTrack = gate.MinTrack;
        trigger.maxTrack = gate.MaxTrack;
        trigger.cameraMode = gate.Roof ? CameraSettings.Mode.Roof : CameraSettings.Mode.Normal;
        trigger.eventCameraMode = context.CameraModeEvent;
        trigger.eventFinishRoof = context.FinishRoofEvent;
    }

    /// <summary>A street sign at the chunk's start; its name label shows only with the debugging labels on.</summary>
    private static void Sign(Transform root, string name)
    {
        // SignPost is a flat point: its Y is the distance along the chunk, not a height.
        var (x, z) = (TrackMetrics.SignPost.X, TrackMetrics.SignPost.Y);
        Parts.Post(root, Palette.LampPost, 0.08f, 2.3f, new Vector3(x, 0, z));
        Parts.Box(root, Palette.BusGreen, new Vector3(0.05f, 0.35f, 1.3f), new Vector3(x + 0.05f, 2.2f, z));
        var label = new SceneObject("Chunk Name", root);
        // The board is 0.05 thick around x + 0.05, so its face is at x + 0.075 and the label hangs
        // 0.025 in front of it.
        label.Transform.LocalPosition = new Vector3(x + 0.1f, 2.2f, z);
        var text = label.AddComponent<TextLabel3D>();
        text.Height = 0.18f;
        text.Color = Palette.HazardWhite;
        text.Debug = true;
        label.AddComponent<ChunkName>();
    }
}
