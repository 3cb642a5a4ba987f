using Tarnwick.Content.Track;

namespace Tarnwick.Content.Tests;

/// <summary>Small layouts for the rule tests, written as pieces rather than whole grids.</summary>
internal static class LayoutFixture
{
    /// <summary>The grid of a chunk: street everywhere, then each piece's letters from its metre on, far end on top.</summary>
    public static string[] Grid(int length, params (int Lane, int Metre, string Letters)[] pieces)
    {
        var rows = new char[length][];
        for (var metre = 0; metre < length; metre++) rows[metre] = ['.', '.', '.'];
        foreach (var (lane, metre, letters) in pieces)
            for (var i = 0; i < letters.Length; i++) rows[metre + i][lane] = letters[i];
        return [.. rows.Reverse().Select(r => new string(r))];
    }

    public static ChunkLayout Street(string name, int length, params (int Lane, int Metre, string Letters)[] pieces) =>
        new(name, Grid(length, pieces));

    /// <summary>Roofs in the centre and right lanes, with the given gaps (first and last metre) cut out.</summary>
    public static ChunkLayout Roofs(string name, int length, (int Lane, int From, int To)[] gaps, params (int Lane, int Metre, string Letters)[] pieces)
    {
        var roof = new string('R', length);
        var all = new List<(int, int, string)> { (1, 0, roof), (2, 0, roof) };
        foreach (var (lane, from, to) in gaps) all.Add((lane, from, new string('.', to - from + 1)));
        all.AddRange(pieces);
        return new ChunkLayout(name, Grid(length, [.. all])) { EndsOnRoof = true };
    }

    /// <summary>A spot group drawing the named hazards, of the first one's class.</summary>
    public static SpotGroup Spots(char digit, string hazards, int? fill = null)
    {
        SpotHazard[] lookAlikes = [.. hazards.Split(' ').Select(n => SpotHazards.Named(n)!)];
        return new SpotGroup(digit, lookAlikes[0].Class, lookAlikes, fill);
    }

    public static ZombieStretch ZombieStretch(int count, int from, int to, int minLane, int maxLane, LayoutDifficulty level = LayoutDifficulty.Base) =>
        new(count, from, to, minLane, maxLane, level);

    /// <summary>An area on a verge, by its edges across (x) and along (z) the track, holding bins.</summary>
    public static VergeArea Bins(float minX, float maxX, float minZ, float maxZ) =>
        new(new Vector2(minX + maxX, minZ + maxZ) / 2, new Vector2(maxX - minX, maxZ - minZ), [new Decoration(Decorations.Named("bin")!, 1, 2)]);

    /// <summary>A fork chunk whose right lane runs <paramref name="street"/> metres, climbs a ramp and ends on a roof.</summary>
    public static ChunkLayout Fork(string name, int length, int street, int ramp, int line) =>
        new(name, Grid(length, (2, 0, new string('.', street) + new string('/', ramp) + new string('R', length - street - ramp)))) { Fork = (2, line) };
}
