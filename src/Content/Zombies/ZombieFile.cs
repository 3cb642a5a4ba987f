using Tarnwick.Content.Data;

namespace Tarnwick.Content.Zombies;

/// <summary>
/// Reads the zombie file: a block per kind, in the order a zone's areas draw them, each naming the body code makes
/// for it and setting its size, hit points, reach and voice. Names are unique; a file that breaks a rule stops with
/// its file and line.
/// </summary>
public static class ZombieFile
{
    private static readonly Dictionary<string, bool> Kinds = new() { ["zombie"] = true };

    /// <summary>The kinds shipped inside Content.</summary>
    public static IReadOnlyList<ZombieKind> Shipped() => Read(ShippedFiles.Zombies, ShippedFiles.Read(ShippedFiles.Zombies));

    public static IReadOnlyList<ZombieKind> Read(string file, string text)
    {
        var kinds = new List<ZombieKind>();
        foreach (var block in BlockFile.Read(file, text, Kinds))
        {
            var name = block.Name!;
            block.Only("body", "scale", "hp", "reach", "voice");
            if (kinds.Any(k => k.Name == name)) throw block.Problem($"the name {name} is used twice.");
            var body = block.Text("body");
            kinds.Add(new ZombieKind(
                name,
                ZombieBody.Named.TryGetValue(body, out var made) ? made
                    : throw block.Problem("body", $"'{body}' is not a body the game makes: {string.Join(", ", ZombieBody.Named.Keys)}."),
                block.Number("scale", 0.5f),
                block.Positive("hp"),
                block.Number("reach", 1),
                block.Number("voice", 0.25f)));
        }
        return kinds.Count > 0 ? kinds : throw new ContentFileException(file, 0, "the file holds no zombie; it begins with 'zombie <name>'.");
    }
}
