/*
 * Plays whole rounds through scripted keys and button presses, from the splash through death, the
 * end screen and an advert back to the start screen, then checks what was stored. Each test opens
 * a preference store in a temporary folder, installs the local services on it, and only then
 * builds the host that uses both. Preferences are written before the splash scene loads, so the
 * game starts from them. Frames are stepped by hand, and the helpers look up the runner and
 * screens afresh on each call because the scene is loaded again between rounds.
 */
using Engine.Input;
using Engine.Preferences;
using Engine.Services;
using Engine.Services.Analytics;
using Engine.Services.Ads.Local;
using Engine.UI;
using tarnwick;
using tarnwick.fsm;
using Tarnwick.Content;
using Tarnwick.Content.Adverts;

namespace Tarnwick.Content.Tests;

/// <summary>The whole loop of a player at the keyboard, on a real preference file with analytics switched on.</summary>
public sealed class RunLoopTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so neither test sees the other's stored figures.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-loop-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already disposed
    /// the host and then the store, so the folder goes last.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_run_continued_with_gold_then_ended_stores_its_figures_sends_them_once_and_comes_back_to_the_start()
    {
        var log = new Engine.Logging.Logger { WriteToConsole = false };
        using var store = SqlitePreferenceStore.Open(folder, log);
        var services = new HostServices();
        var settings = new ServiceSettings
        {
            Adverts = new AdvertSettings { LoadDelaySeconds = 0.5f },
            Analytics = new AnalyticsSettings { DependencyStatus = DependencyStatus.Available },
        };
        Platforms.InstallLocal(services, settings, store, TownAdverts.Creatives);
        using var host = new GameHost(new GameHostOptions { Seed = 11, DeterministicPhysics = true, Preferences = store, Services = services, Logger = log });
        GameContent.Install(host);
        using var scope = host.MakeCurrent();
        var input = (ScriptedInput)host.Input.Source;
        var overlay = host.Services.Get<AdOverlay>()!;
        // One gold pays for exactly one continue, which is why Gold is expected to be 0 after it.
        Prefs.SetInt("gold_pref", 1);
        // one short of the cheapest hat: the run pays the rest
        Prefs.SetInt("cash_pref", CapPrice - 1);
        host.Scenes.Load(GameContent.SplashScene);

        // the splash, then the start screen, whose whole face starts a run
        Seconds(host, 3);
        // the analytics check answers on another thread, in its own time: a player could not die before it does
        Assert.True(SpinWait.SpinUntil(() => DirizeVudevaroz.app != null, TimeSpan.FromSeconds(10)));
        Assert.Equal(StartUI.State.Start, Screen("Start Screen").GetComponent<StartUI>()!.currentState);
        Press(host, input, Key.Space);
        Seconds(host, 8);
        Kill();
        Seconds(host, 1.5f);
        Assert.True(Screen("Game Over").ActiveSelf);
        // the advert's button has the focus: down to the gold one
        Press(host, input, Key.Down);
        Press(host, input, Key.Enter);
        Seconds(host, 1.5f);
        Assert.False(Screen("Game Over").ActiveSelf);
        // The continue puts the same run back on its feet with health at 3, and the gold is spent.
        Assert.Equal((3, 0), (Runner().Hp, PlayerData.Gold));

        Seconds(host, 4);
        Kill();
        // No key is pressed after this second death: the End screen must come up without one.
        Seconds(host, 7);
        Assert.True(Screen("End").ActiveSelf);
        // Distance, runner and score are read before leaving the End screen, to be compared with
        // what is stored and shown after the reload.
        var distance = PlayerData.DistanceInRound;
        var ranRun = Runner();
        var score = Screen("End").Transform.Find("Run Over")!.Find("Score")!.SceneObject.GetComponent<Label>()!.Text;
        Press(host, input, Key.Enter);
        Seconds(host, 0.5f);
        // Enter on the End screen brings up the full-screen advert, and Escape has to close it
        // before the game goes back to the start.
        Assert.Equal(Engine.Services.Ads.AdKind.Interstitial, overlay.FullScreen);
        Press(host, input, Key.Escape);
        Seconds(host, 2);

        // the game scene is loaded again: a new runner waits on the start screen, with nothing of the run on show
        Assert.NotSame(ranRun, Runner());
        Assert.False(Screen("End").ActiveSelf);
        Assert.Equal(0, Screen("HUD").GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0, GameManager.MoveSpeed);
        Assert.Equal(StartUI.State.Start, Screen("Start Screen").GetComponent<StartUI>()!.currentState);
        Assert.InRange(distance, 50, 200);
        Assert.Equal(score, PlayerData.BestScore.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(distance, PlayerData.TotalDistance);
        // The run lasts about 8 seconds before the first death and 4 after the continue, 12 in
        // all, which the range allows for with some slack.
        Assert.InRange(PlayerData.TimePlayed, 9, 13);
        // Both deaths are recorded, but distance and cash appear once, for the run as a whole. The
        // order matters, as the next check takes the distance from index 3.
        Assert.Equal(["death", "death", "zombie_killed", "distance", "cash"], StoredAnalytics.Read(store, folder).Select(e => e.Name));
        // Cast to long before boxing, because a boxed int and a boxed long don't compare equal
        // through Equals even for the same amount.
        Assert.Equal((object)(long)distance, StoredAnalytics.Read(store, folder)[3].Value);

        // the run's cash buys the cap in the shop, which the runner wears at once and after the next reload
        Assert.True(PlayerData.Cash >= CapPrice);
        Click("Start Screen", "SHOP");
        Seconds(host, 0.5f);
        Click("Start Screen", "HATS");
        Seconds(host, 0.2f);
        var cap = Screen("Start Screen").GetComponentInChildren<HatsUI>()!.hatUIs[0];
        // Also ties CapPrice to the shop's own price, so a change of price fails here.
        Assert.Equal(("cap", CapPrice, true), (cap.data.name, cap.data.price, cap.buyButton.Interactable));
        cap.buyButton.Press();
        Press(host, input, Key.Escape);
        Seconds(host, 1.5f);
        Assert.Equal("cap", Runner().GetComponent<RunnerHat>()!.wear!.SceneObject.Name);
        // A second load builds a new runner, so the cap it wears must come from what was stored.
        host.Scenes.Load(GameContent.GameScene);
        Seconds(host, 1);
        Assert.Equal("cap", Runner().GetComponent<RunnerHat>()!.wear!.SceneObject.Name);
        Assert.Null(Runner().GetComponent<RunnerBackpack>()!.wear);
    }

    private const int CapPrice = 150;

    /// <summary>
    /// Presses the button directly, whatever has the focus, then steps one frame so the screen can
    /// react.
    /// </summary>
    private static void Click(string screen, string button)
    {
        Screen(screen).Transform.FindDeep(button)!.SceneObject.GetComponent<Button>()!.Press();
        GameHost.Current.RunFrame(1f / 60);
    }

    [Fact]
    public void A_mission_done_in_a_run_is_announced_its_prize_is_taken_on_the_panel_and_the_score_reaches_the_leaderboard()
    {
        var log = new Engine.Logging.Logger { WriteToConsole = false };
        using var store = SqlitePreferenceStore.Open(folder, log);
        var services = new HostServices();
        Platforms.InstallLocal(services, new ServiceSettings { Adverts = new AdvertSettings { LoadDelaySeconds = 0.5f } }, store, TownAdverts.Creatives);
        using var host = new GameHost(new GameHostOptions { Seed = 11, DeterministicPhysics = true, Preferences = store, Services = services, Logger = log });
        // Content is installed first because the preference keys below come from its mission pack.
        var content = GameContent.Install(host);
        using var scope = host.MakeCurrent();
        var input = (ScriptedInput)host.Input.Source;
        var pack = content.Assets.Missions.missionPacks[0];
        // one metre short of the first pack, whose other two are done
        Prefs.SetInt(pack.mission1.ProgressKey, pack.mission1.targetNumber - 1);
        Prefs.SetInt(pack.mission2.CompletedKey, 1);
        Prefs.SetInt(pack.mission3.CompletedKey, 1);
        host.Scenes.Load(GameContent.SplashScene);
        Seconds(host, 3);
        // the start panel's button fetched the pack, so its missions listen
        Assert.True(pack.mission1.Active);

        Press(host, input, Key.Space);
        Seconds(host, 5);
        var banner = Screen("Mission Banner").GetComponent<MissionCompletedNotification>()!;
        Assert.True(pack.Completed);
        Assert.Equal(pack.mission1.description, banner.description.Text);

        Kill();
        Seconds(host, 7);
        Assert.True(Screen("End").ActiveSelf);
        Press(host, input, Key.Enter);
        Seconds(host, 0.5f);
        Press(host, input, Key.Escape);
        Seconds(host, 2);

        var start = Screen("Start Screen");
        Assert.True(Find(start, "Gift").ActiveSelf);
        Assert.Equal("1", Find(start, "Rank").GetComponent<Label>()!.Text);
        // Read just before the prize is taken, so the difference is the prize alone and not the
        // run's earnings.
        var cash = PlayerData.Cash;
        Find(start, "MISSIONS").GetComponent<Button>()!.Press();
        Seconds(host, 0.5f);
        Find(start, "TAKE PRIZE").GetComponent<Button>()!.Press();
        Seconds(host, 1.5f);
        Assert.Equal(cash + pack.prizeAmount, PlayerData.Cash);
        Assert.True(pack.PrizeTaken);
        // Taking the prize moves the panel on to the next pack.
        Assert.Equal(content.Assets.Missions.missionPacks[1].mission1.description, Find(start, "Mission 1").GetComponent<MissionUI>()!.text.Text);

        store.Save();
        // Single also requires that the run left exactly one score on the leaderboard.
        Assert.Equal(PlayerData.BestScore, Assert.Single(store.Scores(PlayerData.BestScoreLeaderboardId)).Score);
        Assert.Contains(store.Achievements, a => a.Id == "first_km");
    }

    private static SceneObject Find(SceneObject root, string name) =>
        FindOrNull(root, name) ?? throw new InvalidOperationException("no object " + name);

    /// <summary>
    /// Searches depth first, the object itself before its children, so the first match wins where
    /// names repeat. Inactive objects are found too.
    /// </summary>
    private static SceneObject? FindOrNull(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (var i = 0; i < o.Transform.ChildCount; i++)
            if (FindOrNull(o.Transform.GetChild(i).SceneObject, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Looked up by tag each time: a kept reference would still point to the runner of the previous
    /// scene after a reload.
    /// </summary>
    private static Runner Runner() => SceneObject.FindWithTag(Tags.Player)!.GetComponent<Runner>()!;

    /// <summary>
    /// Hits the runner directly, so the test and not the street decides when he dies.
    /// </summary>
    private static void Kill() => Runner().OnHit(Vector3.Zero, Vector3.Zero, 0, 1, WeaponType.Hit, HitPartType.Torso, true);

    /// <summary>
    /// Looks only among the scene's roots and ignores whether they are active, so a hidden screen
    /// can be checked as hidden. A missing name throws.
    /// </summary>
    private static SceneObject Screen(string name) => GameHost.Current.Scenes.Active.Roots.First(r => r.Name == name);

    private static void Press(GameHost host, ScriptedInput input, Key key)
    {
        // Down and up go in separate frames, so the game sees the key held for one frame before it
        // is released.
        input.Push(InputEvent.KeyDown(key));
        host.RunFrame(1f / 60);
        input.Push(InputEvent.KeyUp(key));
        host.RunFrame(1f / 60);
    }

    private static void Seconds(GameHost host, float seconds)
    {
        for (var i = 0; i < seconds * 60; i++) host.RunFrame(1f / 60);
    }
}
