/*
 * Builds one 24 m piece of scenery with both sides of the track lined, its look picked by the
 * kind. Template hands over two callbacks: the first builds the objects and sets the end point,
 * the second runs the same two Side calls with a null root. Side and Row share one path for both,
 * so a change to the number or order of Rng draws applies to building and redrawing alike. Keep it
 * so: a draw placed behind a root check would shift every later draw of the run.
 */
using Engine.Randomness;
using tarnwick;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Track;

/// <summary>
/// Background pieces: a stretch of scenery on both sides of the track, each laid out a little differently. A piece dealt
/// again keeps its layout but draws what a new one would, so that the run's later draws fall as they did.
/// </summary>
public static class BackgroundBuilder
{
    /// <summary>
    /// OpeningScenery steps by this length too, so pieces laid end to end meet without a gap.
    /// </summary>
    public const float PieceLength = 24;

    private const float Inner = TrackMetrics.SceneryStart;

    public static ObjectTemplate Template(string name, BackgroundKind kind) => ObjectTemplate.Of(name, root =>
    {
        var piece = root.AddComponent<ZoneBackground>();
        var end = new SceneObject("End Point", root.Transform);
        end.Transform.LocalPosition = new Vector3(0, 0, PieceLength);
        piece.endPoint = end.Transform;
        Side(root.Transform, kind, -1);
        Side(root.Transform, kind, 1);
    }, redraw: () =>
    {
        // Left before right, as in the build above; the sides share one stream of draws.
        Side(null, kind, -1);
        Side(null, kind, 1);
    });

    // without a root it only draws, as the layout would
    private static void Side(Transform? root, BackgroundKind kind, float side)
    {
        switch (kind)
        {
            case BackgroundKind.Houses:
                Row(root, side, 5, 8, 4f, 7f);
                if (root != null) Lamps(root, side);
                break;
            case BackgroundKind.Towers:
                Row(root, side, 7, 10, 9f, 18f);
                if (root != null) Lamps(root, side);
                break;
            case BackgroundKind.Park:
                // Steps of 3 to 5 m from 1.5 give five to eight trees a side.
                for (var z = 1.5f; z < PieceLength; z += Rng.Range(3f, 5f))
                {
                    var at = new Vector3(side * Rng.Range(Inner + 0.5f, Inner + 5f), 0, z);
                    // Drawn before the root check, so that a redraw uses it up as well.
                    var height = Rng.Range(3f, 5f);
                    if (root != null) Scenery.Tree(root, at, height);
                }
                // What follows has fixed places and sizes, so a redraw can stop here.
                if (root == null) break;
                Scenery.Fence(root, new Vector3(side * (Inner - 0.4f), 0, 0), PieceLength);
                Parts.Block(root, Palette.Grass, new Vector3(10, 0.05f, PieceLength), new Vector3(side * (Inner + 5), -0.05f, PieceLength / 2));
                break;
            case BackgroundKind.Works:
                if (root != null) Parts.Block(root, Palette.Concrete.Scaled(0.85f), new Vector3(10, 0.05f, PieceLength), new Vector3(side * (Inner + 5), -0.05f, PieceLength / 2));
                // Gives two or three sheds: after steps of 9 and 10 a third starts at 19, after 10
                // and 11 the loop ends at 21.
                for (var z = 0f; z < PieceLength - 4; z += Rng.Range(9f, 13f))
                {
                    var shed = new Vector3(Rng.Range(6f, 9f), Rng.Range(5f, 8f), Rng.Range(7f, 10f));
                    // Adding half the width keeps the near wall at Inner + 1, 6.6 m out, however
                    // wide the shed is.
                    Scenery.Building(root, new Vector3(side * (Inner + 1 + shed.X / 2), 0, z + shed.Z / 2), shed, Palette.Concrete.Scaled(Rng.Range(0.8f, 1.05f)), -side);
                }
                if (root != null) Scenery.Fence(root, new Vector3(side * (Inner - 0.4f), 0, 0), PieceLength);
                break;
            case BackgroundKind.Rooftops:
                // the roofs the route runs on stand among lower ones, seen from above
                for (var z = 0f; z < PieceLength; z += Rng.Range(6f, 9f))
                {
                    var block = new Vector3(Rng.Range(5f, 8f), Rng.Range(1.5f, 4.5f), Rng.Range(5f, 8f));
                    Scenery.Building(root, new Vector3(side * (Inner - 1.5f + block.X / 2), 0, z + block.Z / 2), block,
                        Palette.Facades[Rng.Range(0, Palette.Facades.Length)], -side);
                }
                break;
        }
    }

    /// <summary>A row of buildings along one side, fronts toward the track.</summary>
    private static void Row(Transform? root, float side, float minDepth, float maxDepth, float minHeight, float maxHeight)
    {
        var z = 0f;
        while (z < PieceLength - 1)
        {
            // The last building is cut to the length left. With less than 1 m left the loop stops,
            // so depths of 8, 8 and 7.5 end the row at 23.5.
            var depth = MathF.Min(Rng.Range(minDepth, maxDepth), PieceLength - z);
            // The 0.3 m taken off leaves a gap between neighbours, while z still advances by the
            // full depth.
            var size = new Vector3(Rng.Range(6f, 9f), Rng.Range(minHeight, maxHeight), depth - 0.3f);
            var facade = Palette.Facades[Rng.Range(0, Palette.Facades.Length)];
            Scenery.Building(root, new Vector3(side * (Inner + size.X / 2), 0, z + depth / 2), size, facade, -side);
            z += depth;
        }
    }

    private static void Lamps(Transform root, float side)
    {
        // Lamps stand at 4 and 16 m, and the next piece's first falls at 28, keeping the 12 m
        // spacing across the join.
        for (var z = 4f; z < PieceLength; z += 12)
            Scenery.LampPost(root, new Vector3(side * (TrackMetrics.VergeOuter + Inner) / 2, 0, z), -side);
    }
}
