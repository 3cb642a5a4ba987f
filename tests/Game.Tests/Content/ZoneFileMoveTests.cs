/*
 * Holds the zones read from the zone files against the same zones built in code. Zones, and then
 * chunks, are paired by position, so both sides must list them in the same order. The counts are
 * compared before the pairing, because Zip stops at the shorter side without complaint. Chunks are
 * compared by their grids as written and by what each difficulty composes from them.
 */
using Tarnwick.Content.Track;
using Tarnwick.Content.Track.Zones;

namespace Tarnwick.Game.Tests.Content;

public sealed class ZoneFileMoveTests
{
    [Fact]
    public void EveryZoneFile_GivesTheZoneTheCodeGaveBefore()
    {
        var files = TrackCatalogue.Load().All;
        // The order here must be the catalogue's own, since the zones are matched by position and
        // not by name.
        ZoneLayouts[] before = [StartZone.Layouts, OldTownZone.Layouts, DowntownZone.Layouts, ParkZone.Layouts, WorksZone.Layouts, RoofsZone.Layouts];

        Assert.Equal(before.Length, files.Count);
        foreach (var (old, read) in before.Zip(files))
        {
            Assert.Equal((old.Name, old.Style, old.MinLength, old.MaxLength, old.NoRepeat, old.SafetyY), (read.Name, read.Style, read.MinLength, read.MaxLength, read.NoRepeat, read.SafetyY));
            // The lengths by role show that a chunk has not slipped from one role to another,
            // which the flat list of chunks below would not reveal.
            Assert.Equal(old.Opening.Length, read.Opening.Length);
            Assert.Equal(old.Middle.Length, read.Middle.Length);
            Assert.Equal(old.Ending.Length, read.Ending.Length);
            foreach (var (a, b) in old.Chunks.Zip(read.Chunks))
            {
                Assert.Equal(a.Name, b.Name);
                Assert.Equal(a.Rows, b.Rows);
                // An overlay may be null on one side and a grid of dots on the other; both mean an
                // empty overlay, so null is compared as dots.
                Assert.Equal(a.Mid ?? Empty(a), b.Mid ?? Empty(b));
                Assert.Equal(a.Hard ?? Empty(a), b.Hard ?? Empty(b));
                Assert.Equal(a.Fork, b.Fork);
                Assert.Equal(a.Gates, b.Gates);
                Assert.Equal(a.EndsOnRoof, b.EndsOnRoof);
                foreach (var difficulty in Enum.GetValues<LayoutDifficulty>())
                    for (var metre = 0; metre < a.Length; metre++)
                        for (var lane = 0; lane < 3; lane++)
                            Assert.Equal(DifficultyGrid.Compose(a, difficulty).At(lane, metre), DifficultyGrid.Compose(b, difficulty).At(lane, metre));
            }
        }
    }

    private static string[] Empty(ChunkLayout layout) => [.. Enumerable.Repeat("...", layout.Length)];
}
