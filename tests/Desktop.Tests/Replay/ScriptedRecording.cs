/*
 * Makes a replay file without starting the command line, so that a test can supply its own input.
 * The recorder is opened first, wraps the script as the session's input, is attached before the
 * first frame and is finished after the last.
 */
using Tarnwick.Desktop.CommandLine;
using Tarnwick.Desktop.Hosting;
using Tarnwick.Desktop.Replay;

namespace Desktop.Tests.Replay;

/// <summary>Records a headless run played by a script (and the pilot, when asked), the way the game records one.</summary>
internal static class ScriptedRecording
{
    public static RunRecord Record(string file, string dataDir, int seed, float seconds, FrameScript script, bool pilot)
    {
        var options = new DesktopOptions { Headless = true, Seed = seed, Seconds = seconds, DataDir = dataDir, RecordPath = file };
        // This block ends before the file is read back, so session and recorder are both disposed
        // by then.
        using (var recorder = ReplayRecorder.Open(file, options, out var error, pilot) ?? throw new InvalidOperationException(error))
        {
            using var session = GameSession.Start(options, recorder.Input(script), new HostServices(), TextWriter.Null, out var startError, recorder)
                ?? throw new InvalidOperationException(startError);
            recorder.Attach(session);
            HeadlessRunner.Run(session, seconds, null, recorder);
            Assert.Equal(0, recorder.Finish(0, TextWriter.Null, TextWriter.Null));
        }
        // The result is read from the file, so tests compare against what was really stored.
        return ReplayCodec.Read(file).End;
    }
}
