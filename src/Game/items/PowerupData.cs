using Engine.Preferences;

namespace tarnwick;

/// <summary>One powerup: its stock lives in the preference store, whether it is active lives only in memory.</summary>
public sealed class PowerupData : DataAsset
{
    /// <summary>Shop text.</summary>
    public string description = "";

    /// <summary>The visual worn on the runner while the powerup is active.</summary>
    public ObjectTemplate? template;

    /// <summary>Shop price in cash.</summary>
    public int price;

    public bool IsActive { get; private set; }

    /// <summary>How many the player owns.</summary>
    public int Count => Prefs.GetInt(CountKey, 0);

    // built once: the stock is read while the shop is open
    private string? countKey;

    private string CountKey => countKey ??= "powerup_" + name + "_count";

    /// <summary>False when the stock is at the largest count it can hold, so one more cannot be kept.</summary>
    public bool HasRoom => StoredCounter.Fits(Count, 1);

    public void Add(int value) => Prefs.SetInt(CountKey, StoredCounter.Add(Count, value));

    /// <summary>Spends one from the stock on this run; with none in stock nothing happens.</summary>
    public void Use()
    {
        var count = Count;
        if (count <= 0) return;
        IsActive = true;
        Prefs.SetInt(CountKey, count - 1);
    }

    public void Deactivate() => IsActive = false;

    protected override void OnLoad() => IsActive = false;
}
