using System.Globalization;

namespace Engine.UI;

/// <summary>
/// The decimal texts of the numbers counters show most (metres, cash, kills), made together on first use, so a counter that
/// changes every frame allocates nothing; larger and negative numbers are formatted each time.
/// </summary>
internal static class NumberText
{
    private const int Made = 10_000;

    private static readonly string[] Texts = MakeTexts();

    public static string Of(int value) => (uint)value < Made ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeTexts()
    {
        var texts = new string[Made];
        for (var i = 0; i < Made; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
