using Engine.Animation;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// The ghost of the best run on these streets: from the run's start it runs beside the runner in the lane and at the
/// distance the best run had at that moment, and the HUD's figure says how many metres he is ahead of it or behind.
/// Without a kept run for these streets, or with the option off, neither shows.
/// </summary>
public sealed class GhostRunner : Component
{
    public static readonly int RunTrigger = Animator.StringToHash("Run");
    public static readonly int JumpTrigger = Animator.StringToHash("Jump");
    public static readonly int IdleTrigger = Animator.StringToHash("Idle");

    /// <summary>Height above which the ghost is drawn in its jump.</summary>
    public const float JumpHeight = 0.35f;

    public GhostRecorder recorder = null!;
    public SceneObject model = null!;
    public Animator? animator;

    /// <summary>The HUD's "+12 m" against the ghost.</summary>
    public Label? gap;
    public Color ahead = Color.White;
    public Color behind = Color.White;

    private GhostRun? run;
    private int shownGap = int.MinValue;
    private int pose = -1;
    private float lastDistance;

    public GhostRun? Run => run;

    /// <summary>Whole metres the runner is ahead of the ghost; negative behind.</summary>
    public int Gap { get; private set; }

    /// <summary>The gap as the HUD says it, with a true minus sign.</summary>
    public static string GapText(int metres) => metres >= 0 ? $"+{metres} m" : $"\u2212{-metres} m";

    protected override void Start()
    {
        var streets = RunStreets.Current.Key;
        if (streets != null && GhostOption.On) run = Host.Services.Get<IGhostShelf>()?.Best(streets);
        if (run != null) Log.Info($"The ghost of the best run on the streets {streets} ({run.Score} points) races along.");
        Show(false);
    }

    protected override void LateUpdate()
    {
        if (run == null) return;
        if (!recorder.Running)
        {
            Show(false);
            return;
        }
        Show(true);
        var at = run.At(recorder.Elapsed);
        Transform.Position = new Vector3(at.X, at.Y, at.Distance - recorder.Distance);
        Pose(at.Distance > lastDistance ? at.Y > JumpHeight ? JumpTrigger : RunTrigger : IdleTrigger);
        lastDistance = at.Distance;
        Gap = (int)MathF.Round(recorder.Distance - at.Distance);
        if (gap == null || Gap == shownGap) return;
        shownGap = Gap;
        gap.Text = GapText(Gap);
        gap.Color = Gap >= 0 ? ahead : behind;
    }

    private void Show(bool shown)
    {
        if (model.ActiveSelf != shown) model.SetActive(shown);
        if (gap != null && gap.SceneObject.ActiveSelf != shown) gap.SceneObject.SetActive(shown);
    }

    private void Pose(int trigger)
    {
        if (animator == null || trigger == pose) return;
        pose = trigger;
        animator.SetTrigger(trigger);
    }
}
