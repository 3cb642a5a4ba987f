using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>
/// Hazards that cost a hit point: striped orange and white so they read at a glance as "jump" (low barriers and
/// crates) or "slide" (bars hanging at head height). Walls are solid brick: they kill.
/// </summary>
public static class Barriers
{
    public const float JumpBarrierHeight = 0.55f;
    public const float SlideBarBottom = 1.0f;
    public const float SlideBarHeight = 0.45f;
    public const float CrateHeight = 0.6f;

    /// <summary>A low striped barrier across one lane: jump over it.</summary>
    public static void JumpBarrier(Transform root, float depth)
    {
        const float width = 1.3f;
        Stripes(root, width, 6, Palette.HazardOrange, Palette.HazardWhite, JumpBarrierHeight - 0.22f, 0.22f, depth);
        Parts.Block(root, Palette.HazardBlack, new Vector3(0.08f, JumpBarrierHeight - 0.22f, depth), new Vector3(-width / 2 + 0.1f, 0, 0));
        Parts.Block(root, Palette.HazardBlack, new Vector3(0.08f, JumpBarrierHeight - 0.22f, depth), new Vector3(width / 2 - 0.1f, 0, 0));
    }

    /// <summary>A striped bar on two posts at head height, <paramref name="marked"/> a band of chevrons instead: slide under it.</summary>
    public static void SlideBar(Transform root, float depth, bool marked = false)
    {
        const float width = 1.4f;
        if (marked) Markings.ChevronBand(root, width, SlideBarBottom, SlideBarHeight, depth);
        else Stripes(root, width, 7, Palette.HazardYellow, Palette.HazardBlack, SlideBarBottom, SlideBarHeight, depth);
        Stands(root, width);
        Parts.Box(root, Palette.HazardOrange, new Vector3(0.16f, 0.1f, 0.16f), new Vector3(0, SlideBarBottom + SlideBarHeight + 0.06f, 0), 0.9f);
    }

    /// <summary>A wooden crate, <paramref name="marked"/> with a striped strap round its middle: jump over it.</summary>
    public static void Crate(Transform root, float depth, bool marked = false)
    {
        Parts.Block(root, Palette.Crate, new Vector3(1.1f, CrateHeight, depth), Vector3.Zero);
        if (marked) Markings.StripedStrap(root, 1.12f, CrateHeight * 0.5f - 0.09f, 0.18f, depth + 0.02f);
        else Parts.Box(root, Palette.CrateDark, new Vector3(1.12f, 0.1f, depth + 0.02f), new Vector3(0, CrateHeight * 0.5f, 0));
        Parts.Box(root, Palette.CrateDark, new Vector3(1.12f, 0.06f, depth + 0.02f), new Vector3(0, CrateHeight - 0.03f, 0));
    }

    /// <summary>A sawhorse: a striped board on splayed legs, the height of a barrier: jump over it.</summary>
    public static void Trestle(Transform root, float depth)
    {
        const float width = 1.3f;
        const float board = 0.18f;
        Stripes(root, width, 5, Palette.HazardOrange, Palette.HazardWhite, JumpBarrierHeight - board, board, 0.1f);
        // each end's legs splay along the run to the collider's depth
        var legHeight = JumpBarrierHeight - board;
        var splay = MathF.Atan2(depth / 2 - 0.04f, legHeight);
        foreach (var x in new[] { -width / 2 + 0.12f, width / 2 - 0.12f })
        foreach (var side in new[] { -1f, 1f })
            Parts.Turned(root, "Leg", Mesh.Box, Palette.HazardBlack, new Vector3(0.06f, legHeight / MathF.Cos(splay), 0.05f),
                new Vector3(x, legHeight / 2, side * (depth / 4 - 0.02f)), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -side * splay));
    }

    /// <summary>Small crates piled two and one, no higher than a crate, <paramref name="marked"/> strapped with stripes: jump over it.</summary>
    public static void CrateStack(Transform root, float depth, bool marked = false)
    {
        var half = CrateHeight / 2;
        SmallCrate(root, new Vector3(0.62f, half, depth), new Vector3(-0.33f, 0, 0));
        SmallCrate(root, new Vector3(0.62f, half, depth), new Vector3(0.33f, 0, 0));
        SmallCrate(root, new Vector3(0.6f, half, depth * 0.9f), new Vector3(0.1f, half, 0));
        if (marked) Markings.StripedStrap(root, 1.3f, half / 2 - 0.08f, 0.16f, depth + 0.02f);
    }

    /// <summary>A banded duct across the lane at head height on two stands, <paramref name="marked"/> a chevron board across it instead of bands: slide under it.</summary>
    public static void Pipe(Transform root, bool marked = false)
    {
        const float width = 1.4f;
        var y = SlideBarBottom + SlideBarHeight / 2;
        Parts.Roller(root, "Pipe", Palette.HazardOrange, SlideBarHeight, width, new Vector3(0, y, 0));
        if (marked) Markings.ChevronBand(root, 1.0f, y - 0.16f, 0.32f, SlideBarHeight + 0.06f);
        else
            foreach (var x in new[] { -0.35f, 0.35f })
                Parts.Roller(root, "Band", Palette.HazardWhite, SlideBarHeight + 0.02f, 0.14f, new Vector3(x, y, 0));
        Stands(root, width);
    }

    /// <summary>A scaffold board on edge at head height, its ends painted, on two stands, <paramref name="marked"/> a band of chevrons along it: slide under it.</summary>
    public static void Plank(Transform root, bool marked = false)
    {
        const float width = 1.4f;
        const float end = 0.2f;
        const float thickness = 0.12f;
        Parts.Block(root, Palette.Crate, new Vector3(width - 2 * end, SlideBarHeight, thickness), new Vector3(0, SlideBarBottom, 0));
        if (marked) Markings.ChevronBand(root, width - 2 * end, SlideBarBottom + 0.05f, SlideBarHeight - 0.1f, thickness + 0.02f);
        else Parts.Box(root, Palette.CrateDark, new Vector3(width - 2 * end, 0.04f, thickness + 0.02f), new Vector3(0, SlideBarBottom + SlideBarHeight / 2, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            // orange over white on one end, white over orange on the other
            var x = side * (width / 2 - end / 2);
            var half = new Vector3(end, SlideBarHeight / 2, thickness);
            Parts.Block(root, side < 0 ? Palette.HazardOrange : Palette.HazardWhite, half, new Vector3(x, SlideBarBottom + half.Y, 0));
            Parts.Block(root, side < 0 ? Palette.HazardWhite : Palette.HazardOrange, half, new Vector3(x, SlideBarBottom, 0));
        }
        Stands(root, width);
    }

    /// <summary>The two posts at the lane's edges that a head-height hazard hangs on.</summary>
    private static void Stands(Transform root, float width)
    {
        foreach (var x in new[] { -width / 2 - 0.05f, width / 2 + 0.05f })
        {
            Parts.Post(root, Palette.LampPost, 0.1f, SlideBarBottom + SlideBarHeight + 0.3f, new Vector3(x, 0, 0));
            Parts.Block(root, Palette.LampPost, new Vector3(0.3f, 0.05f, 0.3f), new Vector3(x, 0, 0));
        }
    }

    private static void SmallCrate(Transform root, Vector3 size, Vector3 bottomCenter)
    {
        Parts.Block(root, Palette.Crate, size, bottomCenter);
        Parts.Box(root, Palette.CrateDark, new Vector3(size.X + 0.02f, 0.05f, size.Z + 0.02f), bottomCenter + new Vector3(0, size.Y * 0.5f, 0));
        Parts.Box(root, Palette.CrateDark, new Vector3(0.05f, size.Y + 0.01f, size.Z + 0.02f), bottomCenter + new Vector3(-size.X / 2 + 0.03f, size.Y / 2, 0));
        Parts.Box(root, Palette.CrateDark, new Vector3(0.05f, size.Y + 0.01f, size.Z + 0.02f), bottomCenter + new Vector3(size.X / 2 - 0.03f, size.Y / 2, 0));
    }

    /// <summary>A brick wall filling one lane up to well above the runner, <paramref name="marked"/> framed: change lane.</summary>
    public static void Wall(Transform root, float depth, float height = 2.6f, bool marked = false)
    {
        Parts.Block(root, Palette.Brick, new Vector3(1.45f, height, depth), Vector3.Zero);
        for (var y = 0.35f; y < height; y += 0.5f)
            Parts.Box(root, Palette.Brick.Scaled(0.75f), new Vector3(1.47f, 0.05f, depth + 0.02f), new Vector3(0, y, 0));
        Parts.Box(root, Palette.Concrete, new Vector3(1.5f, 0.12f, depth + 0.1f), new Vector3(0, height + 0.06f, 0));
        if (marked) Markings.Frame(root, 1.45f, 0, height, depth);
    }

    /// <summary>A board of <paramref name="count"/> alternating stripes across the lane, its bottom at <paramref name="bottom"/>.</summary>
    internal static void Stripes(Transform root, float width, int count, Color a, Color b, float bottom, float height, float depth)
    {
        var w = width / count;
        for (var i = 0; i < count; i++)
            Parts.Block(root, i % 2 == 0 ? a : b, new Vector3(w, height, depth), new Vector3(-width / 2 + w * (i + 0.5f), bottom, 0));
    }
}
