namespace tarnwick;

/// <summary>
/// The colour-safe hazards option: jump, slide and lethal hazards then differ by pattern as well as colour. Hazards
/// read it as they are built, so a change shows from the next chunk dealt. Off unless stored as 1.
/// </summary>
public static class HazardPatterns
{
    public const string Key = "colour_safe_hazards_pref";

    private static readonly StoredSwitch Stored = new(Key, OnAtFirst: false);

    public static bool On { get => Stored.On; set => Stored.On = value; }
}
