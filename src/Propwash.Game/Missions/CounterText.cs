using System.Globalization;

namespace Propwash.Game.Missions;

/// <summary>A fixed prefix followed by a number in decimal; the text is made again only when the number changes,
/// so labels rewritten every frame cost nothing.</summary>
public sealed class CounterText
{
    private readonly string prefix;
    private int shown;
    private string text;

    public CounterText(string prefix)
    {
        this.prefix = prefix;
        text = prefix + "0";
    }

    public string For(int value)
    {
        if (value != shown)
        {
            shown = value;
            text = prefix + value.ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
