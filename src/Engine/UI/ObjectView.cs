using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A 3D object shown inside a widget: the host draws its meshes, lit like the scene, into a picture of the widget's
/// own and shows that. The object is taken in once (<see cref="SetObject"/>) and switched off, so the scene does not
/// draw it too. While <see cref="Turning"/> it turns about its upright axis; the picture is drawn again only when
/// <see cref="Version"/> moves, so a still view costs nothing a frame.
/// </summary>
public sealed class ObjectView : Graphic
{
    private readonly List<ObjectViewPart> parts = [];

    public IReadOnlyList<ObjectViewPart> Parts => parts;

    /// <summary>The box holding every part, in the object's own space: the view frames it.</summary>
    public MeshBounds Bounds { get; private set; }

    public bool Turning { get; set; }

    public float DegreesPerSecond { get; set; } = 45;

    /// <summary>Turn about the upright axis, in degrees.</summary>
    public float Angle { get; private set; }

    /// <summary>How far (degrees) the eye looks down on the object.</summary>
    public float Tilt { get; set; } = 18;

    /// <summary>Moves whenever the picture must be drawn again.</summary>
    public int Version { get; private set; }

    /// <summary>Takes the meshes of <paramref name="subject"/> and below as they sit now, and switches it off.</summary>
    public void SetObject(SceneObject subject)
    {
        parts.Clear();
        Matrix4x4.Invert(subject.Transform.LocalToWorld, out var toRoot);
        var renderers = new List<MeshRenderer>();
        subject.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
            if (r.Visible) parts.Add(new ObjectViewPart(r.Mesh, r.WorldMatrix * toRoot, r.Color, r.Glow));
        Bounds = MeshBounds.Local(subject);
        subject.SetActive(false);
    }

    /// <summary>Asks for the picture to be drawn again on the next frame.</summary>
    public void Redraw() => Version++;

    protected override void Update()
    {
        if (!Turning) return;
        Angle = (Angle + DegreesPerSecond * Time.DeltaTime) % 360;
        Version++;
    }
}

/// <summary>One mesh of an <see cref="ObjectView"/>'s object, placed in the object's own space.</summary>
public readonly record struct ObjectViewPart(Mesh Mesh, Matrix4x4 Local, Color Color, float Glow);
