namespace Propwash.Engine.Analytics;

/// <summary>Where reports go: a file on the desktop, a list in tests. Called on the main thread.</summary>
public interface IAnalyticsSink
{
    /// <summary>Takes one report; must return at once and never throw (failures are the sink's own to log).</summary>
    void Record(in AnalyticsEvent report);
}
