namespace Propwash.Engine.Ads;

/// <summary>Hears one placement show: a failure, or a start followed by clicks and one completion.</summary>
public interface ISecondaryShowListener
{
    void OnShowFailure(string placement, SecondaryAdError error, string message);

    void OnShowStart(string placement);

    void OnShowClick(string placement);

    void OnShowComplete(string placement, ShowCompletionState state);
}
