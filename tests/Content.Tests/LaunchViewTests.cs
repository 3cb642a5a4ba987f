/*
 * Checks the launch options that open the game on a chosen screen or chunk. One theory installs
 * the content in a real host and reads the first zone's chunks, the other only asks
 * LaunchView.Problem about names, using the shared track catalogue.
 */
using tarnwick;
using Tarnwick.Content;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Track;

namespace Tarnwick.Content.Tests;

public sealed class LaunchViewTests
{
    private static readonly TrackCatalogue Track = TrackCatalogue.Load();

    public static TheoryData<string, string[]> Leads => new()
    {
        // a chunk of another zone, straight after the calm start
        { "park_pond", ["start_home_street", "park_pond"] },
        { "old_town_safety", ["start_home_street", "old_town_safety"] },
        // one on the roof tops, behind the fork whose ramp leads up to them
        { "roofs_alley", ["start_home_street", "downtown_ramp_fork", "roofs_alley"] },
    };

    [Theory]
    [MemberData(nameof(Leads))]
    public void AChunkToLookAtIsDealtStraightAfterTheStart_ThenTheRunGoesOnAsUsual(string chunk, string[] dealt)
    {
        // The fixed seed makes the zone that follows predictable, so the last assertion can name
        // it.
        using var host = new GameHost(new GameHostOptions { Seed = 3 });
        host.Log.WriteToConsole = false;
        GameContent.Install(host, view: new LaunchView(null, chunk));
        using var scope = host.MakeCurrent();
        var level = host.Assets.Find<LevelData>("Level")!;

        var first = level.GetZone(startingZone: true)!;
        first.Initialize();

        // The whole list is compared: the first zone holds the lead-in and the chosen chunk, with
        // nothing dealt after them.
        Assert.Equal(dealt, first.GetChunks().Select(t => t.Name));
        Assert.Equal("Old Town", level.GetZone(startingZone: false)!.name);
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("shop_hats", null, null)]
    [InlineData(null, "works_safety", null)]
    [InlineData("hats", null, "--show knows no screen 'hats': start, shop, shop_hats, missions, leaderboard, achievements, options, stats, game_over, end, pause")]
    [InlineData(null, "park", "--chunk knows no chunk 'park': start_home_street, ")]
    public void ABadNameIsOneLineListingTheGoodOnes(string? screen, string? chunk, string? problem)
    {
        var said = new LaunchView(screen, chunk).Problem(Track);

        // Only the start is compared, so the chunk case needs just the first good name and does
        // not break when chunks are added. A null problem means the names are accepted, and so is
        // giving none.
        if (problem == null) Assert.Null(said);
        else Assert.StartsWith(problem, said, StringComparison.Ordinal);
    }
}
