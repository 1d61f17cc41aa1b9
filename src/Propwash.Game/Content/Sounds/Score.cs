using System.Globalization;

namespace Propwash.Game.Content.Sounds;

/// <summary>
/// Writes tunes as text and lays them into a buffer. A line is notes separated by spaces, each "NAME:BEATS":
/// a name is a letter, an optional '#' or 'b' and an octave ("C4" is middle C, "Bb2"), "r" is a rest, and
/// "C4+E4+G4:2" a chord. A drum line is one character per step: 'X' accented, 'x' normal, 'o' soft, '.' silent.
/// </summary>
internal static class Score
{
    public delegate void Note(SampleBuffer buffer, int at, float frequency, float seconds);

    public delegate void Hit(SampleBuffer buffer, int at, float velocity);

    /// <summary>Lays <paramref name="line"/> from <paramref name="fromBeat"/>; returns the beat after it. Notes sound for <paramref name="legato"/> of their length.</summary>
    public static double Line(SampleBuffer b, double beatSeconds, double fromBeat, string line, Note note, double legato = 0.9)
    {
        double beat = fromBeat;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            string names = token[..colon];
            double beats = double.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            if (names != "r")
            {
                int at = SampleBuffer.Frames(beat * beatSeconds);
                foreach (var name in names.Split('+'))
                    note(b, at, Frequency(name), (float)(beats * beatSeconds * legato));
            }
            beat += beats;
        }
        return beat;
    }

    /// <summary>Lays a drum line of steps <paramref name="stepBeats"/> long from <paramref name="fromBeat"/>.</summary>
    public static void Drums(SampleBuffer b, double beatSeconds, double fromBeat, string steps, double stepBeats, Hit hit)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            float velocity = steps[i] switch { 'X' => 1f, 'x' => 0.65f, 'o' => 0.35f, _ => 0f };
            if (velocity > 0f) hit(b, SampleBuffer.Frames((fromBeat + i * stepBeats) * beatSeconds), velocity);
        }
    }

    /// <summary>Equal temperament from A4 = 440 Hz.</summary>
    public static float Frequency(string name)
    {
        int semitone = name[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note: {name}"),
        };
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(name[i..], CultureInfo.InvariantCulture);
        int midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
