/*
 * Builds the game-over and end screens by hand, without the full game scene, and wires them to
 * player data, a fade, events and a local advert service. The constructor creates everything with
 * both screens inactive; Die then activates the game-over screen, and Seconds lets time pass. What
 * the screens cause is collected in Restarts, Reloads, LevelEvents and Analytics for tests to
 * read. Time and disposal both go through the AdsRig, which holds the underlying game.
 */
using Engine.Services;
using Engine.Services.Ads;
using Engine.Services.Ads.Local;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Scenes;
using Tarnwick.Game.Tests.Services;

namespace Tarnwick.Game.Tests.Screens;

/// <summary>
/// The game-over and end screens with their fade, on the local advert stand-in, in a scene that records its own
/// reloads and what analytics is sent. The game-over screen opens as a death opens it.
/// </summary>
internal sealed class RunScreensRig : IDisposable
{
    public const float FadeSeconds = 1;

    public RunScreensRig(AdvertSettings? settings = null, int gold = 0)
    {
        // The advert rig comes first because Game, used by the lines that follow, is reached
        // through it.
        Ads = new AdsRig(settings ?? new AdvertSettings { LoadDelaySeconds = AdsRig.LoadDelay });
        // The game scene is registered with a builder that only counts, so a screen that reloads
        // the scene raises Reloads and leaves this hand-made one to be inspected.
        Game.Host.Scenes.Register(Tarnwick.Content.GameContent.GameScene, "Game", () => Reloads++);
        Data = Game.LoadPlayerData();
        Data.AddGold(gold);
        Level = Game.Load(new LevelEvent { name = "Level" });
        var restart = Game.Load(new SceneObjectEvent { name = "Safety Restart" });
        // Property initialisers run before the constructor body, so the recorder already exists
        // when it is put in this static field.
        DirizeVudevaroz.app = Analytics;

        var canvas = Canvas.Create("Screens");
        var root = canvas.Transform;
        Fade = new SceneObject("Fade", root).AddComponent<FadeUI>();
        // The object is inactive before its component is added, so the fields below are all filled
        // in before anything can show the screen.
        End = Dormant("End", root).AddComponent<EndUI>();
        End.kills = Label(End.Transform);
        End.distance = Label(End.Transform);
        End.score = Label(End.Transform);
        End.cash = Label(End.Transform);
        End.newBest = new SceneObject("New Best", End.Transform);
        End.playerData = Data;
        End.fadeUI = Fade;
        End.levelEvent = Level;

        var over = Dormant("Game Over", root);
        Screen = over.AddComponent<GameOverUI>();
        // The slots are filled by buttons whose click already calls the screen's own handler, so a
        // test can press them as a player would.
        Screen.buttonWatchAd = ButtonOn(over.Transform, Screen.AdSafetyRestart);
        Screen.buttonPay = ButtonOn(over.Transform, Screen.PaySafetyRestart);
        Screen.buttonPayText = Label(over.Transform);
        Screen.slider = RectTransform.Create("Time Left", over.Transform).SceneObject.AddComponent<Slider>();
        Screen.secondsLeft = Label(over.Transform);
        Screen.virtualControls = new SceneObject("Virtual Controls", root);
        Screen.safetyRestartEvent = restart;
        Screen.playerData = Data;
        Screen.endUI = End.SceneObject;
        Screen.fadeUI = Fade;
        // The listeners sit on the canvas object, since both screens start inactive and the
        // game-over screen is only shown by Die.
        Bind.Listen(canvas.SceneObject, restart, _ => Restarts++);
        Bind.Listen(canvas.SceneObject, Level, level => LevelEvents.Add(level));
    }

    public AdsRig Ads { get; }

    public TestGame Game => Ads.Game;

    public AdOverlay Overlay => Ads.Overlay;

    public PlayerData Data { get; }

    public LevelEvent Level { get; }

    public FadeUI Fade { get; }

    public GameOverUI Screen { get; }

    public EndUI End { get; }

    public RecordingAnalyticsApp Analytics { get; } = new();

    public List<LevelEvents> LevelEvents { get; } = [];

    public int Restarts { get; private set; }

    public int Reloads { get; private set; }

    public bool EndShown => End.SceneObject.ActiveSelf;

    public bool Open => Screen.SceneObject.ActiveSelf;

    /// <summary>Lets the adverts load, then the runner dies.</summary>
    public void Die()
    {
        // The wait happens only when no rewarded advert is ready, so a later death with one loaded
        // opens at once. It runs a tenth of a second past the rig's load delay, and so expects the
        // advert to load within that time.
        if (!Ads.Ads.IsRewardedAdLoaded(DaruruDod.AdType.ExtraLive)) Seconds(AdsRig.LoadDelay + 0.1f);
        Screen.SceneObject.SetActive(true);
    }

    public void Seconds(float seconds) => Ads.Seconds(seconds);

    public void Dispose() => Ads.Dispose();

    private static SceneObject Dormant(string name, Transform parent)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.SetActive(false);
        return sceneObject;
    }

    private static Label Label(Transform parent) => RectTransform.Create("Label", parent).SceneObject.AddComponent<Label>();

    private static Button ButtonOn(Transform parent, Action clicked)
    {
        var button = RectTransform.Create("Button", parent).SceneObject.AddComponent<Button>();
        button.Clicked += clicked;
        return button;
    }
}
