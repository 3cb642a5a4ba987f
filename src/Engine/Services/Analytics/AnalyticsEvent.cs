namespace Engine.Services.Analytics;

/// <summary>One event as stored: when (UTC), its name, and its one parameter, whose value is a string or a long.</summary>
public readonly record struct AnalyticsEvent(DateTime Time, string Name, string Parameter, object Value);
