using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Track;

/// <summary>
/// Makes an object standing on the street at the middle of its lane into a hazard: its look, and a box collider on
/// its layer. Look-alikes of one class share their box across and up the lane, so whichever one a spot draws, it is
/// passed the same way: jump ones are a barrier's width and depth, slide ones hang at a bar's heights, lethal ones
/// fill the lane higher than any jump, each as long as its body. With colour-safe hazards on, each class also wears
/// its own marking.
/// </summary>
public static class Hazards
{
    private const float JumpWidth = 1.3f;
    private const float SlideWidth = 1.4f;
    private const float Thin = TrackMetrics.ThinObstacleDepth;

    private static readonly Color[] CarColours = [Palette.CarRed, Palette.CarBlue, Palette.CarYellow];

    /// <summary>Read as each hazard is built, so the option shows from the next chunk dealt. Jump barriers and trestles are striped either way.</summary>
    private static bool Marked => HazardPatterns.On;

    public static void JumpBarrier(SceneObject o)
    {
        Jump(o, Barriers.JumpBarrierHeight);
        Barriers.JumpBarrier(o.Transform, Thin);
    }

    public static void Trestle(SceneObject o)
    {
        Jump(o, Barriers.JumpBarrierHeight);
        Barriers.Trestle(o.Transform, Thin);
    }

    public static void CrateStack(SceneObject o)
    {
        Jump(o, Barriers.CrateHeight);
        Barriers.CrateStack(o.Transform, Thin, Marked);
    }

    /// <summary>A wooden crate as deep as given, narrower than a barrier: the crates of layouts and of crate points.</summary>
    public static void Crate(SceneObject o, float depth)
    {
        Collide(o, TrackLayers.Obstacle, new Vector3(1.1f, Barriers.CrateHeight, depth), 0);
        Barriers.Crate(o.Transform, depth, Marked);
    }

    public static void SlideBar(SceneObject o)
    {
        Slide(o);
        Barriers.SlideBar(o.Transform, Thin, Marked);
    }

    public static void Pipe(SceneObject o)
    {
        Slide(o);
        Barriers.Pipe(o.Transform, Marked);
    }

    public static void Plank(SceneObject o)
    {
        Slide(o);
        Barriers.Plank(o.Transform, Marked);
    }

    public static void Wall(SceneObject o, float depth)
    {
        Collide(o, TrackLayers.Lethal, new Vector3(1.45f, 2.6f, depth), 0);
        Barriers.Wall(o.Transform, depth, marked: Marked);
    }

    public static void Car(SceneObject o)
    {
        Collide(o, TrackLayers.Lethal, new Vector3(1.3f, 1.4f, Vehicles.CarLength), 0);
        Vehicles.Car(o.Transform, CarColours[Rng.Range(0, CarColours.Length)], Marked);
    }

    public static void Van(SceneObject o)
    {
        VanBox(o);
        Vehicles.Van(o.Transform, Rng.Value < 0.5f ? Palette.HazardWhite : Palette.CarBlue.Scaled(0.8f), Marked);
    }

    public static void WorksVan(SceneObject o)
    {
        VanBox(o);
        Vehicles.WorksVan(o.Transform, Marked);
    }

    public static void Bus(SceneObject o)
    {
        Collide(o, TrackLayers.Lethal, new Vector3(1.45f, 2.7f, Vehicles.BusLength), 0);
        Vehicles.Bus(o.Transform, Marked);
    }

    public static void Skip(SceneObject o)
    {
        Collide(o, TrackLayers.Lethal, new Vector3(Roadworks.SkipWidth, Roadworks.SkipHeight, Roadworks.SkipLength), 0);
        Roadworks.Skip(o.Transform, Marked);
    }

    private static void Jump(SceneObject o, float height) => Collide(o, TrackLayers.Obstacle, new Vector3(JumpWidth, height, Thin), 0);

    private static void Slide(SceneObject o) =>
        Collide(o, TrackLayers.Obstacle, new Vector3(SlideWidth, Barriers.SlideBarHeight, Thin), Barriers.SlideBarBottom);

    private static void VanBox(SceneObject o) => Collide(o, TrackLayers.Lethal, new Vector3(1.4f, Vehicles.VanHeight, Vehicles.VanLength), 0);

    private static void Collide(SceneObject o, int layer, Vector3 size, float bottom)
    {
        o.Layer = layer;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, bottom + size.Y / 2, 0);
    }
}
