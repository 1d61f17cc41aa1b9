namespace Propwash.Engine.Timing;

/// <summary>What a timed sequence waits for before it is resumed. A value type: yielding one allocates nothing.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { Frame, GameSeconds, RealSeconds }

    internal readonly Kind What;
    internal readonly float Seconds;

    private Wait(Kind what, float seconds) { What = what; Seconds = seconds; }

    /// <summary>Resume at the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after this many game seconds; the wait stands still while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(Kind.GameSeconds, seconds);

    /// <summary>Resume after this many real seconds, whatever the time scale.</summary>
    public static Wait ForRealSeconds(float seconds) => new(Kind.RealSeconds, seconds);
}
