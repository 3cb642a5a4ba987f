using Tarnwick.Content.Track;

namespace Tarnwick.Content.Tests;

public sealed class TrackCatalogueTests
{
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

        // the rules take every point as filled; here each choice a distribution or the crate counter can make is dealt
        foreach (var dealt in SpotDeals.All(chunk))
            Fair(LayoutRules.Check(dealt));
    }

    [Theory]
    [MemberData(nameof(ZoneNames))]
    public void EveryZone_DealsWithoutRepeats_AndJoinsItsChunks(string name) =>
        Fair(ZoneRules.Check(Shipped.All.Single(z => z.Name == name)));

    [Fact]
    public void Track_HasUniqueNames_ACalmStart_AndAForkOntoTheRoofs() =>
        Fair(ZoneRules.CheckTrack(Shipped.Start, Shipped.First, Shipped.Zones, Shipped.Roofs));

    /// <summary>Fails with every problem on its own line, so one run shows all that must be fixed.</summary>
    private static void Fair(IReadOnlyList<string> problems) => Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
}
