using Engine.Input;
using Engine.Preferences;
using Tarnwick.Desktop.Hosting;

namespace Tarnwick.Desktop.Replay;

/// <summary>What a recording or a replay adds to a run: the input the host reads, the frame times, and a word at the end.</summary>
internal interface IFrameTape : IDisposable
{
    /// <summary>The source the host reads, given the platform's (null headless).</summary>
    IInputSource Input(IInputSource? platform);

    /// <summary>Whether the pilot plays, when the tape decides it rather than the command line.</summary>
    bool? Pilot { get; }

    /// <summary>Called with the data folder and its store once it is open, before the host is made.</summary>
    void StoreOpened(string folder, SqlitePreferenceStore store);

    void Attach(GameSession session);

    /// <summary>The time the next frame runs for, given the time the platform measured.</summary>
    float FrameSeconds(float measured);

    void EndFrame();

    /// <summary>True once a replay has played its last frame; a recording never finishes by itself.</summary>
    bool Finished { get; }

    /// <summary>Writes the recording or judges the replay; returns the exit code, given the run's own.</summary>
    int Finish(int exitCode, TextWriter output, TextWriter error);
}
