using Engine.Preferences;

namespace tarnwick;

/// <summary>
/// How large every screen is drawn, text and all, as a percentage of its design (80 to 150, in steps of 10), kept
/// in the preference store. A stored value outside the steps reads as 100; it takes hold at once.
/// </summary>
public static class TextSize
{
    public const string Key = "text_size_pref";

    public const int Smallest = 80;
    public const int Largest = 150;
    public const int Step = 10;
    public const int Designed = 100;

    public static int Percent
    {
        get => Prefs.GetInt(Key, Designed) is var stored && IsStep(stored) ? stored : Designed;
        set
        {
            Prefs.SetInt(Key, Math.Clamp((int)MathF.Round(value / (float)Step) * Step, Smallest, Largest));
            Apply();
        }
    }

    public static bool IsStep(int percent) => percent is >= Smallest and <= Largest && percent % Step == 0;

    /// <summary>Draws the host's canvases at the kept size.</summary>
    public static void Apply() => GameHost.Current.Rendering.UI.UiScale = Percent / 100f;
}
