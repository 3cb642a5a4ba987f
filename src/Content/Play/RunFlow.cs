using Engine.Input;
using Engine.Rendering;
using tarnwick;
using Tarnwick.Content.Scenes;

namespace Tarnwick.Content.Play;

/// <summary>
/// How a run ends until the game has its game-over screens: after a death C continues (the safety restart) and R
/// reloads the game scene. With the pilot flying, a death is continued once, then the scene reloads. A small overlay
/// shows the distance, the hit points and these keys.
/// </summary>
public sealed class RunFlow : Component
{
    private const float PilotDelay = 1.5f;

    public GameAssets assets = null!;
    public GameContent content = null!;
    public bool autoplay;
    public ScreenText status = null!;
    public ScreenText hint = null!;

    private Phase phase = Phase.Waiting;
    private int hp = 3;
    private int continues;
    private float deathTime;
    private int shownDistance = -1;
    private int shownHp = -1;
    private Phase shownPhase = (Phase)(-1);
    private long distanceBefore;

    private enum Phase
    {
        Waiting,
        Running,
        Dead,
    }

    /// <summary>Bound to the level channel: the start screen started a run.</summary>
    public void OnLevelEvent(LevelEvents levelEvent)
    {
        if (levelEvent == LevelEvents.LevelStarted) phase = Phase.Running;
    }

    /// <summary>Bound to the hit-points channel.</summary>
    public void OnHpChanged(int value) => hp = value;

    /// <summary>Bound to the runner's game-over channel.</summary>
    public void OnGameOver(SceneObject runner)
    {
        phase = Phase.Dead;
        deathTime = Time.Now;
        content.Totals.Deaths++;
    }

    protected override void Update()
    {
        var input = Host.Input;
        switch (phase)
        {
            case Phase.Dead when ContinueAsked(input):
                phase = Phase.Running;
                continues++;
                assets.SafetyRestart.Raise(SceneObject);
                break;
            case Phase.Dead when ReloadAsked(input):
                // the run is over: its figures go to analytics, as the end screen will send them
                DirizeVudevaroz.LogZombieKilledInRoundEvent(assets.PlayerData.KillsInRound);
                DirizeVudevaroz.LogDistanceInRoundEvent(PlayerData.DistanceInRound);
                DirizeVudevaroz.LogCashInRoundEvent(assets.PlayerData.CashInRound);
                Host.Scenes.Load(GameContent.GameScene);
                break;
        }
        Show();
    }

    protected override void Start() => distanceBefore = content.Totals.Distance;

    private bool ContinueAsked(InputState input) =>
        autoplay ? continues == 0 && Time.Now > deathTime + PilotDelay : input.GetKeyDown(Key.C);

    private bool ReloadAsked(InputState input) =>
        autoplay ? continues > 0 && Time.Now > deathTime + PilotDelay : input.GetKeyDown(Key.R);

    private void Show()
    {
        var distance = PlayerData.DistanceInRound;
        if (distance == shownDistance && hp == shownHp && phase == shownPhase) return;
        shownDistance = distance;
        shownHp = hp;
        shownPhase = phase;
        content.Totals.Distance = distanceBefore + distance;
        // texts change a few times a second at most, so their strings are made only then
        status.Text = phase == Phase.Waiting ? "" : $"{distance} m    {Hearts(hp)}";
        hint.Text = phase switch
        {
            Phase.Dead => autoplay ? "The pilot takes a breath..." : "C: continue    R: start again",
            _ => "",
        };
    }

    private static string Hearts(int hp) => hp switch { <= 0 => "-", 1 => "♥", 2 => "♥♥", _ => "♥♥♥" };
}
