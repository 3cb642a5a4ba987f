using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>
/// Text bound for the log or the terminal, made safe to show: names and texts read from a file may hold line breaks,
/// escape codes or NULs, which would forge log lines or drive the terminal. Each control character is written out as
/// an escape (\n, \r, \t, \0, else \xHH); the rest is left as it is.
/// </summary>
public static class LogText
{
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var first = IndexOfControl(text);
        if (first < 0) return text;
        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (!char.IsControl(c))
            {
                escaped.Append(c);
                continue;
            }
            escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\0' => "\\0",
                _ => "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture),
            });
        }
        return escaped.ToString();
    }

    /// <summary>The first C0 control, DEL or C1 control (which some terminals also obey), or -1.</summary>
    private static int IndexOfControl(string text)
    {
        var low = text.AsSpan().IndexOfAnyInRange('\0', '\x1F');
        var high = text.AsSpan().IndexOfAnyInRange('\x7F', '\x9F');
        return low < 0 ? high : high < 0 ? low : Math.Min(low, high);
    }
}
