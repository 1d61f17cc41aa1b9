namespace Propwash.Engine.Ads;

/// <summary>Where the secondary network puts its banner.</summary>
public enum BannerPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomCenter = 4,
    BottomRight = 5,
    Center = 6,
}
