using Engine.Rendering;
using Tarnwick.Content.Art;
using Tarnwick.Content.Items;

namespace Tarnwick.Content.Characters;

/// <summary>
/// What the powerups look like on the runner, each put on a point at the middle of his chest. Protection is a glowing
/// energy vest inside a faint bubble, centred on that point so the vest that falls off him matches the box it tumbles
/// as; the booster a turning halo of gold over his head, where the camera behind him always sees it. The shop shows
/// the vest alone, so its shape reads: shoulder straps over arm holes and a neck, a waist band, plates and a badge.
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
        Vest(root.Transform);
        Parts.Piece(root.Transform, Mesh.Sphere, Palette.Shield.WithAlpha(105), new Vector3(0.95f, 1.05f, 0.75f), new Vector3(0, 0.05f, 0), glow: 1);
    });

    /// <summary>The vest as the shop's card shows it: without the bubble, which would hide its shape.</summary>
    public static ObjectTemplate ProtectionPreview { get; } = ObjectTemplate.Of("protection_vest", root => Vest(root.Transform));

    private static void Vest(Transform t)
    {
        var half = VestSize / 2;
        const float wall = 0.04f;
        // below the arm holes the vest goes all round; above them only the shoulder pieces, either side of the neck
        const float bodyHeight = 0.2f;
        const float shoulderX = 0.11f;
        var body = Palette.Shield.Scaled(0.8f);
        var bodyY = -half.Y + bodyHeight / 2;
        var shoulder = new Vector3(0.11f, VestSize.Y - bodyHeight, wall);
        var shoulderY = half.Y - shoulder.Y / 2;
        foreach (var face in new[] { -1f, 1f })
        {
            var z = face * (half.Z - wall / 2);
            Parts.Box(t, body, new Vector3(VestSize.X, bodyHeight, wall), new Vector3(0, bodyY, z), glow: 0.35f);
            foreach (var side in new[] { -1f, 1f })
            {
                Parts.Box(t, body, shoulder, new Vector3(side * shoulderX, shoulderY, z), glow: 0.35f);
                // a plate either side of the middle, the upper one on the shoulder piece
                Parts.Box(t, Palette.ShieldCore, new Vector3(0.13f, 0.09f, wall + 0.012f), new Vector3(side * 0.12f, bodyY + 0.01f, z), glow: 0.8f);
                Parts.Box(t, Palette.Shield, new Vector3(0.07f, 0.08f, wall + 0.012f), new Vector3(side * shoulderX, shoulderY - 0.01f, z), glow: 0.8f);
            }
            // the band round the waist, and the trim under the neck
            Parts.Box(t, Palette.Shield.Scaled(0.55f), new Vector3(VestSize.X + 0.01f, 0.04f, wall + 0.01f), new Vector3(0, -half.Y + 0.03f, z), glow: 0.4f);
            Parts.Box(t, Palette.ShieldCore, new Vector3(0.12f, 0.025f, wall + 0.01f), new Vector3(0, half.Y - shoulder.Y, z), glow: 1);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Box(t, body, new Vector3(wall, bodyHeight, VestSize.Z), new Vector3(side * (half.X - wall / 2), bodyY, 0), glow: 0.35f);
            // the straps over the shoulders join front and back
            Parts.Box(t, Palette.Shield.Scaled(0.6f), new Vector3(shoulder.X, 0.03f, VestSize.Z), new Vector3(side * shoulderX, half.Y - 0.015f, 0), glow: 0.3f);
        }
        // a shield badge on the back: a diamond turned from a square
        var badge = new SceneObject("Badge", t);
        badge.Transform.LocalPosition = new Vector3(0, bodyY + 0.02f, -half.Z - 0.008f);
        badge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Parts.Box(badge.Transform, Palette.ShieldCore, new Vector3(0.12f, 0.12f, 0.02f), Vector3.Zero, glow: 1);
        Parts.Box(badge.Transform, Palette.Shield.Scaled(0.6f), new Vector3(0.07f, 0.07f, 0.025f), Vector3.Zero, glow: 0.6f);
    }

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
