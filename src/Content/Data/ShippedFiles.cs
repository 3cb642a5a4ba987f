namespace Tarnwick.Content.Data;

/// <summary>The content files shipped inside Content (the wear, powerups and missions), by file name.</summary>
public static class ShippedFiles
{
    public const string Wear = "wear.txt";
    public const string Powerups = "powerups.txt";
    public const string Missions = "missions.txt";

    /// <summary>The text of a shipped file, or null when there is none of that name.</summary>
    public static string? Find(string file)
    {
        using var stream = typeof(ShippedFiles).Assembly.GetManifestResourceStream("Data/" + file);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The text of a shipped file; a missing one stops like a damaged one.</summary>
    public static string Read(string file) =>
        Find(file) ?? throw new ContentFileException(file, 0, "the file is missing from the game's content.");
}
