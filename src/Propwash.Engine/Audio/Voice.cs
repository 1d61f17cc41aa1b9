using System.Numerics;

namespace Propwash.Engine.Audio;

/// <summary>One clip being played by the mixer; pooled, so nothing is allocated while sounds come and go.</summary>
internal sealed class Voice
{
    public AudioClip Clip = null!;

    /// <summary>Read position in clip samples, fractional between two samples.</summary>
    public double Position;

    /// <summary>The source that plays it; null for a free-standing one-shot at <see cref="Point"/>.</summary>
    public AudioSource? Source;

    /// <summary>The source's own clip (Play) as against a one-shot layered over it.</summary>
    public bool Main;

    /// <summary>A one-shot's volume scale, or a free-standing one-shot's volume.</summary>
    public float Scale;

    public Vector3 Point;

    /// <summary>Start order: the oldest voice gives way first among equally quiet ones.</summary>
    public long Order;

    /// <summary>Stopped: fades out over the next mixed buffer instead of cutting with a click, then frees its slot.</summary>
    public bool Releasing;

    /// <summary>Read step and looping as last mixed; a releasing voice, cut from its source, keeps them for its fade.</summary>
    public double Rate;
    public bool Looping;

    /// <summary>Gains reached at the end of the last mixed buffer; the next buffer ramps from them.</summary>
    public float GainLeft, GainRight;

    /// <summary>Not mixed yet: its first buffer starts at full gain (the clip carries its own attack).</summary>
    public bool Fresh;
}
