namespace Engine.Rendering;

/// <summary>
/// The lines from a lens to the hips, the chest and the head of whoever it follows, each stopped a hand short of him
/// (<see cref="Reach"/>) so that what he brushes is not in the way; a zombie at his back is. What he stands on is
/// left out by its height and what he carries by its owner, by those who test the lines.
/// </summary>
public readonly struct SubjectLines
{
    /// <summary>His hips and head, from his feet, beside the subject point.</summary>
    public const float Hips = 0.6f;

    public const float Head = 1.65f;

    /// <summary>How far before each point of him a line stops.</summary>
    public const float Reach = 0.3f;

    private readonly SightLine hips;
    private readonly SightLine chest;
    private readonly SightLine head;

    /// <param name="camera">Where the lens is.</param>
    /// <param name="subject">The point of him the view follows.</param>
    /// <param name="subjectHeight">How far that point is above his feet.</param>
    public SubjectLines(Vector3 camera, Vector3 subject, float subjectHeight)
    {
        var feet = subject - new Vector3(0, subjectHeight, 0);
        hips = new SightLine(camera, feet + new Vector3(0, MathF.Min(Hips, subjectHeight), 0), Reach);
        chest = new SightLine(camera, subject, Reach);
        head = new SightLine(camera, feet + new Vector3(0, MathF.Max(Head, subjectHeight), 0), Reach);
    }

    /// <summary>Every line crossed, as bits: 1 hips, 2 chest, 4 head.</summary>
    public const int All = 0b111;

    /// <summary>Which of the lines the world box of <paramref name="mesh"/> drawn with <paramref name="world"/> crosses, leaving out those in <paramref name="known"/>.</summary>
    public int Crossed(Mesh mesh, in Matrix4x4 world, int known = 0)
    {
        var crossed = known;
        if ((crossed & 1) == 0 && hips.Crosses(mesh, world)) crossed |= 1;
        if ((crossed & 2) == 0 && chest.Crosses(mesh, world)) crossed |= 2;
        if ((crossed & 4) == 0 && head.Crosses(mesh, world)) crossed |= 4;
        return crossed & ~known;
    }
}
