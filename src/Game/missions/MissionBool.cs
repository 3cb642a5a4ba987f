using Engine.Preferences;

namespace tarnwick;

/// <summary>Completes when its channel raises true, or at once when a stored flag already says it was done.</summary>
public sealed class MissionBool : MissionData, IMessageEvent<bool>
{
    public BoolEvent boolEvent = null!;

    /// <summary>A key whose stored 1 counts as done (a purchase made before the pack came up).</summary>
    public string? keyPrefsToComplete;

    public override void Activate()
    {
        boolEvent.Add(this);
        Active = true;
        if (!string.IsNullOrEmpty(keyPrefsToComplete) && Prefs.GetInt(keyPrefsToComplete) == 1) Complete();
    }

    public override void Deactivate()
    {
        boolEvent.Remove(this);
        Active = false;
    }

    public void OnRaised(bool value)
    {
        if (Active && value) Complete();
    }
}
