using Tarnwick.Content.Data;

namespace Tarnwick.Content.Track;

/// <summary>A zone file that cannot be read. The message names the file and the line, so a designer knows where to look.</summary>
public sealed class LayoutFileException(string file, int line, string problem) : ContentFileException(file, line, problem);
