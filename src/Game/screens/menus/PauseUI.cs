using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.Input;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// Pauses a run: Esc, the pause key (P unless rebound) or a pad's Start, or the window going to the background, stop game time and hold every
/// sound, and the pause panel offers to resume or to quit to the start screen. The same keys, or the back key,
/// resume. Only a run in progress pauses: not the start screen, not a death. The HUD's pause button, for mouse
/// and touch, shows only while the run may be paused.
/// </summary>
public sealed class PauseUI : Component
{
    public Animator panel = null!;
    public Button resume = null!;
    public FadeUI? fade;
    public PlayerData? playerData;
    public Button? pauseButton;

    /// <summary>The pause key the player chose (P unless rebound); Esc always pauses too.</summary>
    public KeyBindings? keyBindings;

    private bool running;
    private bool hadFocus = true;

    public bool IsPaused { get; private set; }

    /// <summary>Bound to the level channel: a started run may be paused.</summary>
    public void OnLevelEvent(LevelEvents levelEvent)
    {
        if (levelEvent == LevelEvents.LevelStarted) SetRunning(true);
    }

    /// <summary>Bound to the game-over channel: a death is not paused.</summary>
    public void OnGameOver(SceneObject runner) => SetRunning(false);

    /// <summary>Bound to the safety restart: the continued run may be paused again.</summary>
    public void OnSafetyRestart(SceneObject runner) => SetRunning(true);

    /// <summary>The HUD's pause button: pauses a run in progress.</summary>
    public void OnPauseButton()
    {
        if (running) Pause();
    }

    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        Time.TimeScale = 0;
        Host.Audio.Pause();
        Host.Routines.Stop(this, nameof(HideLater));
        panel.SceneObject.SetActive(true);
        panel.SetTrigger(StartUI.Show);
        Host.Rendering.UI.Focus(resume);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        CarryOn();
        panel.SetTrigger(StartUI.Hide);
        StartRoutine(HideLater(), nameof(HideLater));
    }

    /// <summary>Ends the run, which still counts in the figures as far as it went, and goes back to the start screen.</summary>
    public void Quit()
    {
        if (!IsPaused) return;
        SetRunning(false);
        // else the longest run could be longer than all the distance ever run, and its score never the best;
        // the world stops first, so the fade to the start screen adds no metres the figures never hear of
        GameManager.Instance?.StopMove();
        playerData?.StoreRound();
        // a run quit in its opening pose would set off under the fade and run metres after its figures were kept
        if (SceneObject.FindWithTag(Tags.Player)?.GetComponent<Runner>() is { } runner) runner.Enabled = false;
        CarryOn();
        if (fade != null) fade.FadeIn(true);
        else Host.Scenes.Load(Host.Scenes.Active.BuildIndex);
    }

    protected override void Update()
    {
        var input = Host.Input;
        var lostFocus = hadFocus && !input.HasFocus;
        hadFocus = input.HasFocus;
        var toggle = input.GetKeyDown(Key.Escape) || input.GetKeyDown(keyBindings?.KeyOf(KeyAction.Pause) ?? Key.P) || input.GetButtonDown(GamepadButton.Start);
        if (IsPaused)
        {
            if (toggle || input.BackPressed) Resume();
        }
        else if (running && (toggle || lostFocus)) Pause();
    }

    // a scene reload while paused must not leave the next scene frozen or silent
    protected override void OnDestroy()
    {
        if (IsPaused) CarryOn();
    }

    protected override void Awake() => SetRunning(false);

    private void SetRunning(bool value)
    {
        running = value;
        pauseButton?.SceneObject.SetActive(value);
    }

    private void CarryOn()
    {
        IsPaused = false;
        Time.TimeScale = 1;
        Host.Audio.Resume();
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(StartUI.HideSeconds);
        panel.SceneObject.SetActive(false);
    }
}
