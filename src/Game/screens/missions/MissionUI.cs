using Engine.UI;

namespace tarnwick;

/// <summary>One mission card: icon, description, progress toward the target, its number and the completed mark.</summary>
public sealed class MissionUI : Component
{
    public Image image = null!;
    public Label text = null!;
    public SceneObject completedImage = null!;
    public Slider progressSlider = null!;
    public Label progressText = null!;
    public Label missionOrderNumber = null!;

    /// <summary>"of" and the target, beside the progress.</summary>
    public Label? targetText;
    public CanvasGroup? canvasGroup;

    public void Initialize(MissionData mission, int orderNumber)
    {
        image.Shape = mission.icon;
        text.Text = mission.description;
        completedImage.SetActive(false);
        var completed = mission.Completed;
        // a mission counted within one run stores nothing, so a done one reads as full rather than as nought
        var progress = completed ? Math.Max(mission.GetProgress, mission.targetNumber) : mission.GetProgress;
        progressSlider.Max = Math.Max(1, mission.targetNumber);
        progressSlider.SetValueWithoutNotify(progress);
        progressText.SetNumber(progress);
        missionOrderNumber.SetNumber(orderNumber);
        if (targetText != null) targetText.Text = "/ " + mission.targetNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetAlpha(1);
        if (completed) completedImage.SetActive(true);
    }

    public void SetAlpha(float alpha)
    {
        // the panel may ask before this card has been enabled, on its first opening
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
    }

    protected override void OnEnable() => canvasGroup = GetComponent<CanvasGroup>();
}
