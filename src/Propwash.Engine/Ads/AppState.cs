namespace Propwash.Engine.Ads;

/// <summary>Whether the whole app is in front of the player or sent behind something else.</summary>
public enum AppState
{
    Background = 0,
    Foreground = 1,
}
