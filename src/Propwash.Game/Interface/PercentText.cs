using System.Globalization;

namespace Propwash.Game.Interface;

/// <summary>A whole number followed by "%", with 0 to 100 made once so per-frame labels allocate nothing.</summary>
internal static class PercentText
{
    private static readonly string[] Common = Make();

    public static string Of(int percent) =>
        percent is >= 0 and <= 100 ? Common[percent] : percent.ToString(CultureInfo.InvariantCulture) + "%";

    private static string[] Make()
    {
        var s = new string[101];
        for (int i = 0; i <= 100; i++) s[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return s;
    }
}
