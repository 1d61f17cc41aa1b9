namespace Propwash.Engine.Analytics;

/// <summary>One report: an event name with exactly one parameter, whose value is always a text.</summary>
public readonly record struct AnalyticsEvent(string Name, string Parameter, string Value);
