namespace Propwash.Engine.Ads;

/// <summary>A banner's size in density-independent units.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner strip.</summary>
    public static AdSize Banner => new(320, 50);
}
