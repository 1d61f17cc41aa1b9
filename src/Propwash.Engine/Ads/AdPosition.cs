namespace Propwash.Engine.Ads;

/// <summary>Where the primary network puts a banner view.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
