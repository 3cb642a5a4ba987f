using Engine.Rendering;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Characters;

/// <summary>
/// What the powerups look like on the runner. Each is centred on its point on his chest, so the shape that falls off
/// him matches the box it tumbles as. Protection is a glowing energy vest inside a faint bubble; the booster a glowing
/// money bag on his back, where the camera behind him sees it.
/// </summary>
public static class PowerupLooks
{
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
        Parts.Piece(t, Mesh.Sphere, Palette.Shield.WithAlpha(60), new Vector3(0.95f, 1.05f, 0.75f), new Vector3(0, 0.05f, 0), glow: 0.9f);
    });

    public static ObjectTemplate CashBooster { get; } = ObjectTemplate.Of("cash_booster_bag", root =>
    {
        var t = root.Transform;
        Parts.Piece(t, Mesh.Sphere, Palette.Cash, new Vector3(0.34f, 0.34f, 0.26f), new Vector3(0, -0.02f, -0.3f), glow: 0.45f);
        Parts.Piece(t, Mesh.Cylinder, Palette.Booster, new Vector3(0.1f, 0.06f, 0.1f), new Vector3(0, 0.17f, -0.3f), glow: 0.9f);
        Parts.Piece(t, Mesh.Sphere, Palette.Cash, new Vector3(0.16f, 0.1f, 0.14f), new Vector3(0, 0.23f, -0.3f), glow: 0.45f);
        // a coin on the bag, facing the camera behind him
        var coin = new SceneObject("Coin", t);
        coin.Transform.LocalPosition = new Vector3(0, -0.02f, -0.44f);
        coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Parts.Piece(coin.Transform, Mesh.Cylinder, Palette.Booster, new Vector3(0.15f, 0.03f, 0.15f), Vector3.Zero, glow: 1);
        Parts.Piece(coin.Transform, Mesh.Cylinder, Palette.GoldShine, new Vector3(0.08f, 0.035f, 0.08f), Vector3.Zero, glow: 1);
        foreach (var side in new[] { -1f, 1f })
            Parts.Box(t, Palette.CashDark, new Vector3(0.05f, 0.04f, 0.36f), new Vector3(side * 0.12f, 0.17f, -0.1f));
    });
}
