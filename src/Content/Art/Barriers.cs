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

    /// <summary>A striped bar on two posts at head height: slide under it.</summary>
    public static void SlideBar(Transform root, float depth)
    {
        const float width = 1.4f;
        Stripes(root, width, 7, Palette.HazardYellow, Palette.HazardBlack, SlideBarBottom, SlideBarHeight, depth);
        Parts.Post(root, Palette.LampPost, 0.1f, SlideBarBottom + SlideBarHeight + 0.3f, new Vector3(-width / 2 - 0.05f, 0, 0));
        Parts.Post(root, Palette.LampPost, 0.1f, SlideBarBottom + SlideBarHeight + 0.3f, new Vector3(width / 2 + 0.05f, 0, 0));
        Parts.Box(root, Palette.HazardOrange, new Vector3(0.16f, 0.1f, 0.16f), new Vector3(0, SlideBarBottom + SlideBarHeight + 0.06f, 0), 0.9f);
    }

    /// <summary>A wooden crate: jump over it.</summary>
    public static void Crate(Transform root, float depth)
    {
        Parts.Block(root, Palette.Crate, new Vector3(1.1f, CrateHeight, depth), Vector3.Zero);
        Parts.Box(root, Palette.CrateDark, new Vector3(1.12f, 0.1f, depth + 0.02f), new Vector3(0, CrateHeight * 0.5f, 0));
        Parts.Box(root, Palette.CrateDark, new Vector3(1.12f, 0.06f, depth + 0.02f), new Vector3(0, CrateHeight - 0.03f, 0));
    }

    /// <summary>A brick wall filling one lane up to well above the runner: change lane.</summary>
    public static void Wall(Transform root, float depth, float height = 2.6f)
    {
        Parts.Block(root, Palette.Brick, new Vector3(1.45f, height, depth), Vector3.Zero);
        for (var y = 0.35f; y < height; y += 0.5f)
            Parts.Box(root, Palette.Brick.Scaled(0.75f), new Vector3(1.47f, 0.05f, depth + 0.02f), new Vector3(0, y, 0));
        Parts.Box(root, Palette.Concrete, new Vector3(1.5f, 0.12f, depth + 0.1f), new Vector3(0, height + 0.06f, 0));
    }

    /// <summary>A board of <paramref name="count"/> alternating stripes across the lane, its bottom at <paramref name="bottom"/>.</summary>
    private static void Stripes(Transform root, float width, int count, Color a, Color b, float bottom, float height, float depth)
    {
        var w = width / count;
        for (var i = 0; i < count; i++)
            Parts.Block(root, i % 2 == 0 ? a : b, new Vector3(w, height, depth), new Vector3(-width / 2 + w * (i + 0.5f), bottom, 0));
    }
}
