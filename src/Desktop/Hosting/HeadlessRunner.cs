using Tarnwick.Desktop.Replay;

namespace Tarnwick.Desktop.Hosting;

/// <summary>The loop without a window: a fixed frame time, as fast as the machine goes, and no Raylib call.</summary>
internal static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60;

    public static void Run(GameSession session, float seconds, FrameStats? stats, IFrameTape? tape = null)
    {
        var host = session.Host;
        stats?.Start();
        while (!session.IsOver(seconds) && tape is not { Finished: true })
        {
            host.RunFrame(tape?.FrameSeconds(FrameSeconds) ?? FrameSeconds);
            tape?.EndFrame();
            stats?.FrameShown(session.ShowsStartScreen);
            stats?.EndFrame(host.LastFrameTimes, host.Objects.ObjectsMade);
        }
        stats?.TakeExitFigures(host, null);
    }
}
