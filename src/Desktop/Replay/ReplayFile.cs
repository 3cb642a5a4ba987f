using Engine.Preferences;

namespace Tarnwick.Desktop.Replay;

/// <summary>A recorded run: what it started from, every frame's time and input, and how it ended.</summary>
internal sealed record ReplayFile(ReplayStart Start, InputTape Tape, RunRecord End);

/// <summary>
/// What a run starts from besides its input: the seed, whether the pilot played, the window (none when headless), and
/// the player's stored progress and settings file as they were at launch.
/// </summary>
internal sealed record ReplayStart(int Seed, bool Pilot, bool Headless, int WindowWidth, int WindowHeight, StoreSnapshot Store, string? Settings);

/// <summary>The figures a replay summary and its check compare.</summary>
internal readonly record struct RunFigures(long Distance, long Kills, long Cash, long Deaths)
{
    public override string ToString() => $"distance {Distance}, kills {Kills}, cash {Cash}, deaths {Deaths}";
}

/// <summary>The state of the run after a frame: its figures and a hash of everything else a replay must repeat.</summary>
internal readonly record struct Checkpoint(int Frame, uint Hash, RunFigures Figures);

/// <summary>The frame after which a screen came up.</summary>
internal readonly record struct ScreenVisit(int Frame, string Screen);

/// <summary>How a run went, frame by frame: its checkpoints, the screens it showed and its last figures.</summary>
internal sealed record RunRecord(int Frames, RunFigures Final, IReadOnlyList<Checkpoint> Checkpoints, IReadOnlyList<ScreenVisit> Screens);
