/*
 * Checks when SubjectWatch reports the runner as seen. Each Block call adds one piece to the
 * watch, and Seen is read after the last: he is lost only when hips, chest and head are all
 * covered.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SubjectWatchTests
{
    private static readonly Vector3 Camera = new(0, 3.1f, -5.4f);
    private static readonly Vector3 Chest = new(0, 1.1f, 0);

    /// <summary>
    /// In the slab scene neither piece is enough alone: the slab cuts the chest line, which then
    /// passes over the crate's top of 1.35 at a height of 1.54 or more.
    /// </summary>
    public static TheoryData<string, Matrix4x4[], bool> Scenes => new()
    {
        { "nothing in the way", [], true },
        { "a wall wholly between them", [Matrix4x4.CreateScale(3, 6, 0.3f) * Matrix4x4.CreateTranslation(0, 2, -2.5f)], false },
        { "a bar in front of his legs only", [Matrix4x4.CreateScale(3, 0.2f, 0.2f) * Matrix4x4.CreateTranslation(0, 0.85f, -1.2f)], true },
        { "a slab over the line to his chest and head, a crate before his hips", [
            Matrix4x4.CreateScale(3, 0.3f, 2) * Matrix4x4.CreateTranslation(0, 2.3f, -3.2f),
            Matrix4x4.CreateScale(3, 0.5f, 0.4f) * Matrix4x4.CreateTranslation(0, 1.1f, -1.4f)], false },
        { "the ground and a wall in the next lane", [
            Matrix4x4.CreateScale(10, 0.1f, 40) * Matrix4x4.CreateTranslation(0, -0.05f, 0),
            Matrix4x4.CreateScale(1.5f, 2.6f, 20) * Matrix4x4.CreateTranslation(1.6f, 1.3f, 0)], true },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void He_is_in_sight_while_a_line_to_his_hips_chest_or_head_is_clear(string _, Matrix4x4[] pieces, bool seen)
    {
        var watch = new SubjectWatch(Camera, Chest, 1.1f);
        foreach (var piece in pieces) watch.Block(Mesh.Box, piece);
        Assert.Equal(seen, watch.Seen);
    }

    /// <summary>
    /// The wall is the one that hides him in the scenes above. An opacity equal to SeeThrough still
    /// blocks.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(SubjectWatch.SeeThrough, false)]
    public void A_piece_faded_below_half_is_seen_through(float opacity, bool seen)
    {
        var watch = new SubjectWatch(Camera, Chest, 1.1f);
        watch.Block(Mesh.Box, Matrix4x4.CreateScale(3, 6, 0.3f) * Matrix4x4.CreateTranslation(0, 2, -2.5f), opacity);
        Assert.Equal(seen, watch.Seen);
    }

    /// <summary>
    /// A default watch must answer false although nothing blocks it, unlike a constructed one.
    /// </summary>
    [Fact]
    public void A_watch_without_a_subject_sees_nothing() => Assert.False(default(SubjectWatch).Seen);
}
