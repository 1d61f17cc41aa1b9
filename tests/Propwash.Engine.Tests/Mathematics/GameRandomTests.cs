/*
 * Checks the ranges, repeatability and even spread of GameRandom. Fixed seeds make each run draw
 * the same numbers, so the statistical limits either hold every time or fail every time.
 */
using System.Numerics;
using Propwash.Engine.Mathematics;

namespace Propwash.Engine.Tests.Mathematics;

public class GameRandomTests
{
    /// <summary>
    /// Equal and reversed bounds both count as empty and return the first argument: Range(5, 3)
    /// gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(-2, -7)]
    public void AnEmptyIntegerRangeYieldsItsLowerBound(int a, int b) => Assert.Equal(a, new GameRandom(1).Range(a, b));

    [Fact]
    public void IntegerRangesExcludeTheUpperEndAndFloatRangesStayInside()
    {
        var r = new GameRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 1000; i++)
        {
            seen.Add(r.Range(0, 3));
            Assert.InRange(r.Range(-2f, 2f), -2f, 2f);
            Assert.InRange(r.Value, 0f, 1f);
        }
        // Holding exactly 0, 1 and 2 shows both that 3 is never drawn and that the lower values
        // all are.
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
    }

    [Fact]
    public void TheSameSeedRepeatsTheSameNumbers()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(7);
        // Started from another seed, so equality shows that Reseed replaces the earlier state.
        b.Reseed(42);
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Rotation(), b.Rotation());
        }
    }

    [Fact]
    public void SpherePointsAndRotationsSpreadEvenly()
    {
        var r = new GameRandom(11);
        var meanPoint = Vector3.Zero;
        var meanForward = Vector3.Zero;
        const int n = 4000;
        for (int i = 0; i < n; i++)
        {
            var p = r.InsideUnitSphere();
            Assert.True(p.LengthSquared() <= 1f);
            meanPoint += p / n;
            var q = r.Rotation();
            Assert.Equal(1f, q.Length(), 4);
            meanForward += Vector3.Transform(Geometry.Forward, q) / n;
        }
        // An even spread averages out near zero. With 4000 samples the mean point is typically
        // about 0.012 long and the mean direction about 0.016, so 0.05 leaves room for chance but
        // not for a lean.
        Assert.True(meanPoint.Length() < 0.05f, $"points lean {meanPoint}");
        Assert.True(meanForward.Length() < 0.05f, $"rotations lean {meanForward}");
    }
}
