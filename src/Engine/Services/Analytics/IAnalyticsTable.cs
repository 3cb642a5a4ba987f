namespace Engine.Services.Analytics;

/// <summary>Where the local analytics keep their events.</summary>
public interface IAnalyticsTable
{
    /// <summary>Keeps the event; it is written soon after, never on the caller's time.</summary>
    void Append(AnalyticsEvent analyticsEvent);
}
