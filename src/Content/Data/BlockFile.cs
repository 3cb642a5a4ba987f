namespace Tarnwick.Content.Data;

/// <summary>
/// Reads a content file of blocks, the shape shared by the wear, powerup and mission files: a block begins with a
/// head, its kind and (for most kinds) its name, and its lines follow, each a key and its words. <c>#</c> begins a
/// comment; blank lines do not count. What the lines mean is for each file's own reader to say.
/// </summary>
public static class BlockFile
{
    /// <param name="kinds">Each kind of block the file holds, and whether its head names it.</param>
    public static IReadOnlyList<ContentBlock> Read(string file, string text, IReadOnlyDictionary<string, bool> kinds)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(kinds);
        var blocks = new List<ContentBlock>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var line = 1; line <= lines.Length; line++)
        {
            var words = Words(lines[line - 1]);
            if (words.Length == 0) continue;
            if (kinds.TryGetValue(words[0], out var named))
            {
                if (named && words.Length != 2) throw new ContentFileException(file, line, $"a {words[0]} begins with '{words[0]} <name>', one word.");
                if (!named && words.Length != 1) throw new ContentFileException(file, line, $"a {words[0]} begins with '{words[0]}' alone.");
                blocks.Add(new ContentBlock(file, words[0], named ? words[1] : null, line));
                continue;
            }
            if (blocks.Count == 0)
                throw new ContentFileException(file, line, $"'{string.Join(' ', words)}' comes before the first block, which begins with {Heads(kinds)}.");
            blocks[^1].Add(words[0], words[1..], line);
        }
        return blocks;
    }

    private static string Heads(IReadOnlyDictionary<string, bool> kinds) =>
        string.Join(" or ", kinds.Select(k => k.Value ? $"'{k.Key} <name>'" : $"'{k.Key}'"));

    private static string[] Words(string text)
    {
        var comment = text.IndexOf('#', StringComparison.Ordinal);
        if (comment >= 0) text = text[..comment];
        return text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
    }
}
