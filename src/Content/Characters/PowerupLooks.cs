using Engine.Rendering;
using Tarnwick.Content.Art;
using Tarnwick.Content.Items;

namespace Tarnwick.Content.Characters;

/// <summary>
/// What the powerups look like on the runner, each put on a point at the middle of his chest. Protection is a glowing
/// energy vest inside a faint bubble, centred on that point so the vest that falls off him matches the box it tumbles
/// as; the booster a turning halo of gold over his head, where the camera behind him always sees it.
/// </summary>
public static class PowerupLooks
{
    private const float HaloRadius = 0.24f;

    /// <summary>Above the chest point: clear of the top of his head.</summary>
    private const float HaloHeight = 0.56f;

    /// <summary>The vest's outer size, which the fallen vest's collider takes.</summary>
    public static readonly Vector3 VestSize = new(0.5f, 0.38f, 0.34f);

    public static ObjectTemplate Protection { get; } = ObjectTemplate.Of("protection_vest", root =>
    {
        var t = root.Transform;
        var plate = new Vector3(VestSize.X, VestSize.Y, 0.04f);
        Parts.Box(t, Palette.Shield, plate, new Vector3(0, 0, -0.15f), glow: 0.8f);
        Parts.Box(t, Palette.Shield, plate, new Vector3(0, 0, 0.15f), glow: 0.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Box(t, Palette.Shield, new Vector3(0.04f, VestSize.Y, VestSize.Z), new Vector3(side * 0.23f, 0, 0), glow: 0.8f);
            Parts.Box(t, Palette.ShieldCore, new Vector3(0.1f, 0.05f, VestSize.Z), new Vector3(side * 0.13f, VestSize.Y / 2, 0), glow: 1);
        }
        // a shield badge on the back: a diamond turned from a square
        var badge = new SceneObject("Badge", t);
        badge.Transform.LocalPosition = new Vector3(0, 0.01f, -0.175f);
        badge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Parts.Box(badge.Transform, Palette.ShieldCore, new Vector3(0.16f, 0.16f, 0.02f), Vector3.Zero, glow: 1);
        Parts.Box(badge.Transform, Palette.Shield.Scaled(0.6f), new Vector3(0.09f, 0.09f, 0.025f), Vector3.Zero, glow: 0.6f);
        Parts.Piece(t, Mesh.Sphere, Palette.Shield.WithAlpha(105), new Vector3(0.95f, 1.05f, 0.75f), new Vector3(0, 0.05f, 0), glow: 1);
    });

    public static ObjectTemplate CashBooster { get; } = ObjectTemplate.Of("cash_booster_halo", root =>
    {
        // a ring of glowing segments over his head, turning slowly, tipped toward the camera behind him so it reads as a ring
        var halo = new SceneObject("Halo", root.Transform);
        halo.Transform.LocalPosition = new Vector3(0, HaloHeight, 0);
        halo.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f);
        var ring = new SceneObject("Ring", halo.Transform);
        ring.AddComponent<Spin>().degreesPerSecond = 90;
        const int segments = 14;
        for (var i = 0; i < segments; i++)
        {
            var a = i * (2 * MathF.PI / segments);
            var segment = new SceneObject("Segment", ring.Transform);
            segment.Transform.LocalPosition = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * HaloRadius;
            segment.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            var color = i % 2 == 0 ? Palette.Booster : Palette.GoldShine;
            Parts.Box(segment.Transform, color, new Vector3(0.13f, 0.035f, 0.05f), Vector3.Zero, glow: 1);
        }
    });
}
