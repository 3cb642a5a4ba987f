namespace Engine.Services.Ads.Local;

/// <summary>Where a stand-in advert is in its life.</summary>
public enum LocalAdvertState
{
    New = 0,
    Loading = 1,
    Loaded = 2,
    FailedToLoad = 3,
    Showing = 4,
    /// <summary>Shown (or failed to show) and closed: it shows no more.</summary>
    Spent = 5,
    Destroyed = 6,
}
