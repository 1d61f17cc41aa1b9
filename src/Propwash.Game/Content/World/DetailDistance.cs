namespace Propwash.Game.Content.World;

/// <summary>
/// Where a stand-in may take over from the full shape: from where its largest difference from it covers under
/// <see cref="Pixels"/> pixels of a 720-line picture through the chase camera's 60° lens.
/// </summary>
internal static class DetailDistance
{
    public const float Pixels = 2f;

    /// <summary>Pixels a unit covers one unit away (720 lines over twice tan 30°).</summary>
    private const float PixelsPerUnit = 720f / (2f * 0.57735f);

    /// <summary>The nearest distance a stand-in <paramref name="error"/> units off the full shape may be drawn from.</summary>
    public static float For(float error) => error * PixelsPerUnit / Pixels;

    /// <summary>The largest difference from the full shape a stand-in drawn from <paramref name="distance"/> on may have.</summary>
    public static float Tolerance(float distance) => distance * Pixels / PixelsPerUnit;
}
