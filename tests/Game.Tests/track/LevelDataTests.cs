/*
 * Checks the order in which LevelData deals zones. GetZone remembers what it has dealt, so a
 * test's calls form one series, where true starts a new run and false asks for the next zone.
 */
using tarnwick;

namespace Tarnwick.Game.Tests.Track;

public sealed class LevelDataTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void GetZone_StartingZone_ThenOneFirstZone_ThenRandomZones_FirstZonesOncePerStartingZone()
    {
        var level = Level(zones: 2);
        level.startingZones.Add(Zone("Start"));
        level.firstZones.Add(Zone("First"));

        // Select is lazy: GetZone runs as the series is read, so reading run twice would deal
        // twice.
        var run = new[] { true, false, false, false, true, false, false }.Select(s => level.GetZone(s)!.name);

        // The random zones are masked, because which of the two comes first isn't fixed.
        Assert.Equal(["Start", "First", "*", "*", "Start", "First", "*"], run.Select(n => n.StartsWith("Zone", StringComparison.Ordinal) ? "*" : n));
    }

    [Fact]
    public void GetZone_WithoutStartingZones_BeginsWithTheFirstZone()
    {
        var level = Level(zones: 1);
        level.firstZones.Add(Zone("First"));

        Assert.Equal(["First", "Zone0"], new[] { level.GetZone(true)!.name, level.GetZone(false)!.name });
    }

    // With two zones they alternate; a single zone follows itself.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void GetZone_RandomZones_NeverRepeatTheLastOneWhenThereAreTwo(int count, bool alternate)
    {
        var level = Level(count);

        // ToArray fixes the picks, since the check below reads them twice to pair each with the
        // one before it.
        var picks = Enumerable.Range(0, 12).Select(_ => level.GetZone(false)!).ToArray();

        Assert.All(picks.Skip(1).Zip(picks), p => Assert.Equal(alternate, p.First != p.Second));
    }

    [Fact]
    public void GetZone_WithNoZonesLeftToPick_LogsAndReturnsNull()
    {
        var level = Level(zones: 0);

        Assert.Null(level.GetZone(true));
        Assert.Contains((Engine.Logging.LogLevel.Error, "LevelData (LevelData): No zones to pick from!"), game.Host.Log.Captured);
    }

    private LevelData Level(int zones)
    {
        var level = game.Load(new LevelData { name = "LevelData" });
        // These names start with Zone, which the masking of random zones relies on.
        for (var i = 0; i < zones; i++) level.zones.Add(Zone("Zone" + i));
        return level;
    }

    private ZoneData Zone(string name) => game.Load(new ZoneData { name = name });
}
