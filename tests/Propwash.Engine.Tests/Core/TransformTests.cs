using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Tests.Physics;

namespace Propwash.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPosesFollowEveryChangeAboveThemHoweverTheyWereReadBefore()
    {
        using var f = new PhysicsFixture();
        var root = f.Object("Root", new Vector3(10, 0, 0));
        var arm = f.Object("Arm", new Vector3(10, 0, 5), root);
        var hand = f.Object("Hand", new Vector3(10, 0, 6), arm);
        var other = f.Object("Other", new Vector3(-50, 0, 0));
        Near(new Vector3(10, 0, 6), hand.Transform.Position);

        // The middle turned, then the top moved, with and without a read of the middle between.
        arm.Transform.LocalRotation = Geometry.Euler(new Vector3(0, 90, 0));
        Near(new Vector3(11, 0, 5), hand.Transform.Position);
        root.Transform.Position = new Vector3(0, 20, 0);
        Near(new Vector3(0, 20, 5), arm.Transform.Position);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        Near(new Vector3(2, 20, 10), hand.Transform.Position);
        Near(new Vector3(2, 2, 2), hand.Transform.LossyScale);

        // Moved under another parent, keeping its place; then only the new parent moves it.
        arm.SetParent(other);
        Near(new Vector3(2, 20, 10), hand.Transform.Position);
        root.Transform.Position = new Vector3(100, 0, 0);
        Near(new Vector3(2, 20, 10), hand.Transform.Position);
        other.Transform.Position += new Vector3(0, 0, 3);
        Near(new Vector3(2, 20, 13), hand.Transform.Position);

        // Out from under it without keeping the pose: its local values (50, 20, 10), turned, scale 2, become world ones.
        arm.SetParent(null, keepWorldPose: false);
        Near(new Vector3(50, 20, 10), arm.Transform.Position);
        Near(new Vector3(52, 20, 10), hand.Transform.Position);
    }

    [Fact]
    public void AColliderDeepBelowPlainObjectsMovesWithWhateverCarriesIt()
    {
        using var f = new PhysicsFixture();
        var carrier = f.Object("Carrier", Vector3.Zero);
        var mount = f.Object("Mount", Vector3.Zero, carrier);
        var target = f.Object("Target", new Vector3(0, 0, 20), mount);
        var box = f.Box(target, Vector3.One);
        var spare = f.Object("Spare", new Vector3(0, 0, 0));

        void Seen(Vector3 at)
        {
            Assert.True(f.Physics.RayCast(at - new Vector3(0, 0, 10), Vector3.UnitZ, 20, out var hit), $"nothing at {at}");
            Assert.Same(box, hit.Collider);
        }

        Seen(new Vector3(0, 0, 20));
        carrier.Transform.Position = new Vector3(30, 0, 0);
        Seen(new Vector3(30, 0, 20));
        mount.Transform.LocalRotation = Geometry.Euler(new Vector3(0, 90, 0));
        Seen(new Vector3(50, 0, 0));

        // Once under another object, the old carrier no longer moves it and the new one does.
        mount.SetParent(spare, keepWorldPose: false);
        Seen(new Vector3(20, 0, 0));
        carrier.Transform.Position = new Vector3(-300, 0, 0);
        Seen(new Vector3(20, 0, 0));
        spare.Transform.Position = new Vector3(0, 40, 0);
        Seen(new Vector3(20, 40, 0));

        // A collider gone from the world leaves nothing to tell: moving its carrier is still fine and finds nothing.
        target.SetActive(false);
        spare.Transform.Position = Vector3.Zero;
        Assert.False(f.Physics.RayCast(new Vector3(20, 0, -10), Vector3.UnitZ, 20, out _));
        target.SetActive(true);
        Seen(new Vector3(20, 0, 0));
    }
}
