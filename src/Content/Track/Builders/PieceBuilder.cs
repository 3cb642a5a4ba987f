/*
 * Turns a piece of a chunk's layout into scene objects under the chunk's transform, switching on
 * the piece's letter. Start and length are whole metres along local z, and the lane gives x.
 * Hazard letters place an empty object on the street at the piece's middle, or one per metre, and
 * hand it to Hazards for look and collider. Ramps and roofs are assembled here instead, because
 * their walkable tops need the ground layer.
 */
using Engine.Physics;
using Engine.Randomness;
using tarnwick;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Track;

/// <summary>Builds one layout piece under a chunk: its look and, for hazards, a collider on its layer.</summary>
public static class PieceBuilder
{
    /// <summary>
    /// A kind without a case, such as a spot digit, builds nothing here.
    /// </summary>
    public static void Build(LayoutPiece piece, Transform parent)
    {
        var x = TrackMetrics.LaneX[piece.Lane];
        var z0 = piece.Start;
        var length = piece.Length;
        switch (piece.Kind)
        {
            case 'C':
                Vehicle(parent, x, z0 + length / 2f, length);
                break;
            case 'W':
                Hazards.Wall(Place(parent, "Wall", x, z0 + length / 2f), MathF.Max(0.6f, length));
                break;
            case 'B':
                // A barrier's box is thin however long the piece, so each metre gets its own:
                // start 10 and length 2 give barriers at 10.5 and 11.5.
                for (var i = 0; i < length; i++) Hazards.JumpBarrier(Place(parent, "Barrier", x, z0 + i + 0.5f));
                break;
            case 'X':
                Hazards.Crate(Place(parent, "Crate", x, z0 + length / 2f), length * 0.9f);
                break;
            case 'S':
                for (var i = 0; i < length; i++) Hazards.SlideBar(Place(parent, "Slide Bar", x, z0 + i + 0.5f));
                break;
            case '/':
                Ramp(parent, x, z0, length);
                break;
            case 'R':
                Roof(parent, x, z0, length);
                break;
        }
    }

    private static SceneObject Place(Transform parent, string name, float x, float z)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, 0, z);
        return o;
    }

    /// <summary>A car over a short run, a van over a middling one, a bus over a long one.</summary>
    private static void Vehicle(Transform parent, float x, float z, int run)
    {
        // The run only picks the model, which keeps its own length and is centred on the run; 5
        // metres gives a van.
        if (run <= 4) Hazards.Car(Place(parent, "Car", x, z));
        else if (run <= 6) Hazards.Van(Place(parent, "Van", x, z));
        else Hazards.Bus(Place(parent, "Bus", x, z));
    }

    private static void Ramp(Transform parent, float x, int z0, int length)
    {
        var rise = TrackMetrics.RoofHeight;
        // The slab follows the hypotenuse, so its length is run, not length. Its top must meet
        // street and roof exactly, as PickupBoxes.Ground works out box heights from the same
        // straight slope.
        var slope = MathF.Atan2(rise, length);
        var run = MathF.Sqrt(length * length + rise * rise);
        var o = new SceneObject("Ramp", parent);
        o.Layer = Layers.Ground;
        // the ramp's top face runs from the street at its start to the roof at its end
        var normal = new Vector3(0, MathF.Cos(slope), -MathF.Sin(slope));
        // Half the slab's 0.3 thickness is taken off along the normal, which leaves the top face,
        // not the centre, on the slope line.
        var mid = new Vector3(x, rise / 2, z0 + length / 2f) - normal * 0.15f;
        o.Transform.LocalPosition = mid;
        // A positive turn about x would dip the far end, hence the minus.
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(TrackMetrics.LaneWidth, 0.3f, run);
        Parts.Box(o.Transform, Palette.Concrete, new Vector3(TrackMetrics.LaneWidth, 0.3f, run), Vector3.Zero);
        // Five stripes at 10, 30, 50, 70 and 90 percent of the slope, resting on the top face at
        // 0.15.
        for (var i = 0; i < 5; i++)
            Parts.Box(o.Transform, Palette.HazardYellow, new Vector3(TrackMetrics.LaneWidth * 0.9f, 0.02f, 0.15f),
                new Vector3(0, 0.16f, -run / 2 + run * (i + 0.5f) / 5));
        Parts.Block(parent, Palette.Concrete.Scaled(0.8f), new Vector3(TrackMetrics.LaneWidth * 0.8f, rise * 0.95f, 0.4f),
            new Vector3(x, 0, z0 + length - 0.3f));
    }

    private static void Roof(Transform parent, float x, int z0, int length)
    {
        var deckTop = TrackMetrics.RoofHeight;
        var body = new SceneObject("Building", parent);
        // Hitting the building is lethal while its top is ground, so the two need separate objects
        // and colliders. The body stops 0.3 below roof height, just where the deck begins.
        body.Layer = TrackLayers.Lethal;
        body.Transform.LocalPosition = new Vector3(x, 0, z0 + length / 2f);
        var bodyHeight = deckTop - 0.3f;
        var bodyBox = body.AddComponent<BoxCollider>();
        bodyBox.Size = new Vector3(TrackMetrics.LaneWidth, bodyHeight, length);
        bodyBox.Center = new Vector3(0, bodyHeight / 2, 0);
        var facade = Palette.Facades[Rng.Range(0, Palette.Facades.Length)];
        Parts.Block(body.Transform, facade, new Vector3(TrackMetrics.LaneWidth, bodyHeight, length), Vector3.Zero);
        Parts.Box(body.Transform, Palette.Glass, new Vector3(0.7f, 1.8f, 0.05f), new Vector3(0, 0.9f, -length / 2f - 0.03f));

        var deck = new SceneObject("Roof", parent);
        deck.Layer = Layers.Ground;
        // The centre sits half the deck's thickness down, putting its top at roof height, level
        // with a ramp's end.
        deck.Transform.LocalPosition = new Vector3(x, deckTop - 0.15f, z0 + length / 2f);
        var deckBox = deck.AddComponent<BoxCollider>();
        deckBox.Size = new Vector3(TrackMetrics.LaneWidth, 0.3f, length);
        Parts.Box(deck.Transform, Palette.Roof, new Vector3(TrackMetrics.LaneWidth, 0.3f, length), Vector3.Zero);
        Parts.Box(deck.Transform, Palette.RoofEdge, new Vector3(TrackMetrics.LaneWidth, 0.12f, 0.2f), new Vector3(0, 0.2f, -length / 2f + 0.1f));
    }
}
