/*
 * Checks the shipped track content against the layout rules, chunk by chunk, zone by zone and then
 * as a whole track. The catalogue is loaded once into a static field, and the theory data hands
 * out only names, which each test looks up again in that catalogue. The chunk tests check a chunk
 * as written, then with its points filled in each possible combination, which Dealt writes into a
 * copy of the grids. The rule checks return lists of problems, and Fair turns a list that isn't
 * empty into a failure.
 */
using Tarnwick.Content.Track;

namespace Tarnwick.Game.Tests.Content;

public sealed class TrackCatalogueTests
{
    /// <summary>
    /// Loaded when the class is first used, so a catalogue that cannot be read fails the tests here
    /// before their own checks run.
    /// </summary>
    private static readonly TrackCatalogue Shipped = TrackCatalogue.Load();

    public static TheoryData<string> ChunkNames()
    {
        var names = new TheoryData<string>();
        foreach (var zone in Shipped.All)
            foreach (var chunk in zone.Chunks) names.Add(chunk.Name);
        return names;
    }

    public static TheoryData<string> ZoneNames() => [.. Shipped.All.Select(z => z.Name)];

    [Theory]
    [MemberData(nameof(ChunkNames))]
    public void EveryChunk_IsFairAtEveryDifficulty_AndReadsIntoPieces(string name)
    {
        var chunk = Shipped.All.SelectMany(z => z.Chunks).First(c => c.Name == name);

        Fair(LayoutRules.Check(chunk));
        Assert.Null(Record.Exception(() => LayoutReader.Read(chunk)));
    }

    [Theory]
    [MemberData(nameof(ChunkNames))]
    public void EveryChunk_StaysFair_WhicheverOfItsSpotsAndCratePointsAreFilled(string name)
    {
        var chunk = Shipped.All.SelectMany(z => z.Chunks).First(c => c.Name == name);
        var points = LayoutReader.Read(chunk).Where(PointBuilder.IsPoint).ToList();

        // the rules take every point as filled; here each choice a distribution or the crate counter can make is dealt
        for (var filled = 0; filled < 1 << points.Count; filled++)
            Fair(LayoutRules.Check(Dealt(chunk, points, filled)));
    }

    [Theory]
    [MemberData(nameof(ZoneNames))]
    public void EveryZone_DealsWithoutRepeats_AndJoinsItsChunks(string name) =>
        Fair(ZoneRules.Check(Shipped.All.Single(z => z.Name == name)));

    [Fact]
    public void Track_HasUniqueNames_ACalmStart_AndAForkOntoTheRoofs() =>
        Fair(ZoneRules.CheckTrack(Shipped.Start, Shipped.First, Shipped.Zones, Shipped.Roofs));

    /// <summary>The chunk with the points in the bit mask filled by the letter of their class and the others left empty.</summary>
    private static ChunkLayout Dealt(ChunkLayout chunk, List<LayoutPiece> points, int filled)
    {
        // The rows are copied into arrays of characters, so writing letters never touches the
        // catalogue's chunk that the other tests share.
        var rows = chunk.Rows.Select(r => r.ToCharArray()).ToArray();
        var mid = chunk.Mid?.Select(r => r.ToCharArray()).ToArray();
        var hard = chunk.Hard?.Select(r => r.ToCharArray()).ToArray();
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            var grid = point.Layer switch
            {
                PieceLayer.Mid => mid!,
                PieceLayer.Hard => hard!,
                _ => rows,
            };
            // A clear bit empties the point. A crate point becomes a crate, and a numbered spot
            // takes the letter of its group's class; Single throws unless exactly one group has
            // that digit.
            var letter = (filled & (1 << i)) == 0 ? '.'
                : point.Kind == LayoutReader.CratePoint ? 'X'
                : chunk.Spots.Single(g => g.Digit == point.Kind).Class switch
                {
                    DangerClass.Jump => 'B',
                    DangerClass.Slide => 'S',
                    _ => 'W',
                };
            // Rows are stored far end first while metres count from the near end, so the row index
            // is turned round: in a chunk of 30 m, a point from metre 4 with length 2 writes rows
            // 25 and 24.
            for (var metre = point.Start; metre < point.Start + point.Length; metre++) grid[chunk.Length - 1 - metre][point.Lane] = letter;
        }
        string[]? Strings(char[][]? grid) => grid?.Select(r => new string(r)).ToArray();
        return chunk with { Rows = Strings(rows)!, Mid = Strings(mid), Hard = Strings(hard), Spots = [] };
    }

    /// <summary>Fails with every problem on its own line, so one run shows all that must be fixed.</summary>
    private static void Fair(IReadOnlyList<string> problems) => Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
}
