/*
 * Pins down the rotation conventions of Geometry: the sign of each turn, the order in which Euler
 * angles combine, and how a look direction is levelled. Results are compared as rotated vectors or
 * as the angle between two rotations, with small tolerances for float error.
 */
using System.Numerics;
using Propwash.Engine.Mathematics;

namespace Propwash.Engine.Tests;

public class GeometryTests
{
    [Fact]
    public void PositiveEulerXLowersTheNose()
    {
        var f = Vector3.Transform(Geometry.Forward, Geometry.Euler(10, 0, 0));
        Assert.True(f.Y < 0);
    }

    [Fact]
    public void PositiveEulerYTurnsTowardPositiveX()
    {
        var f = Vector3.Transform(Geometry.Forward, Geometry.Euler(0, 30, 0));
        // A turn of 30 degrees gives X = sin 30 = 0.5, and the limit sits just below it.
        Assert.True(f.X > 0.49f);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 1)]
    [InlineData(45, 270, 180)]
    [InlineData(0, 0, 0)]
    public void EulerAnglesReadBackInTheConventionOrder(float x, float y, float z)
    {
        var e = Geometry.EulerAngles(Geometry.Euler(x, y, z));
        var again = Geometry.Euler(e);
        // Different angle triples can describe one rotation, so the rotations are compared and not
        // the numbers.
        Assert.True(Geometry.Angle(Geometry.Euler(x, y, z), again) < 0.05f);
        foreach (var v in new[] { e.X, e.Y, e.Z }) Assert.InRange(v, 0f, 359.9999f);
    }

    [Fact]
    public void EulerComposesZThenXThenY()
    {
        var q = Geometry.Euler(20, 40, 60);
        // The rightmost factor of a quaternion product acts first: Z, then X, then Y.
        var expected = Geometry.Euler(0, 40, 0) * Geometry.Euler(20, 0, 0) * Geometry.Euler(0, 0, 60);
        Assert.True(Geometry.Angle(q, expected) < 0.01f);
    }

    [Fact]
    public void LookRotationKeepsWorldUpUp()
    {
        var q = Geometry.LookRotation(new Vector3(1, 0.5f, 1));
        var up = Vector3.Transform(Geometry.Up, q);
        var right = Vector3.Transform(Geometry.Right, q);
        // A level right axis means the rotation has no roll.
        Assert.Equal(0f, right.Y, 4);
        Assert.True(up.Y > 0);
        var f = Vector3.Transform(Geometry.Forward, q);
        Assert.True(Vector3.Distance(f, Vector3.Normalize(new Vector3(1, 0.5f, 1))) < 1e-4f);
    }
}
