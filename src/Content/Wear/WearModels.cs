using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Art;

namespace Tarnwick.Content.Wear;

/// <summary>
/// The hats and backpacks, each told apart by its outline from behind the runner, where the camera sees him. A hat's
/// origin sits on the top of his hair, a backpack's on the middle of his back; +z points where he runs.
/// </summary>
public static class WearModels
{
    private static readonly Color CapRed = Color.Hex(0xD23A32);
    private static readonly Color HardHatYellow = Color.Hex(0xF5C518);
    private static readonly Color ChefWhite = Color.Hex(0xF7F5EF);
    private static readonly Color SchoolGreen = Color.Hex(0x3E9B4F);
    private static readonly Color CaseBlack = Color.Hex(0x25222A);
    private static readonly Color JetFlame = Color.Hex(0xFF8A1E);

    public static ObjectTemplate Cap { get; } = Model("cap", t =>
    {
        Parts.Piece(t, Mesh.Sphere, CapRed, new Vector3(0.3f, 0.2f, 0.31f), new Vector3(0, 0, 0));
        Parts.Box(t, CapRed, new Vector3(0.24f, 0.025f, 0.16f), new Vector3(0, -0.03f, 0.2f));
        // the strap at the back, which is what the camera behind him sees
        Parts.Box(t, Palette.HazardWhite, new Vector3(0.1f, 0.04f, 0.02f), new Vector3(0, -0.05f, -0.15f));
        Parts.Piece(t, Mesh.Sphere, Palette.HazardWhite, new Vector3(0.05f, 0.035f, 0.05f), new Vector3(0, 0.1f, 0));
    });

    public static ObjectTemplate HardHat { get; } = Model("hard_hat", t =>
    {
        Parts.Piece(t, Mesh.Sphere, HardHatYellow, new Vector3(0.31f, 0.22f, 0.33f), new Vector3(0, 0, 0));
        Parts.Piece(t, Mesh.Cylinder, HardHatYellow, new Vector3(0.38f, 0.02f, 0.42f), new Vector3(0, -0.04f, 0.01f));
        Parts.Box(t, HardHatYellow.Scaled(0.85f), new Vector3(0.05f, 0.04f, 0.3f), new Vector3(0, 0.1f, 0));
    });

    public static ObjectTemplate TrafficCone { get; } = Model("traffic_cone", t =>
    {
        Parts.Block(t, Palette.HazardBlack, new Vector3(0.34f, 0.04f, 0.34f), new Vector3(0, -0.05f, 0));
        // a cone from stacked rings, with the reflective band halfway up
        float[] widths = [0.26f, 0.22f, 0.18f, 0.14f, 0.1f, 0.065f];
        for (var i = 0; i < widths.Length; i++)
        {
            var color = i == 2 ? Palette.HazardWhite : Palette.HazardOrange;
            Parts.Post(t, color, widths[i], 0.08f, new Vector3(0, -0.01f + i * 0.08f, 0));
        }
    });

    public static ObjectTemplate ChefHat { get; } = Model("chef_hat", t =>
    {
        // a little glow keeps it white in the shade
        Parts.Post(t, ChefWhite, 0.27f, 0.16f, new Vector3(0, -0.06f, 0)).Glow = 0.2f;
        Parts.Piece(t, Mesh.Sphere, ChefWhite, new Vector3(0.36f, 0.2f, 0.36f), new Vector3(0, 0.16f, 0), glow: 0.2f);
        Parts.Piece(t, Mesh.Sphere, ChefWhite.Scaled(0.94f), new Vector3(0.2f, 0.14f, 0.2f), new Vector3(0.08f, 0.22f, -0.05f), glow: 0.2f);
    });

    public static ObjectTemplate SchoolBag { get; } = Model("school_bag", t =>
    {
        Parts.Box(t, SchoolGreen, new Vector3(0.36f, 0.42f, 0.18f), new Vector3(0, 0, -0.09f));
        Parts.Box(t, Palette.HazardYellow, new Vector3(0.28f, 0.15f, 0.06f), new Vector3(0, -0.09f, -0.2f));
        Parts.Box(t, SchoolGreen.Scaled(0.75f), new Vector3(0.36f, 0.08f, 0.19f), new Vector3(0, 0.21f, -0.09f));
        foreach (var side in new[] { -1f, 1f })
            Parts.Box(t, SchoolGreen.Scaled(0.7f), new Vector3(0.04f, 0.34f, 0.03f), new Vector3(side * 0.12f, 0.02f, 0.01f));
    });

    public static ObjectTemplate GuitarCase { get; } = Model("guitar_case", t =>
    {
        // slung across the back, neck over the right shoulder
        var slung = new SceneObject("Case", t);
        slung.Transform.LocalPosition = new Vector3(0, 0, -0.08f);
        slung.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f);
        var s = slung.Transform;
        Parts.Piece(s, Mesh.Sphere, CaseBlack, new Vector3(0.36f, 0.38f, 0.13f), new Vector3(0, -0.2f, 0));
        Parts.Piece(s, Mesh.Sphere, CaseBlack, new Vector3(0.28f, 0.28f, 0.12f), new Vector3(0, 0.04f, 0));
        Parts.Box(s, CaseBlack, new Vector3(0.1f, 0.42f, 0.08f), new Vector3(0, 0.36f, 0));
        Parts.Box(s, CaseBlack.Scaled(1.6f), new Vector3(0.14f, 0.12f, 0.09f), new Vector3(0, 0.6f, 0));
        Parts.Box(s, Palette.Chrome, new Vector3(0.03f, 0.7f, 0.135f), new Vector3(0, 0.1f, 0));
    });

    public static ObjectTemplate JetPack { get; } = Model("jet_pack", t =>
    {
        Parts.Box(t, Palette.SteelDark, new Vector3(0.16f, 0.34f, 0.1f), new Vector3(0, 0.02f, -0.06f));
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.11f;
            Parts.Post(t, Palette.Chrome, 0.13f, 0.38f, new Vector3(x, -0.16f, -0.12f));
            Parts.Piece(t, Mesh.Sphere, Palette.Chrome, new Vector3(0.13f, 0.1f, 0.13f), new Vector3(x, 0.22f, -0.12f));
            Parts.Post(t, Palette.HazardBlack, 0.09f, 0.06f, new Vector3(x, -0.22f, -0.12f));
            Parts.Piece(t, Mesh.Sphere, JetFlame, new Vector3(0.08f, 0.14f, 0.08f), new Vector3(x, -0.3f, -0.12f), glow: 1);
        }
        Parts.Box(t, CapRed, new Vector3(0.17f, 0.05f, 0.02f), new Vector3(0, 0.1f, -0.115f), glow: 0.3f);
    });

    /// <summary>The model of the hat or backpack of that name, or null when none is made.</summary>
    public static ObjectTemplate? Named(string kind, string name)
    {
        ObjectTemplate[] models = kind == "hat" ? [Cap, HardHat, ChefHat, TrafficCone] : [SchoolBag, GuitarCase, JetPack];
        return models.FirstOrDefault(m => m.Name == name);
    }

    /// <summary>A model whose <see cref="tarnwick.Wear"/> knows all its meshes, so the runner's blink hides it whole.</summary>
    private static ObjectTemplate Model(string name, Action<Transform> build) => ObjectTemplate.Of(name, root =>
    {
        build(root.Transform);
        var meshes = new List<MeshRenderer>();
        root.GetComponentsInChildren(meshes);
        root.AddComponent<tarnwick.Wear>().meshes = [.. meshes];
    });
}
