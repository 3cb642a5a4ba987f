namespace tarnwick;

/// <summary>The option that shows a run's ghost, on until the player turns it off.</summary>
public static class GhostOption
{
    private const string Key = "ghost_pref";

    private static readonly StoredSwitch Stored = new(Key, OnAtFirst: true);

    public static bool On { get => Stored.On; set => Stored.On = value; }
}
