using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Play;

/// <summary>
/// How a run starts until the game has its start screen: any key or tap starts it (the pilot starts at once), under
/// a title and the keys. What follows a death is the game-over and end screens' business.
/// </summary>
public sealed class RunFlow : Component
{
    public MusicSelecter? music;
    public GameAssets assets = null!;
    public bool autoplay;
    public ScreenText hint = null!;
    public ScreenText title = null!;

    private Phase phase = Phase.Waiting;
    private Phase shownPhase = (Phase)(-1);

    private enum Phase
    {
        Waiting,
        Running,
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (phase == Phase.Waiting && (autoplay || input.AnyKeyPressed || input.PointerReleased))
        {
            phase = Phase.Running;
            // every run starts with no powerup on, as the start screen will see to
            assets.Protection.Deactivate();
            assets.CashBooster.Deactivate();
            assets.LevelEvent.Raise(LevelEvents.LevelStarted);
            // no banner during a run
            DaruruDod.Instance.DestroyBanner();
        }
        Show();
    }

    protected override void Start() => DaruruDod.Instance.LoadBanner();

    // the start screen opens with the menu music
    protected override void OnEnable() => music?.PlayMusicMenu();

    private void Show()
    {
        if (phase == shownPhase) return;
        shownPhase = phase;
        title.Text = phase == Phase.Waiting ? "TARNWICK" : "";
        hint.Text = phase == Phase.Waiting
            ? "Press any key or tap to run\n\u2190 \u2192  A D : change lane\n\u2191 W : jump    \u2193 S : slide\nspace : punch (in the air: kick)"
            : "";
    }
}
