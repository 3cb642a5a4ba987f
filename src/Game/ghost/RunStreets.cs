namespace tarnwick;

/// <summary>
/// Which streets the current run deals, when they can be dealt again: a daily run's are the day's for every player,
/// and a seeded launch's first run has the seed's. Any other run's depend on every draw made before it, so it has
/// no key and no ghost. Kept in the host across scene loads.
/// </summary>
public sealed class RunStreets
{
    /// <summary>The day a "Daily run" asked for, waiting for the scene load that starts it.</summary>
    public int? pendingDaily;

    private int scenesLoaded;

    /// <summary>The streets' name, such as "daily-20270102" or "seed-11"; null when they cannot be dealt again.</summary>
    public string? Key { get; private set; }

    /// <summary>The day of the daily run being played; null in any other run.</summary>
    public int? Daily { get; private set; }

    public static RunStreets Current => HostState.Of<RunStreets>();

    /// <summary>
    /// Called as the game scene is built, before anything in it draws: a daily run starts its generator from the day,
    /// so the same streets come whatever was played before it in the session.
    /// </summary>
    public void SceneLoading(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        scenesLoaded++;
        Daily = pendingDaily;
        pendingDaily = null;
        // the day's streets take their draws alone: the sounds, debris and spread of what each player does take theirs
        // elsewhere, so a jump more or a kill less deals no other street
        host.SeparateEffects(Daily is { } seed ? ~seed : null);
        if (Daily is { } day)
        {
            host.Random.Reseed(day);
            Key = DailyRun.StreetsOf(day);
        }
        else Key = host.Random.IsFixedSeed && scenesLoaded == 1 ? $"seed-{host.Random.Seed}" : null;
    }
}
