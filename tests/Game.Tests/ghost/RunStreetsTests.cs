/*
 * Checks which runs have streets that can be raced again, what those streets are dealt from, and
 * how daily results are kept. The tests call SceneLoading by hand, once for each run: a call takes
 * up pendingDaily if it was set before, and Key then names the streets or is null when they cannot
 * be repeated. RunStreets.Current is read only while the host under test is current. The last test
 * signs in to local services first, then finishes daily runs and reads back the bests and the
 * boards.
 */
using Engine.Preferences;
using Engine.Services;
using Vessiq.Game.SocialCenter;
using tarnwick;

namespace Tarnwick.Game.Tests.Ghost;

public sealed class RunStreetsTests
{
    /// <summary>
    /// The number is year * 10000 + month * 100 + day, taken after conversion to UTC: 01:30 on 3
    /// January at +05:00 is 20:30 on 2 January, so 20270102.
    /// </summary>
    [Theory]
    [InlineData("2027-01-02T00:00:00Z", 20270102)]
    [InlineData("2027-01-02T23:59:59Z", 20270102)]
    [InlineData("2027-12-31T23:59:59Z", 20271231)]
    [InlineData("2028-02-29T12:00:00Z", 20280229)]
    // a player east of Greenwich already past midnight still plays the UTC day
    [InlineData("2027-01-03T01:30:00+05:00", 20270102)]
    public void TheDailySeedIsTheUtcDateAsANumber(string when, int seed) =>
        Assert.Equal(seed, DailyRun.SeedFor(DateTimeOffset.Parse(when, System.Globalization.CultureInfo.InvariantCulture).UtcDateTime));

    [Fact]
    public void ADailyRunDealsFromItsDayWhateverWasDrawnBefore()
    {
        var hashes = new List<uint>();
        // The two launches differ in both seed and earlier draws, so equal hashes at the end can
        // come only from the day.
        foreach (var (seed, drawsBefore) in new[] { (1, 0), (99, 500) })
        {
            using var host = new GameHost(new GameHostOptions { Seed = seed });
            using var scope = host.MakeCurrent();
            for (var i = 0; i < drawsBefore; i++) host.Random.NextUInt();
            var streets = RunStreets.Current;
            // This first load uses up the launch's own run; the daily is set after it and taken by
            // the second load.
            streets.SceneLoading(host);
            streets.pendingDaily = 20270102;
            streets.SceneLoading(host);
            Assert.Equal(("daily-20270102", 20270102), (streets.Key, streets.Daily));
            // Effects have their own generator in a daily run, so their draws cannot shift the
            // streets.
            Assert.NotSame(host.Random, host.EffectsRandom);
            hashes.Add(host.Random.StateHash);
        }
        Assert.Equal(hashes[0], hashes[1]);
    }

    [Fact]
    public void OnlyASeededLaunchsFirstRunAndDailyRunsHaveStreetsToRaceOn()
    {
        using var seeded = new GameHost(new GameHostOptions { Seed = 11 });
        using (seeded.MakeCurrent())
        {
            var streets = RunStreets.Current;
            streets.SceneLoading(seeded);
            Assert.Equal("seed-11", streets.Key);
            // the second run's streets follow from everything drawn in the first
            streets.SceneLoading(seeded);
            Assert.Null(streets.Key);
            streets.pendingDaily = 20270103;
            streets.SceneLoading(seeded);
            Assert.Equal("daily-20270103", streets.Key);
            // after the daily run the menu's runs are ordinary ones again
            streets.SceneLoading(seeded);
            // Daily is cleared as well as Key, and effects share the host's generator again.
            Assert.Equal((null, null), (streets.Key, streets.Daily));
            Assert.Same(seeded.Random, seeded.EffectsRandom);
        }
        // Without a seed in the options, even the first run has no key.
        using var clock = new GameHost();
        using (clock.MakeCurrent())
        {
            RunStreets.Current.SceneLoading(clock);
            Assert.Null(RunStreets.Current.Key);
        }
    }

    [Fact]
    public void EachDayKeepsItsOwnBestAndItsOwnLeaderboard()
    {
        using var game = new TestGame();
        Platforms.InstallLocal(game.Host.Services, new ServiceSettings(), (Engine.Services.Analytics.IAnalyticsTable)game.Host.Preferences);
        var manager = new SceneObject("Social").AddComponent<SocialCenterManager>();
        manager.servicesLoggedInEvent = game.Load(new BoolEvent { name = "LoggedIn" });
        manager.leaderboardRankEvent = game.Load(new StringEvent { name = "Rank" });
        // Runs past the sign-in delay, with four frames to spare, before a score is posted.
        game.RunFrames((int)(SocialCenterManager.SignInDelaySeconds / TestGame.FrameTime) + 4);

        DailyRun.Finish(20270102, 500);
        // A lower result later the same day must not replace the 500, and a day never played reads
        // 0.
        DailyRun.Finish(20270102, 300);
        DailyRun.Finish(20270103, 200);

        Assert.Equal((500, 200, 0), (DailyRun.BestOf(20270102), DailyRun.BestOf(20270103), DailyRun.BestOf(20270104)));
        Assert.Equal(500, Prefs.GetInt("daily_best_20270102"));
        // the all-time best is the score board's, not the day's
        Assert.Equal(0, PlayerData.BestScore);
        var boards = Platforms.GameServices(game.Host);
        // The board also keeps one row for the day, the better score, and each date has a board of
        // its own.
        Assert.Equal([500L], boards.Scores("daily_20270102").Select(r => r.Score));
        Assert.Equal([200L], boards.Scores("daily_20270103").Select(r => r.Score));
        Assert.Empty(boards.Scores(PlayerData.BestScoreLeaderboardId));
    }
}
