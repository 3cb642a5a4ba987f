using Tarnwick.Content.Data;

namespace Tarnwick.Content.Items;

/// <summary>
/// Reads the powerup file: a block for each of the two powerups, with its price and the shop's text. The game
/// gives each its own work, so the file holds exactly <see cref="ProtectionName"/> and <see cref="CashBoosterName"/>.
/// </summary>
public sealed class PowerupFile
{
    public const string ProtectionName = "protection";
    public const string CashBoosterName = "cash_booster";

    private static readonly Dictionary<string, bool> Kinds = new() { ["powerup"] = true };
    private static readonly string[] Names = [ProtectionName, CashBoosterName];

    private PowerupFile(PowerupItem protection, PowerupItem cashBooster)
    {
        Protection = protection;
        CashBooster = cashBooster;
    }

    public PowerupItem Protection { get; }

    public PowerupItem CashBooster { get; }

    /// <summary>The powerups shipped inside Content.</summary>
    public static PowerupFile Shipped() => Read(ShippedFiles.Powerups, ShippedFiles.Read(ShippedFiles.Powerups));

    public static PowerupFile Read(string file, string text)
    {
        var items = new Dictionary<string, PowerupItem>(StringComparer.Ordinal);
        foreach (var block in BlockFile.Read(file, text, Kinds))
        {
            var name = block.Name!;
            block.Only("price", "text");
            if (!Names.Contains(name)) throw block.Problem($"the game has no powerup called '{name}': {string.Join(", ", Names)}.");
            if (items.ContainsKey(name)) throw block.Problem($"the powerup {name} is listed twice.");
            items[name] = new PowerupItem(name, block.Positive("price"), block.Text("text"));
        }
        foreach (var name in Names)
            if (!items.ContainsKey(name)) throw new ContentFileException(file, 0, $"the file has no powerup {name}; the game sells {string.Join(" and ", Names)}.");
        return new PowerupFile(items[ProtectionName], items[CashBoosterName]);
    }
}
