/*
 * Builds a car, van, works van and bus from boxes added as renderers on the caller's root object,
 * with only the wheels as child objects. Each vehicle fronts -z, where its windscreen and lamps
 * go, and rests its tyres at y = 0. Bodies, lamps and axles are placed from the length constants,
 * while most heights and widths are literals that must be changed together. Glass and stripes are
 * cut slightly larger than the body they cross, so one box shows on both sides without fighting
 * the paint for the same surface.
 */
using Engine.Rendering;

namespace Tarnwick.Content.Art;

/// <summary>Parked vehicles: solid, bright and wide enough to fill a lane, so they read as "change lane".</summary>
public static class Vehicles
{
    /// <summary>
    /// Bumper, lamps and axles follow this length, but the cabin and its glass sit at fixed z and
    /// would stay put if it changed.
    /// </summary>
    public const float CarLength = 3.6f;
    public const float VanLength = 4.4f;
    public const float BusLength = 9f;

    /// <summary>The top of a van's roof.</summary>
    public const float VanHeight = 1.85f;

    /// <summary>A car facing the runner, its origin on the ground at its centre; <paramref name="marked"/> framed at both ends.</summary>
    public static void Car(Transform root, Color body, bool marked = false)
    {
        // Repeats the body block below: 1.3 wide, underside at 0.25, top at 0.25 + 0.6 = 0.85; the
        // cabin rises above that.
        if (marked) Markings.Frame(root, 1.3f, 0.25f, 0.85f, CarLength);
        Parts.Block(root, body, new Vector3(1.3f, 0.6f, CarLength), new Vector3(0, 0.25f, 0));
        Parts.Block(root, body.Scaled(0.9f), new Vector3(1.15f, 0.5f, 1.9f), new Vector3(0, 0.85f, 0.2f));
        // The cabin spans z from 0.2 - 0.95 = -0.75 to 1.15, so panes centred at -0.76 and 1.16
        // stand just proud of it.
        Parts.Box(root, Palette.Glass, new Vector3(1.05f, 0.42f, 0.05f), new Vector3(0, 1.1f, -0.76f));
        Parts.Box(root, Palette.Glass, new Vector3(1.05f, 0.42f, 0.05f), new Vector3(0, 1.1f, 1.16f));
        Parts.Box(root, Palette.Glass, new Vector3(1.18f, 0.36f, 1.6f), new Vector3(0, 1.1f, 0.2f));
        Parts.Box(root, Palette.Chrome, new Vector3(1.34f, 0.15f, 0.1f), new Vector3(0, 0.35f, -CarLength / 2));
        Parts.Box(root, Palette.LampLight, new Vector3(0.25f, 0.12f, 0.04f), new Vector3(-0.45f, 0.62f, -CarLength / 2 - 0.01f), 0.8f);
        Parts.Box(root, Palette.LampLight, new Vector3(0.25f, 0.12f, 0.04f), new Vector3(0.45f, 0.62f, -CarLength / 2 - 0.01f), 0.8f);
        Wheels(root, CarLength * 0.3f, 0.66f);
    }

    public static void Van(Transform root, Color body, bool marked = false)
    {
        if (marked) Markings.Frame(root, 1.4f, 0.3f, VanHeight, VanLength);
        // Subtracting the 0.3 ground clearance puts the roof exactly at VanHeight, where the works
        // van's beacon stands.
        Parts.Block(root, body, new Vector3(1.4f, VanHeight - 0.3f, VanLength), new Vector3(0, 0.3f, 0));
        Parts.Box(root, Palette.Glass, new Vector3(1.2f, 0.5f, 0.05f), new Vector3(0, 1.5f, -VanLength / 2 - 0.01f));
        Parts.Box(root, Palette.HazardWhite, new Vector3(1.42f, 0.18f, VanLength * 0.8f), new Vector3(0, 1.05f, 0.2f));
        Parts.Box(root, Palette.LampLight, new Vector3(0.25f, 0.14f, 0.04f), new Vector3(-0.48f, 0.65f, -VanLength / 2 - 0.01f), 0.8f);
        Parts.Box(root, Palette.LampLight, new Vector3(0.25f, 0.14f, 0.04f), new Vector3(0.48f, 0.65f, -VanLength / 2 - 0.01f), 0.8f);
        Wheels(root, VanLength * 0.32f, 0.7f);
    }

    /// <summary>The council's works van: white with an orange band and an amber beacon on its roof.</summary>
    public static void WorksVan(Transform root, bool marked = false)
    {
        Van(root, Palette.HazardWhite, marked);
        Parts.Box(root, Palette.HazardOrange, new Vector3(1.42f, 0.16f, VanLength * 0.8f), new Vector3(0, 0.75f, 0.2f));
        // Block takes no glow, so it is set on the renderer it returns.
        Parts.Block(root, Palette.HazardOrange, new Vector3(0.3f, 0.14f, 0.2f), new Vector3(0, VanHeight, -VanLength / 2 + 0.5f)).Glow = 0.9f;
    }

    public static void Bus(Transform root, bool marked = false)
    {
        if (marked) Markings.Frame(root, 1.45f, 0.3f, 2.6f, BusLength);
        Parts.Block(root, Palette.BusGreen, new Vector3(1.45f, 2.3f, BusLength), new Vector3(0, 0.3f, 0));
        Parts.Box(root, Palette.Glass, new Vector3(1.3f, 0.8f, 0.05f), new Vector3(0, 1.9f, -BusLength / 2 - 0.01f));
        Parts.Box(root, Palette.Glass, new Vector3(1.47f, 0.6f, BusLength * 0.85f), new Vector3(0, 1.95f, 0.3f));
        // Spans 2.6 to 2.72, capping the body, whose top is 0.3 + 2.3 = 2.6.
        Parts.Box(root, Palette.HazardWhite, new Vector3(1.45f, 0.12f, BusLength), new Vector3(0, 2.66f, 0));
        Parts.Box(root, Palette.LampLight, new Vector3(0.25f, 0.14f, 0.04f), new Vector3(-0.5f, 0.7f, -BusLength / 2 - 0.01f), 0.8f);
        Parts.Box(root, Palette.LampLight, new Vector3(0.25f, 0.14f, 0.04f), new Vector3(0.5f, 0.7f, -BusLength / 2 - 0.01f), 0.8f);
        Wheels(root, BusLength * 0.36f, 0.72f);
    }

    /// <summary>
    /// Both distances are measured from the centre, so a car's axles lie at z = ±1.08. The hub
    /// height of 0.28 is half the 0.56 diameter; change them together or the tyres sink or float.
    /// </summary>
    private static void Wheels(Transform root, float axle, float track)
    {
        foreach (var z in new[] { -axle, axle })
        foreach (var x in new[] { -track, track })
            Parts.Roller(root, "Wheel", Palette.Tyre, 0.56f, 0.22f, new Vector3(x, 0.28f, z));
    }
}
