using Engine.Preferences;
using Engine.UI;

namespace tarnwick;

/// <summary>
/// A goal that counts what its channels report while its pack is current, and marks itself complete in the
/// preference store. The keys are built from the asset's name, so renaming a mission starts it afresh.
/// </summary>
public abstract class MissionData : DataAsset
{
    public string description = "";
    public ImageShape icon = ImageShape.Circle;
    public int targetNumber;

    /// <summary>Raised with the description on completion; the in-run banner hears it.</summary>
    public StringEvent? missionCompleteEvent;

    public bool Active { get; protected set; }

    // built once: the counting kinds read them on every raise, during a run
    private string? completedKey;
    private string? progressKey;
    private string? progressWarningKey;

    public string CompletedKey => completedKey ??= "mission_" + name + "_completed";

    public string ProgressKey => progressKey ??= "mission_progress_" + name + "_progress";

    public string ProgressWarningKey => progressWarningKey ??= "mission_" + name + "_progress_warning";

    public bool Completed => Prefs.GetInt(CompletedKey) == 1;

    /// <summary>A completion the player has not seen on the missions panel yet.</summary>
    public bool ProgressWarning => Prefs.GetInt(ProgressWarningKey) == 1;

    /// <summary>The stored progress; only the kinds counting over all runs write it.</summary>
    public int GetProgress => Prefs.GetInt(ProgressKey);

    public abstract void Activate();

    public abstract void Deactivate();

    public void DisableWarning() => Prefs.SetInt(ProgressWarningKey, 0);

    protected void Complete()
    {
        if (Completed) return;
        Prefs.SetInt(CompletedKey, 1);
        Prefs.SetInt(ProgressWarningKey, 1);
        missionCompleteEvent?.Raise(description);
    }

    protected override void OnLoad() => Active = false;
}
