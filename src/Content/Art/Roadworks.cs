using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>
/// What road works leave in the street: a skip, solid steel filling the lane, that kills like a vehicle; and cones
/// and a warning sign, which only mark the works and stand inside their hazard's stretch of lane.
/// </summary>
public static class Roadworks
{
    public const float SkipLength = 2.6f;
    public const float SkipHeight = 1.4f;
    public const float SkipWidth = 1.4f;

    /// <summary>A builder's skip full of rubble, its origin on the ground at its centre; <paramref name="marked"/> framed at both ends.</summary>
    public static void Skip(Transform root, bool marked = false)
    {
        if (marked) Markings.Frame(root, SkipWidth, 0.1f, SkipHeight, SkipLength);
        const float rim = 0.14f;
        var body = Palette.CarYellow.Scaled(0.92f);
        Parts.Block(root, Palette.HazardBlack, new Vector3(SkipWidth - 0.3f, 0.1f, SkipLength - 0.5f), Vector3.Zero);
        // sloped ends read from stepped boxes: narrow at the foot, full length at the rim
        Parts.Block(root, body, new Vector3(SkipWidth - 0.1f, 0.5f, SkipLength - 0.6f), new Vector3(0, 0.1f, 0));
        Parts.Block(root, body, new Vector3(SkipWidth - 0.05f, SkipHeight - 0.6f - rim, SkipLength - 0.2f), new Vector3(0, 0.6f, 0));
        Parts.Block(root, body.Scaled(0.8f), new Vector3(SkipWidth, rim, SkipLength), new Vector3(0, SkipHeight - rim, 0));
        Parts.Block(root, Palette.Concrete, new Vector3(SkipWidth - 0.3f, 0.08f, SkipLength - 0.4f), new Vector3(0, SkipHeight - rim - 0.02f, 0));
        Parts.Block(root, Palette.Brick, new Vector3(0.4f, 0.14f, 0.5f), new Vector3(-0.2f, SkipHeight - 0.1f, 0.5f));
        Parts.Block(root, Palette.Concrete.Scaled(0.8f), new Vector3(0.5f, 0.1f, 0.4f), new Vector3(0.25f, SkipHeight - 0.1f, -0.4f));
        foreach (var x in new[] { -SkipWidth / 2 - 0.01f, SkipWidth / 2 + 0.01f })
        foreach (var z in new[] { -0.7f, 0.7f })
            Parts.Box(root, body.Scaled(0.7f), new Vector3(0.04f, 0.18f, 0.14f), new Vector3(x, 0.95f, z));
    }

    /// <summary>A traffic cone, stacked from shrinking rings, banded white; its origin on the ground at its centre.</summary>
    public static void Cone(Transform root)
    {
        Parts.Block(root, Palette.HazardBlack, new Vector3(0.34f, 0.04f, 0.34f), Vector3.Zero);
        float[] rings = [0.28f, 0.22f, 0.16f, 0.1f];
        for (var i = 0; i < rings.Length; i++)
            Parts.Post(root, i == 2 ? Palette.HazardWhite : Palette.HazardOrange, rings[i], 0.14f, new Vector3(0, 0.04f + i * 0.14f, 0));
    }

    /// <summary>A "works ahead" board on an A-frame, painted both sides; its origin on the ground at its centre.</summary>
    public static void WorksSign(Transform root)
    {
        var board = new Vector3(0.46f, 0.4f, 0.04f);
        Parts.Box(root, Palette.CarRed, board, new Vector3(0, 0.75f, 0));
        Parts.Box(root, Palette.HazardWhite, new Vector3(0.36f, 0.3f, 0.06f), new Vector3(0, 0.75f, 0));
        // the exclamation mark, on both faces at once
        Parts.Box(root, Palette.HazardBlack, new Vector3(0.05f, 0.14f, 0.07f), new Vector3(0, 0.79f, 0));
        Parts.Box(root, Palette.HazardBlack, new Vector3(0.05f, 0.05f, 0.07f), new Vector3(0, 0.66f, 0));
        foreach (var x in new[] { -0.18f, 0.18f })
        foreach (var side in new[] { -1f, 1f })
            Parts.Turned(root, "Leg", Mesh.Box, Palette.LampPost, new Vector3(0.03f, 0.6f, 0.03f), new Vector3(x, 0.29f, side * 0.07f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -side * 0.25f));
    }
}
