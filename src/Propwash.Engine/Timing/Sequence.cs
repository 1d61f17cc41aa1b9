using Propwash.Engine.Core;

namespace Propwash.Engine.Timing;

/// <summary>A running timed sequence. <see cref="IsRunning"/> turns false when it ends or is stopped.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
        Epoch = owner.SceneObject.ActivationEpoch;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal int Epoch { get; }
    internal Wait.Kind WaitKind;
    internal double ResumeAt;

    public bool IsRunning { get; internal set; } = true;
}
