namespace Tarnwick.Content.Data;

/// <summary>A content file that cannot be read. The message names the file and the line, so a designer knows where to look.</summary>
public class ContentFileException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file} line {line}: {problem}" : $"{file}: {problem}")
{
    public string File { get; } = file;

    /// <summary>The line of the file, counted from 1; 0 when the problem is the whole file.</summary>
    public int Line { get; } = line;
}
