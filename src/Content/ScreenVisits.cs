namespace Tarnwick.Content;

/// <summary>The screens a player can reach, and the things done on them worth counting.</summary>
public enum ScreenKind
{
    Start, Options, Statistics, Missions, Leaderboard, Achievements,
    Shop, ShopMelee, ShopGuns, ShopHats, ShopBackpacks, ShopPowerups, ShopPurchase,
    Pause, GameOver, ContinueByAdvert, ContinueByGold, End, Advert,
}

/// <summary>How many times each screen was opened (or each thing done) over every run of the process.</summary>
public sealed class ScreenVisits
{
    private static readonly string[] Names =
    [
        "start", "options", "stats", "missions", "leaderboard", "achievements",
        "shop", "shop_melee", "shop_guns", "shop_hats", "shop_backpacks", "shop_powerups", "shop_purchase",
        "pause", "game_over", "continue_advert", "continue_gold", "end", "advert",
    ];

    private readonly long[] counts = new long[Names.Length];

    public static int KindCount => Names.Length;

    public long this[ScreenKind kind] => counts[(int)kind];

    public void Add(ScreenKind kind) => counts[(int)kind]++;

    /// <summary>The name a screen has in the log and the figures.</summary>
    public static string NameOf(ScreenKind kind) => Names[(int)kind];

    /// <summary>The screens never reached, in order.</summary>
    public IEnumerable<ScreenKind> Missing() => Enum.GetValues<ScreenKind>().Where(k => counts[(int)k] == 0);

    /// <summary>One line for the log: every screen with its count.</summary>
    public string Summary() => string.Join(", ", Enum.GetValues<ScreenKind>().Select(k => $"{NameOf(k)} {counts[(int)k]}"));
}
