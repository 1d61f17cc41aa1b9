/*
 * Checks the two camera effects, CameraShake and CameraSway, by how far they move the camera in
 * its parent's space. Load builds a small scene with a camera under a mount, and the runner then
 * steps it by hand. The expected distances are worked out from the 0.02 second step given to the
 * runner, so changing that step changes them too.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Flight;

public class CameraEffectsTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { Seed = 11, EchoLog = false });
    private readonly HeadlessRunner runner;

    public CameraEffectsTests() => runner = new HeadlessRunner(runtime, 0.02f);

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// LoadNow runs the registered builder before it returns, so the component is set by the time
    /// it is handed back. The parent callback runs before the camera exists, so a body added there
    /// is already on the mount when the effect is added.
    /// </summary>
    private T Load<T>(Action<SceneObject>? parent = null) where T : Component, new()
    {
        T component = null!;
        runtime.Scenes.Register(902, "Effects", scene =>
        {
            var mount = scene.CreateObject("Mount");
            parent?.Invoke(mount);
            var camera = scene.CreateObject("Camera", mount);
            camera.Transform.LocalPosition = new Vector3(0, 1, 2);
            component = camera.AddComponent<T>();
        });
        runtime.Scenes.LoadNow(902);
        return component;
    }

    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, 2f, true)]
    [InlineData(true, 0.5f, false)]
    [InlineData(true, 0f, false)]
    [InlineData(false, 1f, false)]
    public void The_fire_shake_runs_only_while_firing_at_full_time_scale(bool shaking, float timeScale, bool moves)
    {
        var shake = Load<CameraShake>();
        shake.isShaking = shaking;
        runtime.Time.Scale = timeScale;
        var start = shake.Transform.LocalPosition;
        runner.Step(50);
        float moved = Vector3.Distance(start, shake.Transform.LocalPosition);
        // The upper bound is 50 steps × 0.7 × 0.02 = 0.7; the lower one only proves that the
        // camera moved.
        if (moves) Assert.InRange(moved, 1e-4f, 50 * 0.7f * 0.02f);
        else Assert.Equal(0f, moved);
    }

    [Fact]
    public void A_sway_camera_on_a_parent_without_a_body_only_follows_its_vertical_motion()
    {
        SceneObject mount = null!;
        var sway = Load<CameraSway>(m => mount = m);
        runner.Step(2);
        Assert.Equal(0f, sway.swayFrequency);
        // c = 1, s = 0: the rest x gains Δt²·strength, z none; y rides with the parent's climb per step.
        Assert.True(Vector3.Distance(new Vector3(0.004f, 1f, 2f), sway.Transform.LocalPosition) < 1e-6f);

        // The climber steps after the sway, so the sway sees its first climb one step later.
        mount.AddComponent<Climb>();
        // The first step moves the mount after the sway has run, and the second lets the sway see
        // it: y becomes 1 + 10 × 0.3 × 0.02 = 1.06.
        runner.Step(2);
        Assert.Equal(1f + 10f * 0.3f * 0.02f, sway.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_sway_camera_circles_faster_the_faster_its_parent_body_flies()
    {
        // Without gravity the body keeps its speed of 80.
        var sway = Load<CameraSway>(m => m.AddComponent<Propwash.Engine.Physics.RigidBody>(b => { b.UseGravity = false; b.Velocity = new Vector3(0, 0, 80); }));
        runner.Step(3);
        Assert.Equal(4f, sway.swayFrequency, 3);
    }

    private sealed class Climb : Component
    {
        protected override void OnPhysicsStep() => Transform.Position += new Vector3(0, 0.3f, 0);
    }
}
