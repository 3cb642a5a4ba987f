using tarnwick;
using tarnwick.fsm;
using Vessiq.Game.SocialCenter;
using Tarnwick.Content.Scenes;
using Tarnwick.Content.Screens;

namespace Tarnwick.Content.Play;

/// <summary>
/// Opens the game straight on one screen, or on a run, through the buttons' own entry points: a panel of the start
/// screen once it is up, or a run that is paused, or ends in a death, once the runner is under way.
/// </summary>
public sealed class LaunchOpener : Component
{
    /// <summary>Seconds the start panel has to come up before a panel replaces it.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>Seconds of running before the run is paused or ended: clear of the start, short of the first hazard.</summary>
    public const float RunSeconds = 1.5f;

    /// <summary>Seconds the services' panels wait for the sign-in; past them the panel is asked for anyway.</summary>
    public const float SignInWaitSeconds = 6;

    public string? screen;
    public StartUI start = null!;
    public PauseUI pause = null!;
    public GameOverUI gameOver = null!;
    public Runner runner = null!;
    public BoolVariable running = null!;
    public AchievementsReporter achievements = null!;

    private float waited;
    private bool started;
    private bool done;

    public static void Attach(SceneObject on, string? screen, StartUI start, PauseUI pause, GameOverUI gameOver, Runner runner, BoolVariable running)
    {
        var opener = on.AddComponent<LaunchOpener>();
        opener.screen = screen;
        opener.start = start;
        opener.pause = pause;
        opener.gameOver = gameOver;
        opener.runner = runner;
        opener.running = running;
        opener.achievements = on.GetComponent<AchievementsReporter>()!;
    }

    protected override void Update()
    {
        if (done) return;
        waited += Time.DeltaTime;
        if (!started)
        {
            if (waited < SettleSeconds || start.currentState != StartUI.State.Start) return;
            // the game services sign in behind the splash; their panels wait for them, for a while
            if (screen is "leaderboard" or "achievements" && waited < SignInWaitSeconds && SocialCenterManager.Instance is { IsAuthenticate: false }) return;
            started = true;
            waited = 0;
            done = Open();
            return;
        }
        if (screen == "end" && gameOver.IsActiveAndEnabled)
        {
            // the countdown runs out at once, as if no continue were wanted
            gameOver.delayTimer = 0;
            gameOver.timer = float.Epsilon;
            done = true;
            return;
        }
        if (!running.RuntimeValue)
        {
            waited = 0;
            return;
        }
        if (waited < RunSeconds || screen is not ("pause" or "game_over" or "end") || runner.CurrentState == CharacterStates.Die) return;
        if (screen == "pause")
        {
            pause.Pause();
            done = true;
        }
        else
        {
            runner.SetState(CharacterStates.Die);
            // the end screen follows the death; a continue from game over plays on undisturbed
            done = screen == "game_over";
        }
    }

    /// <summary>Opens a panel of the start screen, or starts the run; true when nothing is left to do.</summary>
    private bool Open()
    {
        if (screen != null) ShowcaseStore.Report(achievements);
        switch (screen)
        {
            case "start": return true;
            case "shop": start.OpenShop(); return true;
            case "shop_hats":
                start.OpenShop();
                start.shopAnimator!.GetComponent<ShopTabs>()!.Select(MenuPilot.HatsTab);
                return true;
            case "missions": start.OpenMissions(); return true;
            case "leaderboard": SocialCenterManager.ShowLeaderboard(PlayerData.BestScoreLeaderboardId); return true;
            case "achievements": SocialCenterManager.ShowAchievements(); return true;
            case "options": start.OpenOptions(); return true;
            case "stats": start.OpenStatistics(); return true;
        }
        start.tapToStart.Press();
        // a chunk to look at needs nothing more than the run
        return screen == null;
    }
}
