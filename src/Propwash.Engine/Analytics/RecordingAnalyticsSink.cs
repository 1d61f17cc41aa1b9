namespace Propwash.Engine.Analytics;

/// <summary>Keeps every report in order, for tests that check what was sent.</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();

    public void Record(in AnalyticsEvent report) => Events.Add(report);
}
