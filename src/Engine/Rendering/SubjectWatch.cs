namespace Engine.Rendering;

/// <summary>
/// Whether a camera's subject can be seen past what is drawn whole: lines from the lens to his hips, chest and head
/// (each stopped short like a <see cref="SightLine"/>) are tested against the box of every such piece, and he is in
/// sight while one of them stays clear. Boxes are larger than what they hold, so this errs toward calling him hidden.
/// </summary>
public struct SubjectWatch
{
    /// <summary>His hips and head, from his feet, beside the subject point.</summary>
    public const float Hips = 0.6f;

    public const float Head = 1.65f;

    private readonly SightLine hips;
    private readonly SightLine chest;
    private readonly SightLine head;
    private int blocked;
    private readonly bool active;

    /// <param name="camera">Where the lens is.</param>
    /// <param name="subject">The point of him the view follows.</param>
    /// <param name="subjectHeight">How far that point is above his feet.</param>
    public SubjectWatch(Vector3 camera, Vector3 subject, float subjectHeight)
    {
        var feet = subject - new Vector3(0, subjectHeight, 0);
        hips = new SightLine(camera, feet + new Vector3(0, Hips, 0));
        chest = new SightLine(camera, subject);
        head = new SightLine(camera, feet + new Vector3(0, MathF.Max(Head, subjectHeight), 0));
        blocked = 0;
        active = true;
    }

    /// <summary>True while some line to him is clear; a default watch sees nothing.</summary>
    public readonly bool Seen => active && blocked != 0b111;

    /// <summary>Takes a piece drawn whole into account.</summary>
    public void Block(Mesh mesh, in Matrix4x4 world)
    {
        if (!active || blocked == 0b111) return;
        if ((blocked & 1) == 0 && hips.Crosses(mesh, world)) blocked |= 1;
        if ((blocked & 2) == 0 && chest.Crosses(mesh, world)) blocked |= 2;
        if ((blocked & 4) == 0 && head.Crosses(mesh, world)) blocked |= 4;
    }
}
