using tarnwick;
using Tarnwick.Content;
using Tarnwick.Desktop.Hosting;

namespace Tarnwick.Desktop.Replay;

/// <summary>
/// Follows a run frame by frame, the same way while it is recorded and while it is replayed: the screens it shows and,
/// every <see cref="CheckEvery"/> frames, a checkpoint of its state.
/// </summary>
internal sealed class RunWatch(GameSession session)
{
    /// <summary>Frames between checkpoints: a second at 60 frames a second.</summary>
    public const int CheckEvery = 60;

    private readonly List<Checkpoint> checkpoints = new(1024);
    private readonly List<ScreenVisit> screens = new(256);
    private string? screen;

    public int Frames { get; private set; }

    public void EndFrame()
    {
        Frames++;
        var now = ScreenWatch.Current(session.Host.Rendering.UI);
        if (!string.Equals(now, screen, StringComparison.Ordinal))
        {
            screen = now;
            screens.Add(new ScreenVisit(Frames, now));
        }
        if (Frames % CheckEvery == 0) checkpoints.Add(new Checkpoint(Frames, Hash(), Figures(session.Content.Totals)));
    }

    public RunRecord Record() => new(Frames, Figures(session.Content.Totals), checkpoints, screens);

    private static RunFigures Figures(RunTotals totals) => new(totals.Distance, totals.Kills, totals.Cash, totals.Deaths);

    /// <summary>Game time, the random generator, the runner's place, the stored progress and every total: what two runs in step must share.</summary>
    private uint Hash()
    {
        var host = session.Host;
        var totals = session.Content.Totals;
        var hash = new StateHash();
        hash.Add(Frames);
        hash.Add(host.Clock.Time);
        hash.Add(host.Clock.UnscaledTime);
        hash.Add(host.Random.StateHash);
        using (host.MakeCurrent())
        {
            if (SceneObject.FindWithTag(Tags.Player) is { } runner) hash.Add(runner.Transform.Position);
            // the stored progress: what the shop and the missions go by
            hash.Add(PlayerData.Cash);
            hash.Add(PlayerData.Gold);
            hash.Add(PlayerData.OverallKills);
            hash.Add(PlayerData.TotalDistance);
            hash.Add(PlayerData.BestScore);
        }
        hash.Add(totals.Distance);
        hash.Add(totals.Kills);
        hash.Add(totals.Cash);
        hash.Add(totals.Deaths);
        hash.Add(totals.Gold);
        hash.Add(totals.Boxes);
        hash.Add(totals.Shots);
        hash.Add(totals.WeaponBoxes);
        hash.Add(screen ?? "");
        return hash.Value;
    }
}
