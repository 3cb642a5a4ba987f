/*
 * Turns the text of a mission file into packs of missions, checking it on the way. Read walks the
 * blocks in file order, gathering each mission under the latest pack head, and only then has Pack
 * check each group's size and prize. Mission parses one block on its own, with words looked up in
 * tables built from the enums and from MissionChannels. The first broken rule throws, so a caller
 * gets the whole list or nothing.
 */
using System.Text;
using Engine.UI;
using tarnwick;
using Tarnwick.Content.Data;

namespace Tarnwick.Content.Missions;

/// <summary>
/// Reads the mission file: a <c>pack</c> block with its prize, then that pack's three <c>mission</c> blocks, easy
/// packs first. Names are unique (they are the missions' keys in the store), targets and prizes above 0, and every
/// prize, icon and channel one the game knows; a file that breaks a rule stops with its file and line.
/// </summary>
public static class MissionFile
{
    public const int PackSize = 3;

    private static readonly Dictionary<string, bool> Kinds = new() { ["pack"] = false, ["mission"] = true };

    /// <summary>
    /// The file's words come from the enum's member names, so renaming a member changes which files
    /// can be read.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, MissionPack.MissionPrize> Prizes =
        Enum.GetValues<MissionPack.MissionPrize>().ToDictionary(Snake);

    public static readonly IReadOnlyDictionary<string, ImageShape> Icons = Enum.GetValues<ImageShape>().ToDictionary(Snake);

    /// <summary>
    /// Each word maps to itself, so Choice can check a channel word the same way it looks up a
    /// prize or icon.
    /// </summary>
    private static readonly Dictionary<string, string> Counted = MissionChannels.Counted.ToDictionary(w => w);
    private static readonly Dictionary<string, string> Flags = MissionChannels.Flags.ToDictionary(w => w);

    /// <summary>The mission packs shipped inside Content.</summary>
    public static IReadOnlyList<MissionPackItem> Shipped() => Read(ShippedFiles.Missions, ShippedFiles.Read(ShippedFiles.Missions));

    public static IReadOnlyList<MissionPackItem> Read(string file, string text)
    {
        var packs = new List<(ContentBlock Head, List<MissionItem> Missions)>();
        // One set spans the whole file, so two packs cannot share a mission name; names differing
        // only in case count as different.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var block in BlockFile.Read(file, text, Kinds))
        {
            if (block.Kind == "pack")
            {
                block.Only("prize");
                packs.Add((block, []));
                continue;
            }
            if (packs.Count == 0) throw block.Problem("a mission belongs to the pack above it; the file begins with 'pack'.");
            if (!names.Add(block.Name!)) throw block.Problem($"the name {block.Name} is used twice; each mission's name is its key in the store.");
            packs[^1].Missions.Add(Mission(block));
        }
        if (packs.Count == 0) throw new ContentFileException(file, 0, "the file holds no pack; it begins with 'pack'.");
        return [.. packs.Select(p => Pack(p.Head, p.Missions))];
    }

    private static MissionPackItem Pack(ContentBlock head, List<MissionItem> missions)
    {
        // The size can be judged only once the pack's missions are all gathered, so an error here
        // is raised on the pack's head.
        if (missions.Count != PackSize) throw head.Problem($"the pack has {missions.Count} missions; a pack has {PackSize}.");
        // Exactly two words match: 'prize cash 150' gives "cash" and "150", still unchecked until
        // the next line looks up the kind and parses the amount.
        if (head.Words("prize") is not [var kind, var amount]) throw head.Problem("prize", "a prize is its kind and amount, like 'prize cash 150'.");
        return new MissionPackItem(head.Choice("prize", kind, Prizes), head.Positive("prize", amount), missions);
    }

    /// <summary>"counts metres in all", "counts kills in one run" with a target, or "done when roofs" without one.</summary>
    private static MissionItem Mission(ContentBlock block)
    {
        block.Only("text", "icon", "counts", "done", "target");
        var text = block.Text("text");
        var icon = block.Choice("icon", Icons);
        // A flag mission is finished by one event, so it gets target 1 and must not carry 'counts'
        // or 'target'.
        if (block.Has("done"))
        {
            if (block.Has("counts")) throw block.Problem("counts", "a mission either counts or is done when something happens, not both.");
            if (block.Has("target")) throw block.Problem("target", "a mission done when something happens has no target.");
            if (block.Words("done") is not ["when", var flag]) throw block.Problem("done", $"'done' is 'done when <flag>': {string.Join(", ", Flags.Keys)}.");
            return new MissionItem(block.Name!, text, icon, MissionCount.Done, block.Choice("done", flag, Flags), 1);
        }
        // Only the shape is matched here: "metres in one run" gives "metres" and InOneRun. Whether
        // the word is a known channel is checked by Choice below.
        var count = block.Words("counts") switch
        {
            [var what, "in", "all"] => (What: what, Count: MissionCount.InAll),
            [var what, "in", "one", "run"] => (What: what, Count: MissionCount.InOneRun),
            _ => throw block.Problem("counts", "'counts' is 'counts <what> in all' or 'counts <what> in one run'."),
        };
        return new MissionItem(block.Name!, text, icon, count.Count, block.Choice("counts", count.What, Counted), block.Positive("target"));
    }

    /// <summary>"CashBoost" as "cash_boost".</summary>
    private static string Snake<T>(T value) where T : struct, Enum
    {
        var name = value.ToString();
        var snake = new StringBuilder();
        foreach (var c in name)
        {
            // The length test keeps an underscore off the front. Each later capital starts a new
            // part, so "XPBoost" would become "x_p_boost".
            if (char.IsUpper(c) && snake.Length > 0) snake.Append('_');
            snake.Append(char.ToLowerInvariant(c));
        }
        return snake.ToString();
    }
}
