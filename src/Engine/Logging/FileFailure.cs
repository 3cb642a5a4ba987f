namespace Engine.Logging;

/// <summary>Why a file or folder could not be used, in a few words for a message that names the path itself.</summary>
public static class FileFailure
{
    public static string Describe(Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        if (failure is UnauthorizedAccessException) return "permission denied";
        // .NET adds " : 'path'" to the system's words
        var text = failure.Message;
        var quoted = text.IndexOf(" : '", StringComparison.Ordinal);
        return (quoted > 0 ? text[..quoted] : text).ReplaceLineEndings(" ").Trim().TrimEnd('.');
    }
}
