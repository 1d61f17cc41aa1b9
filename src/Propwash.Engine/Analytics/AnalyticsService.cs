namespace Propwash.Engine.Analytics;

/// <summary>
/// The analytics service (Runtime.Analytics): fire-and-forget reports of an event name, one parameter name and
/// its text value. Nothing is queued, counted or answered; with no <see cref="Sink"/> a report goes nowhere.
/// Nothing leaves the machine: the desktop's sink appends to a file in the data folder.
/// </summary>
public sealed class AnalyticsService
{
    public IAnalyticsSink? Sink { get; set; }

    public void LogEvent(string eventName, string parameterName, string parameterValue) =>
        Sink?.Record(new AnalyticsEvent(eventName, parameterName, parameterValue));
}
