namespace tarnwick;

/// <summary>
/// The option that calms the picture for players whom motion troubles: no shake, no white flare on a struck zombie
/// and cuts instead of swoops between views. Off until the player turns it on; read where it acts, so it takes hold
/// at once.
/// </summary>
public static class ReducedMotion
{
    public const string Key = "reduced_motion_pref";

    private static readonly StoredSwitch Stored = new(Key, OnAtFirst: false);

    public static bool On { get => Stored.On; set => Stored.On = value; }
}
