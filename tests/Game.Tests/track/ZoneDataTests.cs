/*
 * Checks how a zone deals its chunks and chains its background pieces, and how a background piece
 * drifts with the world until it destroys itself. The tests take a small zone from the private
 * Zone helper and call Initialize before reading GetChunks or calling UpdateBackground. Chunk
 * names carry the role (Z_start, Z_mid0.., Z_end), so a deal is judged by its names alone. Errors
 * are read from the log the test game captures.
 */
using Engine.Logging;
using tarnwick;

namespace Tarnwick.Game.Tests.Track;

public sealed class ZoneDataTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Deal_OpeningThenDistinctMiddlesInRandomOrderThenClosing()
    {
        var zone = Zone(middles: 5, length: 3);
        var orders = new HashSet<string>();

        // Five middles dealt three at a time allow 5 * 4 * 3 = 60 orders, so twenty random deals
        // practically cannot all agree, while a fixed order would leave one entry in the set.
        for (var i = 0; i < 20; i++)
        {
            zone.Initialize();
            var names = zone.GetChunks().Select(t => t.Name).ToList();

            Assert.Equal(5, names.Count);
            Assert.Equal(("Z_start", "Z_end"), (names[0], names[4]));
            var middles = names.GetRange(1, 3);
            Assert.All(middles, n => Assert.StartsWith("Z_mid", n, StringComparison.Ordinal));
            Assert.Equal(3, middles.Distinct().Count());
            orders.Add(string.Join(",", middles));
        }
        Assert.True(orders.Count > 1);
    }

    public static TheoryData<bool, int, string[], string?> ShortPools => new()
    {
        // noRepeat with too few middles deals the opening chunk only
        { true, 2, ["Z_start"], "Z" + ZoneData.NoRepeatError },
        { true, 3, ["Z_start", "*", "*", "*", "Z_end"], null },
        // without noRepeat a short pool deals each of its middles once
        { false, 2, ["Z_start", "*", "*", "Z_end"], "Z (ZoneData): Only 2 middle chunks for a zone length of 3: each is dealt once." },
    };

    [Theory]
    [MemberData(nameof(ShortPools))]
    public void Deal_WithTooFewMiddleChunks_LogsAndDealsWhatItCan(bool noRepeat, int middles, string[] expected, string? error)
    {
        var zone = Zone(middles, length: 3);
        zone.noRepeat = noRepeat;

        zone.Initialize();
        var names = zone.GetChunks().Select(t => t.Name).ToArray();

        // A "*" in the expected row masks the dealt name at that index, so random middles match
        // while the fixed ends must be exact. The length test keeps a deal that is too long from
        // indexing past the row; it then fails as a mismatch.
        Assert.Equal(expected, names.Select((n, i) => i < expected.Length && expected[i] == "*" ? "*" : n));
        Assert.Equal(names.Length, names.Distinct().Count());
        var errors = game.Host.Log.Captured.Where(m => m.Level == LogLevel.Error).Select(m => m.Message);
        Assert.Equal(error == null ? [] : [error], errors);
    }

    [Fact]
    public void UpdateBackground_ChainsPiecesFromTheStart_AtTheZonesX_WhenTheNewestComesClose()
    {
        var zone = Zone(1, 1);
        zone.backgroundData = game.Load(new BackgroundData { name = "Houses", xOffset = 7, backgrounds = [ChunkFixture.Background("House")] });
        zone.Initialize();

        zone.UpdateBackground(new Vector3(0, 0, 12), 5);
        // The repeated call must add nothing: the newest piece lies at 12, still beyond the
        // distance of 5.
        zone.UpdateBackground(new Vector3(0, 0, 12), 5);
        var first = zone.currentBackground!;
        Assert.Equal(new Vector3(7, 0, 12), first.Transform.Position);
        Assert.Single(ChunkFixture.LiveBackgrounds());

        // At 4.9 the newest piece is just inside 5, so the next one is chained a piece length
        // behind it rather than at the start point's 12.
        first.Transform.Position = new Vector3(7, 0, 4.9f);
        zone.UpdateBackground(new Vector3(0, 0, 12), 5);

        Assert.NotSame(first, zone.currentBackground);
        Assert.Equal(new Vector3(7, 0, 4.9f + ChunkFixture.BackgroundLength), zone.currentBackground!.Transform.Position);
    }

    [Fact]
    public void ZoneBackground_SlidesWithTheWorld_AndRemovesItselfPastTheDeleteLine()
    {
        var manager = ChunkFixture.Manager(game.LoadPlayerData());
        // Speed 10 over frames of 0.1 s shifts the world by 1 a frame: four frames take the piece
        // from -40 to -44, two more to -46, past the limit.
        manager.moveSpeed = 10;
        manager.StartMove();
        var published = new List<Vector3>();
        GameManager.ObservableMoveZone.Subscribe(published.Add);
        // deleted once its origin is below -15 - 30 = -45
        var piece = SceneObject.Instantiate(ChunkFixture.Background("House"), new Vector3(7, 0, -40), Quaternion.Identity);

        game.RunFrames(4, 0.1f);
        Assert.False(piece.IsDestroyed);
        Assert.Equal(-44, piece.Transform.Position.Z, 3);
        Assert.All(published, d => Assert.Equal(-1, d.Z, 4));

        game.RunFrames(2, 0.1f);
        Assert.True(piece.IsDestroyed);
    }

    private ZoneData Zone(int middles, int length)
    {
        // Equal minimum and maximum fix the number of middles, so length 3 gives 1 + 3 + 1 = 5
        // chunks.
        var zone = game.Load(new ZoneData { name = "Z", minLength = length, maxLength = length });
        zone.startingChunks.Add(ChunkFixture.Template("Z_start"));
        for (var i = 0; i < middles; i++) zone.chunks.Add(ChunkFixture.Template("Z_mid" + i));
        zone.endingChunks.Add(ChunkFixture.Template("Z_end"));
        return zone;
    }

}
