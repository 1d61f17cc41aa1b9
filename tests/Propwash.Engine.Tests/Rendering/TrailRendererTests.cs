/*
 * Checks how TrailRenderer lays, ages and drops the points behind a moving object. Make returns a
 * runner with frames of 0.1 seconds, and Fly moves the object and then steps, once per frame, so
 * each frame sees a new position. Points are indexed from the oldest at 0 to the newest, while the
 * fractions for width and colour run the other way, from 0 at the head.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Tests.Rendering;

public class TrailRendererTests
{
    private static (HeadlessRunner Runner, TrailRenderer Trail) Make(Action<TrailRenderer> configure)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 3, EchoLog = false });
        var trail = runtime.Scene.CreateObject("tracer").AddComponent(configure);
        return (new HeadlessRunner(runtime, frameSeconds: 0.1f), trail);
    }

    private static void Fly(HeadlessRunner runner, TrailRenderer trail, int frames, float step)
    {
        for (int i = 0; i < frames; i++)
        {
            trail.Transform.Position += new Vector3(0, 0, step);
            runner.Step();
        }
    }

    [Fact]
    public void PointsAgeAwayAfterTheirTimeOldestFirst()
    {
        var (runner, trail) = Make(t => { t.Time = 0.5f; t.MinVertexDistance = 1; });
        Fly(runner, trail, 20, 2f);
        // Each frame moves 2 units, past the minimum of 1, and so lays a point; a life of 0.5
        // seconds keeps about five of them.
        Assert.InRange(trail.PointCount, 4, 6);
        for (int i = 1; i < trail.PointCount; i++) Assert.True(trail.GetPoint(i).Time > trail.GetPoint(i - 1).Time);
        Assert.True(trail.AgeFraction(trail.GetPoint(0).Time) > trail.AgeFraction(trail.GetPoint(trail.PointCount - 1).Time));
        trail.Emitting = false;
        runner.StepSeconds(0.6f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void AnObjectThatBarelyMovesLaysNoNewPoints()
    {
        var (runner, trail) = Make(t => { t.Time = 10; t.MinVertexDistance = 1; });
        // Ten frames cover 0.5 units in all, short of the minimum of 1, so only the first point is
        // laid.
        Fly(runner, trail, 10, 0.05f);
        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void AFullRingDropsItsOldestPointAndClearForgetsAll()
    {
        var (runner, trail) = Make(t => { t.Time = 100; t.MaxPoints = 8; t.MinVertexDistance = 1; });
        Fly(runner, trail, 20, 2f);
        Assert.Equal(8, trail.PointCount);
        // The flight ends at 20 · 2 = 40, and the oldest of the eight points lies seven gaps back,
        // at 40 − 14 = 26. A life of 100 seconds rules out ageing as the cause.
        Assert.Equal(40f, trail.GetPoint(7).Position.Z, 3);
        Assert.Equal(26f, trail.GetPoint(0).Position.Z, 3);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void WidthAndColourRunFromStartAtTheHeadToEndAtTheTail()
    {
        var (_, trail) = Make(t => { t.StartWidth = 2; t.EndWidth = 0; t.StartColor = Color.White; t.EndColor = Color.Black; });
        Assert.Equal(2f, trail.WidthAt(0));
        Assert.Equal(1f, trail.WidthAt(0.5f));
        Assert.Equal(0f, trail.ColorAt(1).R);
    }
}
