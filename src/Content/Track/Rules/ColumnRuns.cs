namespace Tarnwick.Content.Track;

/// <summary>A column of a grid cut into runs of one letter: a run down a lane is one object.</summary>
public static class ColumnRuns
{
    /// <param name="at">The letter at a metre, from 0 to <paramref name="length"/> - 1.</param>
    public static List<(int Start, int Length, char Letter)> Of(int length, Func<int, char> at)
    {
        var runs = new List<(int, int, char)>();
        var metre = 0;
        while (metre < length)
        {
            var c = at(metre);
            var run = 1;
            while (metre + run < length && at(metre + run) == c) run++;
            runs.Add((metre, run, c));
            metre += run;
        }
        return runs;
    }
}
