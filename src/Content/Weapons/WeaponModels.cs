using Engine.Rendering;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Weapons;

/// <summary>
/// The weapons' low-poly models, each a template named after its weapon. A model's origin is where the hand grips
/// it; it points along +z (blade, head or barrel) with its top toward +y.
/// </summary>
public static class WeaponModels
{
    public static readonly WeaponModel Bat = new(ObjectTemplate.Of("Bat", root =>
    {
        var t = root.Transform;
        Parts.Box(t, Palette.GripTape, new Vector3(0.06f, 0.06f, 0.03f), new Vector3(0, 0, -0.07f));
        Parts.Rod(t, Palette.GripTape, 0.036f, 0.22f, new Vector3(0, 0, 0.05f));
        Parts.Rod(t, Palette.Wood, 0.046f, 0.2f, new Vector3(0, 0, 0.26f));
        Parts.Rod(t, Palette.Wood, 0.066f, 0.42f, new Vector3(0, 0, 0.57f));
        Parts.Rod(t, Palette.WoodDark, 0.07f, 0.02f, new Vector3(0, 0, 0.79f));
    }), Gun: false, Muzzle: Vector3.Zero);

    /// <summary>
    /// A flat blade, so it reads from the side: a riveted grip with a pommel, a short guard, a blade that widens
    /// into a belly toward its clipped point, and a bright edge along its underside.
    /// </summary>
    public static readonly WeaponModel Machete = new(ObjectTemplate.Of("Machete", root =>
    {
        var t = root.Transform;
        Parts.Box(t, Palette.GripTape, new Vector3(0.036f, 0.05f, 0.16f), new Vector3(0, -0.004f, 0));
        Parts.Box(t, Palette.SteelDark, new Vector3(0.042f, 0.06f, 0.026f), new Vector3(0, -0.008f, -0.09f));
        foreach (var z in new[] { -0.045f, 0.035f })
            Parts.Box(t, Palette.Steel, new Vector3(0.044f, 0.016f, 0.016f), new Vector3(0, -0.004f, z), glow: 0.2f);
        Parts.Box(t, Palette.SteelDark, new Vector3(0.05f, 0.11f, 0.022f), new Vector3(0, -0.01f, 0.09f));
        // the blade: straight along its back, deeper toward the point
        Parts.Box(t, Palette.Steel, new Vector3(0.012f, 0.07f, 0.36f), new Vector3(0, 0, 0.28f));
        Parts.Box(t, Palette.Steel, new Vector3(0.012f, 0.1f, 0.17f), new Vector3(0, -0.015f, 0.525f));
        // the clipped point: the back falls away to meet the edge
        Parts.Turned(t, "Point", Mesh.Box, Palette.Steel, new Vector3(0.012f, 0.045f, 0.11f), new Vector3(0, -0.022f, 0.628f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.88f));
        Parts.Box(t, Palette.Blade, new Vector3(0.014f, 0.012f, 0.34f), new Vector3(0, -0.034f, 0.27f), glow: 0.15f);
        Parts.Box(t, Palette.Blade, new Vector3(0.014f, 0.012f, 0.19f), new Vector3(0, -0.064f, 0.535f), glow: 0.15f);
    }), Gun: false, Muzzle: Vector3.Zero);

    public static readonly WeaponModel Sledgehammer = new(ObjectTemplate.Of("Sledgehammer", root =>
    {
        var t = root.Transform;
        Parts.Rod(t, Palette.GripTape, 0.042f, 0.22f, new Vector3(0, 0, 0.01f));
        Parts.Rod(t, Palette.Wood, 0.038f, 0.62f, new Vector3(0, 0, 0.43f));
        Parts.Box(t, Palette.Steel, new Vector3(0.3f, 0.14f, 0.14f), new Vector3(0, 0, 0.78f));
        Parts.Box(t, Palette.SteelDark, new Vector3(0.31f, 0.04f, 0.15f), new Vector3(0, 0, 0.78f));
    }), Gun: false, Muzzle: Vector3.Zero);

    public static readonly WeaponModel Pistol = new(ObjectTemplate.Of("Pistol", root =>
    {
        var t = root.Transform;
        Parts.Box(t, Palette.GunMetal, new Vector3(0.045f, 0.12f, 0.06f), new Vector3(0, -0.03f, -0.01f));
        Parts.Box(t, Palette.Steel, new Vector3(0.05f, 0.055f, 0.22f), new Vector3(0, 0.055f, 0.06f));
        Parts.Box(t, Palette.GunMetal, new Vector3(0.02f, 0.04f, 0.05f), new Vector3(0, 0.0f, 0.05f));
    }), Gun: true, Muzzle: new Vector3(0, 0.055f, 0.18f));

    public static readonly WeaponModel Shotgun = new(ObjectTemplate.Of("Shotgun", root =>
    {
        var t = root.Transform;
        Parts.Box(t, Palette.WoodDark, new Vector3(0.045f, 0.1f, 0.07f), new Vector3(0, -0.03f, 0));
        Parts.Box(t, Palette.Wood, new Vector3(0.05f, 0.1f, 0.28f), new Vector3(0, 0.0f, -0.18f));
        Parts.Box(t, Palette.GunMetal, new Vector3(0.06f, 0.08f, 0.18f), new Vector3(0, 0.04f, 0.08f));
        Parts.Box(t, Palette.GunMetal, new Vector3(0.04f, 0.04f, 0.5f), new Vector3(0, 0.06f, 0.42f));
        Parts.Box(t, Palette.Wood, new Vector3(0.055f, 0.045f, 0.16f), new Vector3(0, 0.015f, 0.38f));
    }), Gun: true, Muzzle: new Vector3(0, 0.06f, 0.67f));

    public static readonly WeaponModel Rifle = new(ObjectTemplate.Of("Rifle", root =>
    {
        var t = root.Transform;
        Parts.Box(t, Palette.GunMetal, new Vector3(0.045f, 0.1f, 0.06f), new Vector3(0, -0.03f, 0));
        Parts.Box(t, Palette.GunMetal, new Vector3(0.05f, 0.11f, 0.26f), new Vector3(0, 0.01f, -0.2f));
        Parts.Box(t, Palette.GunMetal, new Vector3(0.06f, 0.08f, 0.4f), new Vector3(0, 0.04f, 0.12f));
        Parts.Box(t, Palette.SteelDark, new Vector3(0.04f, 0.11f, 0.05f), new Vector3(0, -0.04f, 0.14f));
        Parts.Box(t, Palette.SteelDark, new Vector3(0.03f, 0.03f, 0.42f), new Vector3(0, 0.05f, 0.52f));
        Parts.Rod(t, Palette.GunMetal, 0.045f, 0.2f, new Vector3(0, 0.12f, 0.1f));
        Parts.Box(t, Palette.RocketTip, new Vector3(0.03f, 0.03f, 0.01f), new Vector3(0, 0.12f, 0.205f), glow: 0.8f);
    }), Gun: true, Muzzle: new Vector3(0, 0.05f, 0.74f));

    public static readonly WeaponModel Launcher = new(ObjectTemplate.Of("Launcher", root =>
    {
        var t = root.Transform;
        Parts.Box(t, Palette.GunMetal, new Vector3(0.045f, 0.11f, 0.06f), new Vector3(0, -0.03f, 0));
        Parts.Rod(t, Palette.Launcher, 0.15f, 0.9f, new Vector3(0, 0.1f, 0));
        Parts.Rod(t, Palette.GunMetal, 0.17f, 0.1f, new Vector3(0, 0.1f, 0.43f));
        Parts.Rod(t, Palette.GunMetal, 0.17f, 0.08f, new Vector3(0, 0.1f, -0.44f));
        Parts.Box(t, Palette.RocketTip, new Vector3(0.03f, 0.03f, 0.03f), new Vector3(0, 0.2f, 0.3f), glow: 0.8f);
    }), Gun: true, Muzzle: new Vector3(0, 0.1f, 0.5f));

    /// <summary>Every model, for the hand of the death ragdoll.</summary>
    public static readonly WeaponModel[] All = [Bat, Machete, Sledgehammer, Pistol, Shotgun, Rifle, Launcher];

    /// <summary>The model the weapon file names, or null when none is made of that name.</summary>
    public static WeaponModel? Named(string name) => Array.Find(All, m => m.Template.Name == name);

    /// <summary>
    /// Where a model sits in a hand (the bone's own space: fingers toward -y, thumb toward +z). A melee weapon points
    /// the way the thumb does; a gun points the way the fingers do, so it aims down the arm held straight out.
    /// </summary>
    public static void Hold(Transform model, bool gun)
    {
        model.LocalPosition = new Vector3(0, -0.06f, 0);
        model.LocalRotation = gun ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) : Quaternion.Identity;
    }
}

/// <summary>A weapon's model, whether it is a gun, and where a gun's barrel ends (in the model's space).</summary>
public sealed record WeaponModel(ObjectTemplate Template, bool Gun, Vector3 Muzzle);
