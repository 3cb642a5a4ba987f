using Tarnwick.Content.Track;

namespace Tarnwick.Game.Tests.Content;

public sealed class TrackCatalogueTests
{
    public static TheoryData<string> ChunkNames()
    {
        var names = new TheoryData<string>();
        foreach (var zone in TrackCatalogue.All)
            foreach (var chunk in zone.Chunks) names.Add(chunk.Name);
        return names;
    }

    public static TheoryData<string> ZoneNames() => [.. TrackCatalogue.All.Select(z => z.Name)];

    [Theory]
    [MemberData(nameof(ChunkNames))]
    public void EveryChunk_IsFairAtEveryDifficulty_AndReadsIntoPieces(string name)
    {
        var chunk = TrackCatalogue.All.SelectMany(z => z.Chunks).First(c => c.Name == name);

        Fair(LayoutRules.Check(chunk));
        Assert.Null(Record.Exception(() => LayoutReader.Read(chunk)));
    }

    [Theory]
    [MemberData(nameof(ZoneNames))]
    public void EveryZone_DealsWithoutRepeats_AndJoinsItsChunks(string name) =>
        Fair(ZoneRules.Check(TrackCatalogue.All.Single(z => z.Name == name)));

    [Fact]
    public void Track_HasUniqueNames_ACalmStart_AndAForkOntoTheRoofs() =>
        Fair(ZoneRules.CheckTrack(TrackCatalogue.Start, TrackCatalogue.First, TrackCatalogue.Zones, TrackCatalogue.Roofs));

    /// <summary>Fails with every problem on its own line, so one run shows all that must be fixed.</summary>
    private static void Fair(IReadOnlyList<string> problems) => Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
}
