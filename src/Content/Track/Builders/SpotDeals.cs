namespace Tarnwick.Content.Track;

/// <summary>
/// Each way a chunk's random spots and crate points can be dealt: every choice of them filled, each by the worst
/// letter of its class, the rest left empty. The rules take every point as filled; these show that any draw is fair too.
/// </summary>
public static class SpotDeals
{
    public static IEnumerable<ChunkLayout> All(ChunkLayout chunk)
    {
        ArgumentNullException.ThrowIfNull(chunk);
        var points = LayoutReader.Read(chunk).Where(PointBuilder.IsPoint).ToList();
        for (var filled = 0; filled < 1 << points.Count; filled++) yield return Dealt(chunk, points, filled);
    }

    /// <summary>The chunk with the points in the bit mask filled by the letter of their class and the others left empty.</summary>
    private static ChunkLayout Dealt(ChunkLayout chunk, List<LayoutPiece> points, int filled)
    {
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
            var letter = (filled & (1 << i)) == 0 ? '.'
                : point.Kind == LayoutReader.CratePoint ? 'X'
                : chunk.Spots.Single(g => g.Digit == point.Kind).Class switch
                {
                    DangerClass.Jump => 'B',
                    DangerClass.Slide => 'S',
                    _ => 'W',
                };
            for (var metre = point.Start; metre < point.Start + point.Length; metre++) grid[chunk.Length - 1 - metre][point.Lane] = letter;
        }
        string[]? Strings(char[][]? grid) => grid?.Select(r => new string(r)).ToArray();
        return chunk with { Rows = Strings(rows)!, Mid = Strings(mid), Hard = Strings(hard), Spots = [] };
    }
}
