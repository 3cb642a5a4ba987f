using Engine.Preferences;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The cue of a run's opening, while the runner takes his pose and presses do nothing: "GET READY", then "GO" as the
/// street starts to move, and on a player's first runs the controls' hint under it, so nobody presses into nothing
/// without knowing why. The runs that showed the hint are counted in the preference store.
/// </summary>
public sealed class ReadyCueUI : Component
{
    public const string HintRunsKey = "controls_hint_runs_pref";

    /// <summary>Runs that show the hint.</summary>
    public const int HintRuns = 3;

    public const string ReadyText = "GET READY";
    public const string GoText = "GO";

    public Label cue = null!;

    /// <summary>The hint's words, written for the keys the player chose as each run starts.</summary>
    public Label? hintText;

    public KeyBindings? keyBindings;

    /// <summary>The hint's card, faded as a whole.</summary>
    public CanvasGroup? hint;

    /// <summary>Seconds the cue takes to come in, while the start screen goes.</summary>
    public float fadeInSeconds = 0.3f;

    /// <summary>Seconds "GO" shows as the run begins.</summary>
    public float goSeconds = 0.8f;

    /// <summary>Seconds the hint stays into the run, the last half second fading.</summary>
    public float hintSeconds = 2.5f;

    private bool waiting;
    private float sinceReady;
    private float sinceGo = -1;

    /// <summary>Bound to the level channel: a run starts with the runner's pose.</summary>
    public void OnLevelEvent(LevelEvents levelEvent)
    {
        if (levelEvent != LevelEvents.LevelStarted) return;
        waiting = true;
        sinceReady = 0;
        sinceGo = -1;
        cue.Text = ReadyText;
        cue.Alpha = 0;
        cue.SceneObject.SetActive(true);
        if (hint == null) return;
        var runs = Prefs.GetInt(HintRunsKey, 0);
        if (runs >= HintRuns) return;
        Prefs.SetInt(HintRunsKey, runs + 1);
        if (hintText != null) hintText.Text = ControlsHint(keyBindings);
        hint.Alpha = 0;
        hint.SceneObject.SetActive(true);
    }

    /// <summary>The controls as the hint names them: "←/→ or drag to change lanes, ↑ jump, ↓ slide, Space punch" by default.</summary>
    public static string ControlsHint(KeyBindings? keys)
    {
        string Name(KeyAction action) => KeyNames.Of(keys?.KeyOf(action) ?? KeyBindings.DefaultOf(action));
        return $"{Name(KeyAction.LaneLeft)}/{Name(KeyAction.LaneRight)} or drag to change lanes,\n" +
            $"{Name(KeyAction.Jump)} jump, {Name(KeyAction.Slide)} slide, {Name(KeyAction.Punch)} punch";
    }

    /// <summary>Bound to the runner's chunk-start event: the first after the pose is the run's start.</summary>
    public void OnChunksStart(SceneObject _)
    {
        if (!waiting) return;
        waiting = false;
        sinceGo = 0;
        cue.Text = GoText;
    }

    protected override void Awake()
    {
        cue.SceneObject.SetActive(false);
        hint?.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (waiting)
        {
            sinceReady += Time.DeltaTime;
            var shown = fadeInSeconds > 0 ? Math.Clamp(sinceReady / fadeInSeconds, 0, 1) : 1;
            cue.Alpha = shown;
            if (hint != null) hint.Alpha = shown;
            // a slow beat while the street waits
            cue.RectTransform.Scale = 1 + 0.04f * MathF.Sin(sinceReady * 6);
            return;
        }
        if (sinceGo < 0) return;
        sinceGo += Time.DeltaTime;
        var t = sinceGo / goSeconds;
        // "GO" comes in large, settles, and fades in its second half
        cue.RectTransform.Scale = 1.5f - 0.5f * Math.Clamp(t * 4, 0, 1);
        cue.Alpha = Math.Clamp(2 - 2 * t, 0, 1);
        if (t >= 1) cue.SceneObject.SetActive(false);
        if (hint != null)
        {
            hint.Alpha = Math.Clamp((hintSeconds - sinceGo) * 2, 0, 1);
            if (sinceGo >= hintSeconds) hint.SceneObject.SetActive(false);
        }
        if (t >= 1 && sinceGo >= hintSeconds) sinceGo = -1;
    }
}
