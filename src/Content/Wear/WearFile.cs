using Tarnwick.Content.Data;

namespace Tarnwick.Content.Wear;

/// <summary>
/// Reads the wear file: a block per hat or backpack, in the shop's order, each with its price. Every name is
/// unique and has a model in <see cref="WearModels"/>; a file that breaks a rule stops with its file and line.
/// </summary>
public sealed class WearFile
{
    private static readonly Dictionary<string, bool> Kinds = new() { ["hat"] = true, ["backpack"] = true };

    private WearFile(IReadOnlyList<WearItem> hats, IReadOnlyList<WearItem> backpacks)
    {
        Hats = hats;
        Backpacks = backpacks;
    }

    public IReadOnlyList<WearItem> Hats { get; }

    public IReadOnlyList<WearItem> Backpacks { get; }

    /// <summary>The wear shipped inside Content.</summary>
    public static WearFile Shipped() => Read(ShippedFiles.Wear, ShippedFiles.Read(ShippedFiles.Wear));

    public static WearFile Read(string file, string text)
    {
        var hats = new List<WearItem>();
        var backpacks = new List<WearItem>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var block in BlockFile.Read(file, text, Kinds))
        {
            var name = block.Name!;
            block.Only("price");
            if (!names.Add(name)) throw block.Problem($"the name {name} is used twice; each item's name is its key in the store.");
            if (WearModels.Named(block.Kind, name) == null)
                throw block.Problem($"no model is made for a {block.Kind} called '{name}'; add one to WearModels.cs.");
            (block.Kind == "hat" ? hats : backpacks).Add(new WearItem(name, block.Positive("price")));
        }
        if (hats.Count == 0 || backpacks.Count == 0) throw new ContentFileException(file, 0, "the shop needs at least one hat and one backpack.");
        return new WearFile(hats, backpacks);
    }
}
