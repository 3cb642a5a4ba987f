/*
 * Parses the text of one zone file into a ZoneLayouts in a single pass, then checks and assembles
 * what it gathered. ReadAll splits each line into words and hands them to Statement, which takes
 * the zone's name first, then the zone's own lines and chunk headings, and passes other lines to
 * ChunkLine for the newest chunk. Chunks are kept as drafts and become layouts only when the whole
 * file has been read. The current line number is shared state: Problem puts it into each
 * exception, so it must point at the right line before a check can fail.
 */
using System.Globalization;

namespace Tarnwick.Content.Track;

/// <summary>
/// Reads one zone file into the zone's layouts: the zone's own lines, then its chunks, each begun by its role and
/// name and followed by its lines and its grid (the format is written up for designers in README.md beside the
/// zone files). A file that cannot be read stops with a <see cref="LayoutFileException"/> naming the file and the
/// line; whether what reads is also fair is for <see cref="LayoutRules"/> and <see cref="ZoneRules"/> to say.
/// </summary>
public sealed class ZoneFile
{
    private readonly string file;
    /// <summary>
    /// Drafts in file order. The last one receives the chunk lines being read, and a non-empty list
    /// means the zone's own lines are over.
    /// </summary>
    private readonly List<ChunkDraft> chunks = [];
    /// <summary>
    /// Decoration by verge letter, handed to each draft when its layout is made.
    /// </summary>
    private readonly Dictionary<char, Decoration[]> verges = [];
    /// <summary>
    /// One-based number of the line that Problem reports; ReadAll moves it back to an earlier line
    /// for the checks made after reading.
    /// </summary>
    private int line;
    private string? name;
    private int nameLine;
    /// <summary>
    /// Null until a 'deal' line is read, which is how ReadAll notices that the line is absent.
    /// </summary>
    private (int Min, int Max, bool NoRepeat)? deal;
    private float? safetyY;

    private ZoneFile(string file) => this.file = file;

    public static ZoneLayouts Read(string file, string text) => new ZoneFile(file).ReadAll(text);

    private ZoneLayouts ReadAll(string text)
    {
        // Line endings are made uniform first, so that the count matches what an editor shows.
        // Empty text still yields one empty line, which ends in the 'holds no zone' problem.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        // The field itself is the loop counter, so a problem found anywhere below names the line
        // being read.
        for (line = 1; line <= lines.Length; line++)
        {
            var words = Words(lines[line - 1]);
            if (words.Length > 0) Statement(words);
        }
        // The loop leaves the counter one past the end; this brings it back to the last line.
        line = lines.Length;
        if (name == null) throw Problem("the file holds no zone; it begins with 'zone <name>'.");
        foreach (var chunk in chunks)
        {
            line = chunk.Line;
            if (chunk.RowCount == 0) throw Problem($"the chunk {chunk.Name} has no rows.");
        }
        // What is still missing concerns the zone as a whole, so it is reported at the 'zone'
        // line.
        line = nameLine;
        var style = ZoneStyles.Named(name) ?? throw Problem($"no look is made for a zone called '{name}'.");
        if (deal is not { } d) throw Problem("the zone says nowhere how many middle chunks it deals ('deal 2 to 3 without repeats').");
        if (safetyY is not { } floor) throw Problem("the zone says nowhere where its safety floor is ('safety floor street').");
        var safety = chunks.Where(c => c.Role == "safety").ToList();
        if (safety.Count != 1) throw Problem($"the zone has {safety.Count} safety chunks; it needs one.");
        return new ZoneLayouts(name, style, d.Min, d.Max, d.NoRepeat, Layouts("opening"), Layouts("middle"), Layouts("ending"), Layout(safety[0]), floor);
    }

    private ChunkLayout[] Layouts(string role) => [.. chunks.Where(c => c.Role == role).Select(Layout)];

    /// <summary>
    /// The draft supplies its own line number with a problem, because by now the shared one no
    /// longer follows the chunk.
    /// </summary>
    private ChunkLayout Layout(ChunkDraft chunk) => chunk.Layout(verges, (at, problem) => new LayoutFileException(file, at, problem));

    /// <summary>
    /// A '#' starts a comment wherever it stands, so 'deal 2 to 3 without repeats # calm' gives six
    /// words, and a line with only a comment gives none and is skipped.
    /// </summary>
    private static string[] Words(string text)
    {
        var comment = text.IndexOf('#', StringComparison.Ordinal);
        if (comment >= 0) text = text[..comment];
        return text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
    }

    private void Statement(string[] words)
    {
        if (name == null)
        {
            if (words[0] != "zone" || words.Length < 2) throw Problem("a zone file begins with 'zone <name>'.");
            name = string.Join(' ', words[1..]);
            nameLine = line;
            // The name 'old town' must stand in old_town.zone. The comparison is case-sensitive
            // and ignores any folder in the path.
            var expected = name.Replace(' ', '_').ToLowerInvariant() + ".zone";
            if (expected != Path.GetFileName(file)) throw Problem($"the zone '{name}' belongs in a file called {expected}.");
            return;
        }
        switch (words)
        {
            case ["deal", var min, "to", var max, var repeats and ("with" or "without"), "repeats"]:
                Header();
                deal = (Number(min), Number(max), repeats == "without");
                return;
            case ["safety", "floor", var floor and ("street" or "roofs")]:
                Header();
                safetyY = floor == "roofs" ? TrackMetrics.RoofHeight : 0;
                return;
            // The second word must be exactly one letter and a colon; 'verge f : bin 1' does not
            // match and falls through to the checks below.
            case ["verge", [var letter, ':'], .. var decorations]:
                Header();
                Verge(letter, decorations);
                return;
            // A chunk's name is a single word. The heading's line is kept for problems found after
            // reading.
            case [var role and ("opening" or "middle" or "ending" or "safety"), var chunk]:
                chunks.Add(new ChunkDraft(role, chunk, line));
                return;
        }
        if (chunks.Count == 0)
            throw Problem($"'{string.Join(' ', words)}' is not a line of a zone: 'deal ...', 'safety floor ...', 'verge ...' or a chunk ('middle <name>').");
        ChunkLine(chunks[^1], words);
    }

    /// <summary>The zone's own lines come before its chunks, so that they are found at the top.</summary>
    private void Header()
    {
        if (chunks.Count > 0) throw Problem("the zone's own lines come before its first chunk.");
    }

    private void ChunkLine(ChunkDraft chunk, string[] words)
    {
        switch (words)
        {
            case ["fork", "lane", var lane, "at", var metre]:
                chunk.Fork = (Number(lane), Number(metre));
                return;
            case ["gate", "at", var metre, "lanes", var lanes, var level and ("street" or "roofs")]:
                var (min, max) = Range(lanes);
                chunk.Gates.Add(new RouteGate(Number(metre), min, max, level == "roofs"));
                return;
            case ["ends", "on", "roofs"]:
                chunk.EndsOnRoof = true;
                return;
            // Without a last word the zombies stand from base difficulty on; a last word other
            // than mid or hard fails the match and is refused below.
            case ["zombies", var count, "at", var metres, "lanes", var lanes, .. var level] when level is [] or ["mid" or "hard"]:
                var (from, to) = Range(metres);
                var (left, right) = Range(lanes);
                var since = level switch { [] => LayoutDifficulty.Base, ["mid"] => LayoutDifficulty.Mid, _ => LayoutDifficulty.Hard };
                chunk.Zombies.Add(new ZombieStretch(Number(count), from, to, left, right, since));
                return;
            case ["spots", [var digit], var danger, .. var rest] when LayoutReader.SpotDigits.Contains(digit):
                if (!chunk.AddSpots(Spots(digit, danger, rest), line)) throw Problem($"the chunk has a line 'spots {digit}' already.");
                return;
        }
        // A bar in the first word marks an attempted grid row, so a misshapen row gets the message
        // about row format instead of the list of chunk lines.
        if (!words[0].Contains('|', StringComparison.Ordinal))
            throw Problem($"'{string.Join(' ', words)}' is not a line of a chunk: a grid row, 'fork ...', 'gate ...', 'ends on roofs', 'spots ...' or 'zombies ...'.");
        Row(chunk, words);
    }

    /// <summary>One metre of a chunk: verges and lanes, the mid and hard overlays, and the pickups.</summary>
    private void Row(ChunkDraft chunk, string[] words)
    {
        // In '.|...|.' the verges are characters 0 and 6, the bars 1 and 5, the lanes 2 to 4.
        // Words are split at blanks, so an empty cell has to be written '.'.
        if (words is not [{ Length: 7 } street, { Length: 3 } mid, { Length: 3 } hard, { Length: 3 } pickups] || street[1] != '|' || street[5] != '|')
            throw Problem("a row is 'verge|lanes|verge mid hard pickups', like '.|...|.  ...  ...  ...'.");
        var lanes = street[2..5];
        Letters(lanes, LayoutRules.IsBaseLetter, "the lanes");
        Letters(mid, LayoutRules.IsOverlayLetter, "the mid overlay");
        Letters(hard, LayoutRules.IsOverlayLetter, "the hard overlay");
        Letters(pickups, ChunkDraft.PickupLetters.Contains, "the pickups");
        chunk.AddRow(line, street[0], lanes, street[6], mid, hard, pickups);
    }

    /// <summary>"spots 1 jump", "spots 2 lethal: car van fill 1": the class, the hazards it may draw, how many spots get one.</summary>
    private SpotGroup Spots(char digit, string word, string[] rest)
    {
        var named = word.EndsWith(':');
        var className = word.TrimEnd(':');
        var danger = className switch
        {
            "jump" => DangerClass.Jump,
            "slide" => DangerClass.Slide,
            "lethal" => DangerClass.Lethal,
            _ => throw Problem($"'{className}' is not a class of spot: jump, slide or lethal."),
        };
        var fill = Array.IndexOf(rest, "fill");
        int? count = null;
        if (fill >= 0)
        {
            // For 'car van fill 1' the word is at index 2 of 4, which is 4 - 2, so the count is 1
            // and 'car van' remains. A 'fill' without its number fails here.
            if (fill != rest.Length - 2) throw Problem("'fill' comes last, with the number of spots to fill: 'fill 2'.");
            count = Number(rest[^1]);
            rest = rest[..fill];
        }
        // Tested after 'fill' has been cut off, so 'spots 1 jump fill 2' needs no colon.
        if (!named && rest.Length > 0) throw Problem($"the hazards of spots {digit} follow a colon: 'spots {digit} {className}: {string.Join(' ', rest)}'.");
        SpotHazard[] hazards = named
            ? [.. rest.Select(n => SpotHazards.Named(n) ?? throw Problem($"'{n}' is not a hazard a spot can draw: {string.Join(", ", SpotHazards.All.Select(h => h.Name))}."))]
            : SpotHazards.Plain(danger);
        return new SpotGroup(digit, danger, hazards, count);
    }

    /// <summary>"verge f: bin 1-2, bench 0-1": what a verge area of that letter is filled with.</summary>
    private void Verge(char letter, string[] words)
    {
        if (letter == '.' || letter == '|' || char.IsUpper(letter)) throw Problem($"'{letter}' cannot stand for decoration; use a lower-case letter.");
        if (verges.ContainsKey(letter)) throw Problem($"the zone has a line 'verge {letter}:' already.");
        // The words are joined again because commas, not blanks, separate entries; an empty entry,
        // as after a trailing comma, is dropped.
        var entries = string.Join(' ', words).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (entries.Length == 0) throw Problem($"verge {letter} names no decoration.");
        verges[letter] = [.. entries.Select(Decoration)];
    }

    /// <summary>"bin 1-2" or "bench 1".</summary>
    private Decoration Decoration(string entry)
    {
        if (entry.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var kindName, var amount])
            throw Problem($"'{entry}' is not a decoration and its number, like 'bin 1-2'.");
        var kind = Decorations.Named(kindName) ?? throw Problem($"'{kindName}' is not a decoration: {string.Join(", ", Decorations.Kinds.Select(k => k.Name))}.");
        // A single number serves as both ends: 'bench 1' becomes 1 to 1.
        var (min, max) = amount.Contains('-', StringComparison.Ordinal) ? Range(amount) : (Number(amount), Number(amount));
        return min <= max ? new Decoration(kind, min, max) : throw Problem($"'{amount}' runs backwards; the fewest come first.");
    }

    private void Letters(string cells, Func<char, bool> allowed, string where)
    {
        foreach (var c in cells)
            if (!allowed(c)) throw Problem($"'{c}' is not a letter {where} may hold.");
    }

    /// <summary>
    /// Accepts digits only, with no sign, blank or separator, so a result is never negative. A
    /// number too large for an int is refused with the same message.
    /// </summary>
    private int Number(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : throw Problem($"'{word}' is not a whole number.");

    /// <summary>"1-2" as its two ends.</summary>
    private (int Min, int Max) Range(string word)
    {
        // Splits at the first dash, so '1-2-3' fails on '2-3' and '-2' on the empty left end. The
        // order of the ends is left to the caller.
        var dash = word.IndexOf('-', StringComparison.Ordinal);
        if (dash < 0) throw Problem($"'{word}' is not a range like 1-2.");
        return (Number(word[..dash]), Number(word[(dash + 1)..]));
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in '?? throw' and switch
    /// expressions.
    /// </summary>
    private LayoutFileException Problem(string problem) => new(file, line, problem);
}
