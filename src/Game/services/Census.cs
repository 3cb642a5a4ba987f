using Engine.Services;
using Engine.Services.Ads.Local;

namespace tarnwick;

/// <summary>
/// One log line counting what the game keeps alive, written each time the start screen opens: in a long run the
/// same screen should count the same every time, or something piles up.
/// </summary>
public static class Census
{
    private const long Mebi = 1 << 20;

    public static string Line(GameHost host)
    {
        var receivers = 0;
        foreach (var asset in host.Assets.All)
            if (asset is IChannel channel) receivers += channel.ReceiverCount;
        var adverts = Platforms.Advertising(host) is LocalAdvertising local ? local.Adverts.Count : 0;
        return $"Live at {host.Clock.UnscaledTime:0} s: {host.Census()}, channel receivers {receivers}, " +
            $"advert callbacks {DaruruDod.Instance.CallbackCount}, adverts {adverts}, " +
            $"resident {Environment.WorkingSet / Mebi} MiB, managed heap {GC.GetTotalMemory(false) / Mebi} MiB, " +
            $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}";
    }
}
