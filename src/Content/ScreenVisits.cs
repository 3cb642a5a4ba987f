namespace Tarnwick.Content;

/// <summary>The screens a player can reach, and the things done on them worth counting.</summary>
public enum ScreenKind
{
    Start, Options, Statistics, Missions, Leaderboard, Achievements,
    Shop, ShopMelee, ShopGuns, ShopHats, ShopBackpacks, ShopPowerups, ShopPurchase,
    Pause, GameOver, ContinueByAdvert, ContinueByGold, End, Advert, Quit,
}

/// <summary>How many times each screen was opened (or each thing done) over every run of the process.</summary>
public sealed class ScreenVisits
{
    private static readonly string[] Names =
    [
        "start", "options", "stats", "missions", "leaderboard", "achievements",
        "shop", "shop_melee", "shop_guns", "shop_hats", "shop_backpacks", "shop_powerups", "shop_purchase",
        "pause", "game_over", "continue_advert", "continue_gold", "end", "advert", "quit",
    ];

    private readonly long[] counts = new long[Names.Length];
    private readonly float[] longest = new float[Names.Length];

    public static int KindCount => Names.Length;

    public long this[ScreenKind kind] => counts[(int)kind];

    public void Add(ScreenKind kind) => counts[(int)kind]++;

    /// <summary>Keeps the longest stretch a screen stayed open, in seconds of real time, so that one nobody could leave shows.</summary>
    public void StayedOpen(ScreenKind kind, float seconds) => longest[(int)kind] = MathF.Max(longest[(int)kind], seconds);

    public float LongestOpen(ScreenKind kind) => longest[(int)kind];

    /// <summary>The name a screen has in the log and the figures.</summary>
    public static string NameOf(ScreenKind kind) => Names[(int)kind];

    /// <summary>The screens never reached, in order.</summary>
    public IEnumerable<ScreenKind> Missing() => Enum.GetValues<ScreenKind>().Where(k => counts[(int)k] == 0);

    /// <summary>One line for the log: every screen with its count.</summary>
    public string Summary() => string.Join(", ", Enum.GetValues<ScreenKind>().Select(k => $"{NameOf(k)} {counts[(int)k]}"));

    /// <summary>One line for the log: the longest each screen stayed open.</summary>
    public string LongestSummary() =>
        string.Join(", ", Enum.GetValues<ScreenKind>().Where(k => counts[(int)k] > 0).Select(k => $"{NameOf(k)} {longest[(int)k]:0.#} s"));
}
