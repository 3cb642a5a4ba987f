using Engine.Physics;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;
using Tarnwick.Content.Track;

namespace Tarnwick.Content.Props;

/// <summary>
/// Obstacles that break at the first hit, each the width of a lane with its root on the street: the whole look
/// ("sprite") and, made of the same planks, the pieces ("crash") that fly off and vanish. A fence or a bin the runner
/// bursts through does him no harm; a crate costs him a hit point as it shatters.
/// </summary>
public static class Breakables
{
    public static ObjectTemplate Fence { get; } = Template("breakable_fence", saveMode: true, FencePlanks());

    public static ObjectTemplate Crate { get; } = Template("breakable_crate", saveMode: false, CratePlanks());

    public static ObjectTemplate Bin { get; } = Template("breakable_bin", saveMode: true, BinPlanks());

    private readonly record struct Plank(Vector3 Size, Vector3 Center, Color Color);

    private static ObjectTemplate Template(string name, bool saveMode, Plank[] planks) => ObjectTemplate.Of(name, root =>
    {
        root.Layer = TrackLayers.Obstacle;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in planks)
        {
            min = Vector3.Min(min, p.Center - p.Size / 2);
            max = Vector3.Max(max, p.Center + p.Size / 2);
        }
        var shape = root.AddComponent<BoxCollider>();
        shape.Size = max - min;
        shape.Center = (min + max) / 2;

        var sprite = new SceneObject("sprite", root.Transform);
        foreach (var p in planks) Parts.Box(sprite.Transform, p.Color, p.Size, p.Center);

        var crash = new SceneObject("crash", root.Transform);
        foreach (var p in planks)
        {
            var piece = new SceneObject("piece", crash.Transform) { Layer = Layers.Rag };
            piece.Transform.LocalPosition = p.Center;
            Parts.Box(piece.Transform, p.Color, p.Size, Vector3.Zero);
            piece.AddComponent<BoxCollider>().Size = p.Size;
            // wood weighs about half as much as water
            piece.AddComponent<Rigidbody>().Mass = MathF.Max(0.3f, 500 * p.Size.X * p.Size.Y * p.Size.Z);
        }
        crash.SetActive(false);
        root.AddComponent<HitCrash>().saveMode = saveMode;
    });

    // a picket fence across the lane, knee high: pickets on two rails between two posts
    private static Plank[] FencePlanks()
    {
        var planks = new List<Plank>
        {
            new(new(0.09f, 0.95f, 0.09f), new(-0.6f, 0.475f, 0), Palette.Fence.Scaled(0.8f)),
            new(new(0.09f, 0.95f, 0.09f), new(0.6f, 0.475f, 0), Palette.Fence.Scaled(0.8f)),
            new(new(1.2f, 0.07f, 0.04f), new(0, 0.3f, 0.05f), Palette.Fence.Scaled(0.9f)),
            new(new(1.2f, 0.07f, 0.04f), new(0, 0.7f, 0.05f), Palette.Fence.Scaled(0.9f)),
        };
        for (var i = 0; i < 7; i++)
            planks.Add(new(new(0.11f, 0.85f, 0.03f), new(-0.48f + i * 0.16f, 0.45f, 0.085f), Palette.Fence));
        return [.. planks];
    }

    // a wooden crate of six boards with two dark battens
    private static Plank[] CratePlanks() =>
    [
        new(new(0.9f, 0.8f, 0.06f), new(0, 0.4f, -0.37f), Palette.Crate),
        new(new(0.9f, 0.8f, 0.06f), new(0, 0.4f, 0.37f), Palette.Crate),
        new(new(0.06f, 0.8f, 0.68f), new(-0.42f, 0.4f, 0), Palette.Crate.Scaled(0.9f)),
        new(new(0.06f, 0.8f, 0.68f), new(0.42f, 0.4f, 0), Palette.Crate.Scaled(0.9f)),
        new(new(0.78f, 0.06f, 0.68f), new(0, 0.77f, 0), Palette.Crate),
        new(new(0.78f, 0.06f, 0.68f), new(0, 0.03f, 0), Palette.CrateDark),
        new(new(0.92f, 0.1f, 0.03f), new(0, 0.4f, 0.415f), Palette.CrateDark),
        new(new(0.92f, 0.1f, 0.03f), new(0, 0.4f, -0.415f), Palette.CrateDark),
    ];

    // a wheelie bin: four walls, a lid and two wheels
    private static Plank[] BinPlanks() =>
    [
        new(new(0.62f, 0.9f, 0.05f), new(0, 0.5f, 0.3f), Palette.Bin),
        new(new(0.62f, 0.9f, 0.05f), new(0, 0.5f, -0.3f), Palette.Bin),
        new(new(0.05f, 0.9f, 0.55f), new(-0.285f, 0.5f, 0), Palette.Bin.Scaled(0.9f)),
        new(new(0.05f, 0.9f, 0.55f), new(0.285f, 0.5f, 0), Palette.Bin.Scaled(0.9f)),
        new(new(0.68f, 0.07f, 0.7f), new(0, 0.985f, 0.02f), Palette.BinLid),
        new(new(0.08f, 0.16f, 0.16f), new(-0.24f, 0.08f, -0.26f), Palette.Tyre),
        new(new(0.08f, 0.16f, 0.16f), new(0.24f, 0.08f, -0.26f), Palette.Tyre),
    ];
}
