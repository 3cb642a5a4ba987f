using Engine.Services.Analytics;

namespace Engine.Services;

/// <summary>How the local analytics stand-in answers its dependency check.</summary>
public sealed record AnalyticsSettings
{
    public DependencyStatus DependencyStatus { get; init; } = DependencyStatus.Available;
}
