using System.Globalization;
using Propwash.Engine.Diagnostics;

namespace Propwash.Engine.Timing;

/// <summary>
/// Game and real time. <see cref="Scale"/> is the one pause mechanism: at 0 game time, the frame time and the
/// physics steps stand still while real time goes on. Game time advances by frame, in whole steps of the scaled
/// frame time; physics runs 0..n fixed steps per frame from an accumulator that a slow frame cannot overfill.
/// </summary>
public sealed class GameClock
{
    private readonly Log log;
    private float scale = 1f;

    public GameClock(Log log) { this.log = log; }
    private double accumulator;

    /// <summary>Global time scale; a negative or non-finite value is refused with one log line.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (float.IsFinite(value) && value >= 0) scale = value;
            else Refused("time scale", value, scale);
        }
    }

    private float fixedStep = 0.02f;

    /// <summary>Length of one physics step in game seconds; a value that is not positive and finite is refused with one log line.</summary>
    public float FixedStep
    {
        get => fixedStep;
        set
        {
            if (float.IsFinite(value) && value > 0) fixedStep = value;
            else Refused("physics step", value, fixedStep);
        }
    }

    private void Refused(string what, float value, float kept) =>
        log.Line($"Refused {what} {value.ToString(CultureInfo.InvariantCulture)}; it stays {kept.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>A frame never counts for more than this many real seconds (a stall does not spiral).</summary>
    public const float MaximumFrameTime = 0.1f;

    /// <summary>At most this many physics steps run in one frame; any backlog beyond is dropped.</summary>
    public const int MaximumStepsPerFrame = 8;

    /// <summary>
    /// Set while something outside the game covers the app (a full-screen advertisement), as a phone app is held
    /// while another screen is in front of it: game time, real time and physics stand still, frames still run and
    /// <see cref="WallDeltaTime"/> goes on. The time scale is left alone.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>Real length of this frame, capped, also while <see cref="Suspended"/>: what a cover over the app counts with.</summary>
    public float WallDeltaTime { get; private set; }

    /// <summary>Scaled length of this frame in game seconds (0 while paused).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real length of this frame in seconds, capped like the scaled one.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start; stands still at scale 0.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames begun since start, the current one included.</summary>
    public long FrameCount { get; private set; }

    internal int BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0) realSeconds = 0;
        float capped = MathF.Min(realSeconds, MaximumFrameTime);
        FrameCount++;
        WallDeltaTime = capped;
        if (Suspended)
        {
            UnscaledDeltaTime = 0;
            DeltaTime = 0;
            return 0;
        }
        UnscaledDeltaTime = capped;
        DeltaTime = capped * scale;
        RealTime += realSeconds;
        GameTime += DeltaTime;
        accumulator += DeltaTime;
        int steps = (int)Math.Floor(accumulator / FixedStep + 1e-6);
        if (steps > MaximumStepsPerFrame)
        {
            steps = MaximumStepsPerFrame;
            accumulator = 0;
        }
        else
        {
            accumulator = Math.Max(0, accumulator - steps * FixedStep);
        }
        return steps;
    }
}
