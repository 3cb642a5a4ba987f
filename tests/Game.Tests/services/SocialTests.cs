/*
 * Drives the social manager and a leaderboard button against the local game services, frame by
 * frame. Manager installs the services and wires two events to a new manager, while recorders
 * attached in the constructor collect what those events raise. Relays pass the same events on to
 * the button. The tests run frames between a call and its check, so that the answers have time to
 * arrive.
 */
using Engine.Services;
using Engine.Services.GameServices;
using Engine.UI;
using tarnwick;
using Vessiq.Game.SocialCenter;

namespace Tarnwick.Game.Tests.Services;

/// <summary>The game services through the manager: sign-in a little after start, scores and rank from the local table, and nothing at all while signed out.</summary>
public sealed class SocialTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly BoolEvent loggedIn;
    private readonly StringEvent rank;
    private readonly List<string> ranks;
    private readonly List<bool> answers;

    public SocialTests()
    {
        loggedIn = game.Load(new BoolEvent { name = "LoggedIn" });
        rank = game.Load(new StringEvent { name = "Rank" });
        // The recorders are attached before a manager exists, so the first answer can't be missed.
        ranks = Recorder<string>.On(rank).Values;
        answers = Recorder<bool>.On(loggedIn).Values;
    }

    public void Dispose() => game.Dispose();

    private IGameServices Services => Platforms.GameServices(game.Host);

    private SocialCenterManager Manager(bool refuse)
    {
        // The services are installed before the component is added, so the manager finds them from
        // its first moment. The events can be assigned after AddComponent because the sign-in
        // answer comes only after the delay.
        Platforms.InstallLocal(game.Host.Services, new ServiceSettings { GameServices = new GameServicesSettings { RefuseSignIn = refuse } }, (Engine.Services.Analytics.IAnalyticsTable)game.Host.Preferences);
        var manager = new SceneObject("Social").AddComponent<SocialCenterManager>();
        manager.servicesLoggedInEvent = loggedIn;
        manager.leaderboardRankEvent = rank;
        return manager;
    }

    /// <summary>
    /// Rounds up to whole frames and adds two, so at least s seconds have passed when it returns.
    /// </summary>
    private void Seconds(float s) => game.RunFrames((int)MathF.Ceiling(s / TestGame.FrameTime) + 2);

    private ShowLeaderboard Button()
    {
        var o = new SceneObject("Board");
        o.AddComponent<RectTransform>();
        o.AddComponent<Button>();
        var board = o.AddComponent<ShowLeaderboard>();
        board.id = PlayerData.BestScoreLeaderboardId;
        board.rankText = o.AddComponent<Label>();
        return board;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SignInComesAfterTwoSecondsAndSignedOutEverythingDoesNothing(bool refuse, bool signedIn)
    {
        var manager = Manager(refuse);
        var button = Button();
        loggedIn.Add(new Relay<bool>(button.Activate));
        rank.Add(new Relay<string>(button.SetRank));
        // These 100 frames stay short of the sign-in delay, so neither outcome has been reported
        // yet.
        game.RunFrames(100);
        Assert.Empty(answers);

        Seconds(1);
        Assert.Equal([signedIn], answers);
        Assert.Equal(signedIn, manager.IsAuthenticate);
        Assert.Equal(signedIn, button.GetComponent<Button>()!.Interactable);

        var shown = new List<string>();
        Services.LeaderboardShown += shown.Add;
        PlayerData.UpdateBestScore(700);
        // A null callback is accepted here; the result is read from Services instead.
        SocialCenterManager.UnlockAchievements("a", 40, null);
        SocialCenterManager.ShowLeaderboard(PlayerData.BestScoreLeaderboardId);
        SocialCenterManager.ShowLeaderboard("");
        manager.GetResultFromLeaderBoard(PlayerData.BestScoreLeaderboardId);
        game.RunFrames(2);

        Assert.Equal(signedIn ? [PlayerData.BestScoreLeaderboardId] : [], shown);
        // Signed out, the same calls leave no board shown, no score and no achievement, and none
        // of them throws.
        Assert.Equal(signedIn ? [700L] : [], Services.Scores(PlayerData.BestScoreLeaderboardId).Select(r => r.Score));
        Assert.Equal(signedIn ? 1 : 0, Services.Achievements.Count);
        // signed in, the first answer came before any score was kept
        Assert.Equal(signedIn ? ["", "1"] : [""], ranks);
        Assert.Equal(signedIn ? "1" : "", button.rankText!.Text);
    }

    [Fact]
    public void TheRankIsThePlacesOfTheStoredScoresAndAButtonOnScreenAsksForItOnce()
    {
        var manager = Manager(refuse: false);
        var button = Button();
        // Set before sign-in raises Activate, so the button works with this board from the start.
        button.id = "board";
        loggedIn.Add(new Relay<bool>(button.Activate));
        rank.Add(new Relay<string>(button.SetRank));
        Seconds(SocialCenterManager.SignInDelaySeconds);
        game.RunFrames(2);
        Assert.Equal([""], ranks);

        // Equal scores share one row, so the two 1200s leave three rows: 1200, 800 and 500. The
        // rank raised is 2, the place of 800, which was sent last, not that of the best score.
        foreach (var score in new long[] { 500, 1200, 1200, 800 }) SocialCenterManager.SetResultToLeaderboard("board", score, null);
        manager.GetResultFromLeaderBoard("board");
        game.RunFrames(2);

        Assert.Equal([1200L, 800, 500], Services.Scores("board").Select(r => r.Score));
        Assert.Equal([1, 2, 3], Services.Scores("board").Select(r => r.Rank));
        Assert.Equal("2", button.rankText!.Text);
    }

    [Fact]
    public void AchievementProgressOnlyGrowsAndStopsAtAHundred()
    {
        Manager(refuse: false);
        Seconds(SocialCenterManager.SignInDelaySeconds);
        var outcomes = new List<bool>();
        // 30 is followed by a lower 10 and by 250, above the limit. Each call still reports true,
        // and one row ends at 100 and unlocked.
        foreach (var p in new[] { 30f, 10f, 250f }) SocialCenterManager.UnlockAchievements("run", p, outcomes.Add);
        game.RunFrames(2);

        Assert.Equal([true, true, true], outcomes);
        var row = Assert.Single(Services.Achievements);
        Assert.Equal((100.0, true), (row.Progress, row.IsUnlocked));
    }

    [Fact]
    public void ANewerManagerDestroysTheOlder()
    {
        var first = Manager(refuse: false);
        // Built without Manager, which would install the services a second time.
        var second = new SceneObject("Social 2").AddComponent<SocialCenterManager>();
        second.leaderboardRankEvent = rank;
        game.RunFrames(1);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.Same(second, SocialCenterManager.Instance);
    }

    private sealed class Relay<T>(Action<T> to) : IMessageEvent<T>
    {
        public void OnRaised(T value) => to(value);
    }
}
