namespace Engine.Rendering;

/// <summary>
/// Whether a camera's subject can be seen past what is drawn: he is in sight while one of the <see cref="SubjectLines"/>
/// to him crosses the box of no piece drawn at <see cref="SeeThrough"/> opacity or more. Boxes are larger than what they
/// hold, so this errs toward calling him hidden.
/// </summary>
public struct SubjectWatch
{
    /// <summary>Pieces drawn at less than this opacity are seen through.</summary>
    public const float SeeThrough = 0.5f;

    private readonly SubjectLines lines;
    private readonly bool active;
    private int blocked;

    /// <param name="camera">Where the lens is.</param>
    /// <param name="subject">The point of him the view follows.</param>
    /// <param name="subjectHeight">How far that point is above his feet.</param>
    public SubjectWatch(Vector3 camera, Vector3 subject, float subjectHeight)
    {
        lines = new SubjectLines(camera, subject, subjectHeight);
        active = true;
        blocked = 0;
    }

    /// <summary>True while some line to him is clear; a default watch sees nothing.</summary>
    public readonly bool Seen => active && blocked != SubjectLines.All;

    /// <summary>Takes a piece drawn at <paramref name="opacity"/> (at its most opaque) into account.</summary>
    public void Block(Mesh mesh, in Matrix4x4 world, float opacity = 1)
    {
        if (!active || blocked == SubjectLines.All || opacity < SeeThrough) return;
        blocked |= lines.Crossed(mesh, world, blocked);
    }
}
