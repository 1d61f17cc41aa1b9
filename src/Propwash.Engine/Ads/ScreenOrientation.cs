namespace Propwash.Engine.Ads;

/// <summary>The screen orientation an app-open advertisement is loaded for.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
