using Engine.Preferences;

namespace tarnwick;

/// <summary>One powerup: its stock lives in the preference store, whether it is active lives only in memory.</summary>
public sealed class PowerupData : DataAsset
{
    public string description = "";
    public ObjectTemplate? template;
    public int price;

    public bool IsActive { get; private set; }

    public int Count => Prefs.GetInt(CountKey);

    private string CountKey => "powerup_" + name + "_count";

    public void Add(int value) => Prefs.SetInt(CountKey, Count + value);

    public void Use()
    {
        if (Count <= 0) return;
        IsActive = true;
        Prefs.SetInt(CountKey, Count - 1);
    }

    public void Deactivate() => IsActive = false;

    protected override void OnLoad() => IsActive = false;
}
