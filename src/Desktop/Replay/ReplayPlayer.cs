using Engine.Input;
using Engine.Logging;
using Engine.Preferences;
using Tarnwick.Desktop.Hosting;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// Plays a recorded run back: each frame runs for its recorded time and sees its recorded events, whatever the window
/// does, in a data folder of its own seeded with the recorded store. At the end it sums the run up and compares it
/// with the recording, checkpoint by checkpoint and screen by screen.
/// </summary>
internal sealed class ReplayPlayer(ReplayFile replay, ScratchFolder folder) : IFrameTape, IInputSource
{
    private readonly InputTape.Reader reader = replay.Tape.Read();
    private readonly List<InputEvent> frame = [];
    private RunWatch? watch;
    private int played;

    /// <summary>Told of each recorded resize, so a window can follow the recorded one.</summary>
    public Action<int, int>? Resized { get; set; }

    public bool? Pilot => replay.Start.Pilot;

    public bool Finished => played >= replay.Tape.Frames;

    public IInputSource Input(IInputSource? platform) => this;

    public void StoreOpened(string folder, SqlitePreferenceStore store)
    {
    }

    public void Attach(GameSession session) => watch = new RunWatch(session);

    public float FrameSeconds(float measured)
    {
        frame.Clear();
        played++;
        return reader.Next(frame);
    }

    public void Poll(List<InputEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        foreach (var e in frame)
            if (e.Kind == InputEventKind.Resize) Resized?.Invoke((int)e.Position.X, (int)e.Position.Y);
        events.AddRange(frame);
        frame.Clear();
    }

    public void EndFrame() => watch!.EndFrame();

    public int Finish(int exitCode, TextWriter output, TextWriter error)
    {
        var replayed = watch!.Record();
        output.WriteLine($"replay: {replayed.Frames} frames, {replayed.Final}, screens visited {replayed.Screens.Count}");
        var divergence = ReplayCheck.FirstDivergence(replay.End, replayed);
        var stopped = replayed.Frames < replay.End.Frames ? $" up to frame {replayed.Frames} of {replay.End.Frames}, where the window was closed" : "";
        // screen names come from the file
        output.WriteLine(divergence == null ? $"replay matches{stopped}" : LogText.Escape(divergence));
        return divergence == null ? exitCode : 1;
    }

    public void Dispose() => folder.Dispose();
}
