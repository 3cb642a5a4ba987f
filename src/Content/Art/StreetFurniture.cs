using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>
/// What stands on the verges: bins, benches, bollards, leaf piles and parked bikes. Small, muted and without
/// colliders, each keeps within its footprint (x across the verge, z along it) around its origin on the ground.
/// </summary>
public static class StreetFurniture
{
    /// <summary>A wheelie bin, its lid hinged at the back (+x).</summary>
    public static void Bin(Transform root, Color body)
    {
        Parts.Block(root, body, new Vector3(0.5f, 0.85f, 0.52f), new Vector3(0, 0.06f, 0));
        Parts.Block(root, body.Scaled(0.8f), new Vector3(0.56f, 0.06f, 0.56f), new Vector3(0, 0.91f, 0));
        Parts.Box(root, body.Scaled(0.6f), new Vector3(0.06f, 0.05f, 0.4f), new Vector3(-0.27f, 0.84f, 0));
        // its wheels turn about z, under the hinge
        foreach (var z in new[] { -0.2f, 0.2f })
            Parts.Turned(root, "Wheel", Mesh.Cylinder, Palette.Tyre, new Vector3(0.16f, 0.06f, 0.16f), new Vector3(0.2f, 0.08f, z),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
    }

    /// <summary>A park bench along the verge, its seat facing -x and its back on the +x side.</summary>
    public static void Bench(Transform root)
    {
        const float length = 1.6f;
        for (var i = 0; i < 3; i++)
            Parts.Box(root, Palette.Fence, new Vector3(0.13f, 0.05f, length), new Vector3(-0.16f + i * 0.15f, 0.45f, 0));
        Parts.Box(root, Palette.Fence, new Vector3(0.05f, 0.13f, length), new Vector3(0.2f, 0.65f, 0));
        Parts.Box(root, Palette.Fence, new Vector3(0.05f, 0.13f, length), new Vector3(0.22f, 0.82f, 0));
        foreach (var z in new[] { -length / 2 + 0.12f, length / 2 - 0.12f })
        {
            Parts.Block(root, Palette.LampPost, new Vector3(0.42f, 0.06f, 0.06f), new Vector3(0, 0, z));
            Parts.Block(root, Palette.LampPost, new Vector3(0.06f, 0.42f, 0.06f), new Vector3(-0.16f, 0, z));
            Parts.Block(root, Palette.LampPost, new Vector3(0.06f, 0.9f, 0.06f), new Vector3(0.17f, 0, z));
        }
    }

    /// <summary>A short iron post with a white band near its top.</summary>
    public static void Bollard(Transform root)
    {
        Parts.Post(root, Palette.LampPost, 0.18f, 0.85f, Vector3.Zero);
        Parts.Post(root, Palette.HazardWhite, 0.19f, 0.07f, new Vector3(0, 0.66f, 0));
        Parts.Piece(root, Mesh.Sphere, Palette.LampPost, new Vector3(0.18f, 0.1f, 0.18f), new Vector3(0, 0.85f, 0));
    }

    /// <summary>A heap of fallen leaves, low mounds in two shades.</summary>
    public static void Leaves(Transform root)
    {
        Parts.Piece(root, Mesh.Sphere, Palette.FallenLeaves, new Vector3(0.9f, 0.3f, 0.8f), new Vector3(0.05f, 0.05f, 0));
        Parts.Piece(root, Mesh.Sphere, Palette.FallenLeavesDark, new Vector3(0.55f, 0.24f, 0.6f), new Vector3(-0.25f, 0.04f, 0.25f));
        Parts.Piece(root, Mesh.Sphere, Palette.FallenLeaves.Scaled(1.1f), new Vector3(0.45f, 0.2f, 0.45f), new Vector3(0.3f, 0.03f, -0.3f));
        Parts.Piece(root, Mesh.Sphere, Palette.FallenLeavesDark, new Vector3(0.2f, 0.08f, 0.2f), new Vector3(-0.45f, 0, -0.4f));
    }

    /// <summary>A bicycle parked along the verge beside a steel stand.</summary>
    public static void Bike(Transform root, Color frame)
    {
        const float wheel = 0.62f;
        const float axle = 0.52f;
        const float hub = wheel / 2;
        const float crank = -0.08f;
        const float head = axle - 0.06f;
        const float top = 0.72f;
        foreach (var z in new[] { -axle, axle })
        {
            Parts.Roller(root, "Wheel", Palette.Tyre, wheel, 0.05f, new Vector3(0, hub, z));
            Parts.Roller(root, "Rim", Palette.Chrome, wheel * 0.8f, 0.06f, new Vector3(0, hub, z));
        }
        Parts.Box(root, frame, new Vector3(0.04f, 0.04f, head - crank), new Vector3(0, top, (head + crank) / 2));
        Parts.Box(root, frame, new Vector3(0.04f, 0.04f, axle + crank), new Vector3(0, hub, (crank - axle) / 2));
        Tube(root, frame, new Vector3(0, hub, crank), new Vector3(0, top, head));
        Tube(root, frame, new Vector3(0, hub, -axle), new Vector3(0, top, crank));
        Parts.Block(root, frame, new Vector3(0.04f, 0.86f - hub, 0.04f), new Vector3(0, hub, crank));
        Parts.Box(root, Palette.HazardBlack, new Vector3(0.1f, 0.05f, 0.24f), new Vector3(0, 0.88f, crank - 0.02f));
        Parts.Block(root, frame, new Vector3(0.04f, 0.93f - hub, 0.04f), new Vector3(0, hub, head));
        Parts.Box(root, Palette.HazardBlack, new Vector3(0.5f, 0.04f, 0.04f), new Vector3(0, 0.95f, head - 0.02f));
        // the stand it is locked to, an arch of steel beside it
        foreach (var z in new[] { -0.35f, 0.35f })
            Parts.Block(root, Palette.LampPost, new Vector3(0.05f, 0.75f, 0.05f), new Vector3(0.18f, 0, z));
        Parts.Box(root, Palette.LampPost, new Vector3(0.05f, 0.05f, 0.75f), new Vector3(0.18f, 0.77f, 0));
    }

    /// <summary>A thin frame tube from one point to another in the y-z plane.</summary>
    private static void Tube(Transform root, Color color, Vector3 from, Vector3 to)
    {
        var run = to - from;
        // a box along z, tilted up by the rise: a positive turn about x would tip +z down
        var tilt = -MathF.Atan2(run.Y, run.Z);
        Parts.Turned(root, "Tube", Mesh.Box, color, new Vector3(0.04f, 0.04f, run.Length()), (from + to) / 2, Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt));
    }
}
