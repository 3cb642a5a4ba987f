using Engine.Services.Ads;
using Engine.Services.Ads.Local;
using Engine.Services.Analytics;
using Engine.Services.GameServices;

namespace Engine.Services;

/// <summary>
/// The service platforms of a host, looked up in its services. A host given none gets the local stand-ins, made
/// from its settings (or the defaults) the first time they are asked for.
/// </summary>
public static class Platforms
{
    /// <summary>
    /// Gives the host the local stand-ins: the settings, adverts showing <paramref name="creatives"/> in an
    /// <see cref="AdOverlay"/>, analytics stored in <paramref name="table"/> (none without a table), and game services
    /// keeping scores in it when it has a table for them.
    /// </summary>
    public static void InstallLocal(HostServices services, ServiceSettings settings, IAnalyticsTable? table, IReadOnlyList<AdCreative>? creatives = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(settings);
        var advertising = new LocalAdvertising(settings.Adverts, creatives);
        services.Add(settings).Add<IAdvertising>(advertising).Add(advertising.Overlay);
        services.Add<IGameServices>(new LocalGameServices(settings.GameServices, table as IScoreTable));
        if (table != null) services.Add<IAnalytics>(new LocalAnalytics(table, settings.Analytics.DependencyStatus));
    }

    public static ServiceSettings Settings(GameHost host) => Of(host).Get<ServiceSettings>() ?? ServiceSettings.Defaults;

    public static IAdvertising Advertising(GameHost host)
    {
        if (Of(host).Get<IAdvertising>() is { } advertising) return advertising;
        InstallDefaults(host);
        return host.Services.Get<IAdvertising>()!;
    }

    /// <summary>The analytics platform, or null when the host has none and no store to keep events in.</summary>
    public static IAnalytics? Analytics(GameHost host)
    {
        if (Of(host).Get<IAnalytics>() is { } analytics) return analytics;
        if (host.Services.Get<IAdvertising>() == null) InstallDefaults(host);
        else if (host.Preferences is IAnalyticsTable table) host.Services.Add<IAnalytics>(new LocalAnalytics(table, Settings(host).Analytics.DependencyStatus));
        return host.Services.Get<IAnalytics>();
    }

    public static IGameServices GameServices(GameHost host)
    {
        if (Of(host).Get<IGameServices>() is { } services) return services;
        if (host.Services.Get<IAdvertising>() == null) InstallDefaults(host);
        else host.Services.Add<IGameServices>(new LocalGameServices(Settings(host).GameServices, host.Preferences as IScoreTable));
        return host.Services.Get<IGameServices>()!;
    }

    private static void InstallDefaults(GameHost host) => InstallLocal(host.Services, Settings(host), host.Preferences as IAnalyticsTable);

    private static HostServices Of(GameHost host) => (host ?? throw new ArgumentNullException(nameof(host))).Services;
}
