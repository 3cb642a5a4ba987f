using System.Globalization;

namespace Tarnwick.Content.Data;

/// <summary>
/// One block of a <see cref="BlockFile"/>: its head ("hat cap") and its lines, each a key and its words
/// ("price 150"). The getters stop with the file and line of whatever is missing or wrong.
/// </summary>
public sealed class ContentBlock
{
    private readonly List<(string Key, string[] Words, int Line)> lines = [];

    internal ContentBlock(string file, string kind, string? name, int line)
    {
        File = file;
        Kind = kind;
        Name = name;
        Line = line;
    }

    public string File { get; }

    /// <summary>The head's first word: what the block is.</summary>
    public string Kind { get; }

    /// <summary>The head's second word, or null for a block that names nothing.</summary>
    public string? Name { get; }

    /// <summary>The head's line.</summary>
    public int Line { get; }

    internal void Add(string key, string[] words, int line)
    {
        if (lines.Any(l => l.Key == key)) throw new ContentFileException(File, line, $"the {Kind} has a line '{key}' already.");
        lines.Add((key, words, line));
    }

    /// <summary>Stops at the first line whose key is not one of <paramref name="keys"/>.</summary>
    public void Only(params string[] keys)
    {
        foreach (var (key, _, line) in lines)
            if (!keys.Contains(key))
                throw new ContentFileException(File, line, $"'{key}' is not a line of a {Kind}: {string.Join(", ", keys)}.");
    }

    public bool Has(string key) => lines.Any(l => l.Key == key);

    /// <summary>The words after the key; a block without the line stops at its head.</summary>
    public string[] Words(string key) => Find(key).Words;

    /// <summary>The words after the key as one text, single spaced.</summary>
    public string Text(string key) => string.Join(' ', Words(key));

    /// <summary>A whole number above 0, the one word after the key.</summary>
    public int Positive(string key) => Positive(key, Single(key));

    /// <summary>A whole number above 0 written on the key's line.</summary>
    public int Positive(string key, string word)
    {
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            throw Problem(key, $"'{word}' is not a whole number.");
        return n > 0 ? n : throw Problem(key, $"the {key} is {n}; it must be above 0.");
    }

    /// <summary>The one word after the key, which must be one of <paramref name="choices"/>.</summary>
    public T Choice<T>(string key, IReadOnlyDictionary<string, T> choices) => Choice(key, Single(key), choices);

    public T Choice<T>(string key, string word, IReadOnlyDictionary<string, T> choices) =>
        choices.TryGetValue(word, out var value) ? value : throw Problem(key, $"'{word}' is not one the game knows for '{key}': {string.Join(", ", choices.Keys)}.");

    /// <summary>A problem on the key's line, or on the head when the block has no such line.</summary>
    public ContentFileException Problem(string key, string problem) =>
        new(File, lines.FirstOrDefault(l => l.Key == key).Line is > 0 and var line ? line : Line, problem);

    /// <summary>A problem with the block as a whole, at its head.</summary>
    public ContentFileException Problem(string problem) => new(File, Line, problem);

    private string Single(string key) =>
        Words(key) is [var word] ? word : throw Problem(key, $"'{key}' takes one word.");

    private (string Key, string[] Words, int Line) Find(string key)
    {
        var found = lines.FirstOrDefault(l => l.Key == key);
        if (found.Key == null) throw Problem($"the {Kind}{(Name == null ? "" : " " + Name)} has no line '{key} ...'.");
        if (found.Words.Length == 0) throw new ContentFileException(File, found.Line, $"'{key}' needs a value.");
        return found;
    }
}
