namespace Tarnwick.Desktop.Replay;

/// <summary>A replay file that cannot be written or played, with the reason in one line.</summary>
internal sealed class ReplayFileException(string message) : Exception(message);
