using System.Globalization;

namespace Propwash.Game.Hud;

/// <summary>
/// Whole numbers as text for readouts drawn every GUI pass: each string from 0 to 9999 is made once and kept, so a
/// readout that changes every frame allocates nothing once its values have been seen.
/// </summary>
public static class NumberText
{
    private const int Kept = 10000;
    private static readonly string?[] Made = new string?[Kept];

    private static readonly string?[] Percents = new string?[101];

    public static string Of(int value)
    {
        if ((uint)value >= Kept) return value.ToString(CultureInfo.InvariantCulture);
        return Made[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"N%" for 0..100 (clamped).</summary>
    public static string Percent(int value)
    {
        value = Math.Clamp(value, 0, 100);
        return Percents[value] ??= value.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
