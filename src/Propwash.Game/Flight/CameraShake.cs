using Propwash.Engine.Core;

namespace Propwash.Game.Flight;

/// <summary>
/// Jitters <see cref="shakeTarget"/> while <see cref="isShaking"/> (the fire button holds it): each physics step a
/// random step of at most <see cref="shakeAmount"/>·Δt from wherever it is, so it wanders rather than returns.
/// Never during slow motion or pause (time scale below 1), nor with screen shake switched off.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>The transform shaken; its own when left empty.</summary>
    public Transform? shakeTarget;

    public bool isShaking;

    public float shakeAmount = 0.7f;

    protected override void OnCreate() => shakeTarget ??= Transform;

    protected override void OnPhysicsStep()
    {
        if (!isShaking || Time.Scale < 1f || !ControlSettings.For(Runtime).ScreenShake) return;
        float step = Math.Clamp(Time.FixedStep, 0f, 1f);
        shakeTarget!.LocalPosition += Random.InsideUnitSphere() * shakeAmount * step;
    }
}
