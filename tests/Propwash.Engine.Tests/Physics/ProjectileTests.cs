/*
 * Checks bodies marked as projectiles: how they fly, what they hit and what they leave alone. Each
 * test builds its own fixture, launches rounds at known speeds, steps the world and reads the
 * ContactLog on the round. Since a step lasts 0.02 s, a speed of 400 covers 8 units per step, more
 * than the thickness of most targets here, so hits depend on the path between steps and not just
 * on where a step ends. Expected contacts follow from that arithmetic, and a step count must be
 * long enough for the round to reach its target.
 */
using System.Numerics;
using Propwash.Engine.Physics;

namespace Propwash.Engine.Tests.Physics;

public class ProjectileTests
{
    /// <summary>
    /// The rows switch gravity, drag, a steady force and spin on in different mixtures, so a
    /// projectile's own motion is compared with the simulated one term by term and combined.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 0f)]
    [InlineData(false, 0.5f, 0f, 0f)]
    [InlineData(true, 0.5f, 3f, 0f)]
    [InlineData(false, 0f, 0f, 2f)]
    public void AProjectileMovesAsASimulatedBodyWould(bool gravity, float drag, float push, float spin)
    {
        using var f = new PhysicsFixture();
        // Both bodies get the same settings and differ in name, z and the projectile flag.
        // Starting them 20 apart in z keeps their volumes from touching.
        RigidBody Launch(string name, float z, bool projectile)
        {
            var b = f.Body(f.Object(name, new Vector3(0, 100, z)), mass: 2, gravity: gravity);
            b.Drag = drag;
            b.IsProjectile = projectile;
            f.Sphere(b.SceneObject, 0.1f);
            b.Velocity = new Vector3(50, 10, 0);
            b.AngularVelocity = new Vector3(0, spin, 0);
            // The force is added again in each step, so a push of 3 on a mass of 2 accelerates the
            // body by 1.5 along z for the whole flight.
            if (push != 0) b.SceneObject.AddComponent<EveryStep>(s => s.Action = x => x.AddForce(new Vector3(0, 0, push)));
            return b;
        }
        var simulated = Launch("Simulated", 0, projectile: false);
        var round = Launch("Round", 20, projectile: true);
        f.Steps(50);
        // Takes out the 20 units of starting distance, leaving just the drift between the two ways
        // of moving.
        var apart = round.Position - simulated.Position - new Vector3(0, 0, 20);
        Assert.True(apart.Length() < 0.01f, $"{apart} apart after a second");
        Assert.True((round.Velocity - simulated.Velocity).Length() < 0.01f);
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(round.Rotation, simulated.Rotation)) > 0.9999f);
    }

    [Fact]
    public void ARoundMeetsWhatLiesOnItsPathOnceEachAndPushesNothing()
    {
        using var f = new PhysicsFixture();
        // Nine samples 50 apart from -200 cover x and z up to 200, and zero heights make flat
        // ground at y = 0.
        var field = new HeightField(9, 9, 50, new Vector3(-200, 0, -200), new float[81]);
        var ground = f.Object("Ground", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = field);
        var shooter = f.Body(f.Object("Shooter", new Vector3(0, 10, 0)));
        var hull = f.Box(shooter.SceneObject, new Vector3(4, 2, 4));
        var target = f.Body(f.Object("Target", new Vector3(50, 5, 0)));
        var targetBox = f.Box(target.SceneObject, new Vector3(4, 4, 4));
        var targetLog = f.Listen(target.SceneObject);

        RigidBody Round(Vector3 at, Vector3 velocity)
        {
            var b = f.Body(f.Object("Round", at));
            f.Sphere(b.SceneObject, 0.3f);
            b.IsProjectile = true;
            b.Velocity = velocity;
            return b;
        }
        // Fired from inside its shooter, down through the target into the ground, through a second round's path.
        var round = Round(new Vector3(0, 10, 0), new Vector3(200, -20, 0));
        // The round starts at the centre of the hull, so without this pair being ignored the hull
        // would be its first contact.
        f.Physics.IgnoreCollision(hull, round.GetComponent<SphereCollider>()!);
        var crossing = Round(new Vector3(20, 8, -20), new Vector3(0, 0, 200)); // both at (20, 8, 0) after five steps
        var roundLog = f.Listen(round.SceneObject);
        var crossingLog = f.Listen(crossing.SceneObject);

        // At 4 units a step the round is now at (12, 8.8, 0): clear of the hull, which ends at x =
        // 2, and still short of the target and the crossing point. Anything found near it could
        // only be the round itself.
        f.Steps(3);
        Assert.Empty(roundLog.Collisions);
        Assert.Empty(crossingLog.Collisions);
        // The ray starts 5 to the side and runs 10 along z, straight through the round's centre.
        var beside = round.Position + new Vector3(0, 0, -5);
        Assert.False(f.Physics.RayCast(beside, Vector3.UnitZ, 10, out _), "rays pass projectiles by");
        var near = new List<Collider>();
        f.Physics.OverlapSphere(round.Position, 1, near);
        Assert.Empty(near);

        // In 53 steps the round travels 212 along x. It reaches the target's face at x = 48 about
        // step 12 and the ground near x = 100 about step 25, so the order of the contacts is fixed
        // too.
        f.Steps(50);
        Assert.Equal(new[] { targetBox, (Collider)ground }, roundLog.Collisions.Select(c => c.Other));
        Assert.Same(round.GetComponent<SphereCollider>(), Assert.Single(targetLog.Collisions).Other);
        var hit = roundLog.Collisions[0];
        // The target is 4 wide around x = 50, so its near face is at 48. The round is there at a
        // height of about 5.2, within the target's 3 to 7.
        Assert.Equal(48, hit.Point.X, 0);
        Assert.Equal(200, hit.RelativeVelocity.X, 1);
        // Neither side is changed by the hit: the target stays at rest, and the round keeps its
        // speed through target and ground.
        Assert.Equal(Vector3.Zero, target.Velocity);
        Assert.Equal(200, round.Velocity.X, 3);
        Assert.Empty(crossingLog.Collisions);
    }

    /// <summary>
    /// A contact starts when the volumes come together, not in each step they stay together. The
    /// round lies at the box's centre for ten steps and is told once; moving it 10 away for two
    /// steps ends that contact, so coming back counts as a second one.
    /// </summary>
    [Fact]
    public void AProjectileAtRestInAVolumeIsToldOnceAndAgainAfterLeaving()
    {
        using var f = new PhysicsFixture();
        var box = f.Box(f.Object("Box", Vector3.Zero), new Vector3(2, 2, 2));
        var round = f.Body(f.Object("Round", Vector3.Zero));
        f.Sphere(round.SceneObject, 0.2f);
        round.IsProjectile = true;
        var log = f.Listen(round.SceneObject);
        f.Steps(10);
        Assert.Same(box, Assert.Single(log.Collisions).Other);
        round.Position = new Vector3(10, 0, 0);
        f.Steps(2);
        round.Position = Vector3.Zero;
        f.Steps(2);
        Assert.Equal(2, log.Collisions.Count);
    }

    [Fact]
    public void ALiveBodyTurnedIntoAProjectileLeavesTheLibraryAndStillHits()
    {
        using var f = new PhysicsFixture();
        var wall = f.Box(f.Object("Wall", new Vector3(30, 0, 0)), new Vector3(1, 10, 10));
        var round = f.Body(f.Object("Round", Vector3.Zero));
        // The collider sits on a child object, so the switch has to carry along volumes below the
        // body, and their hits must still reach the log on the body's own object.
        var child = f.Object("Tip", new Vector3(0.5f, 0, 0), round.SceneObject);
        var tip = f.Sphere(child, 0.2f);
        var log = f.Listen(round.SceneObject);
        f.Steps(1);
        // Shows that this ray does find the tip while the body is simulated; the same ray missing
        // it later then means something.
        Assert.True(f.Physics.RayCast(new Vector3(0.5f, 0, -5), Vector3.UnitZ, 10, out var before));
        Assert.Same(tip, before.Collider);
        round.IsProjectile = true;
        // The tip still belongs to its body although queries no longer find it.
        Assert.Same(round, tip.AttachedBody);
        Assert.False(f.Physics.RayCast(new Vector3(0.5f, 0, -5), Vector3.UnitZ, 10, out _));
        round.Velocity = new Vector3(300, 0, 0);
        // At 6 units a step the tip reaches the wall's face at x = 29.5 during the fifth step and
        // is far beyond it after ten.
        f.Steps(10);
        Assert.Same(wall, Assert.Single(log.Collisions).Other);
        Assert.Equal(29.5f, log.Collisions[0].Point.X, 1);
        // Switching back must make the volume visible to rays again, wherever the flight has taken
        // it.
        round.IsProjectile = false;
        f.Steps(1);
        Assert.True(f.Physics.RayCast(child.Transform.Position - new Vector3(0, 0, 5), Vector3.UnitZ, 10, out _));
    }

    [Fact]
    public void ASkyFullOfRoundsIsSweptAsOneThreadWouldSweepIt()
    {
        using var f = new PhysicsFixture();
        const int Boxes = 20, Rounds = 600;
        var boxes = new BoxCollider[Boxes];
        for (int j = 0; j < Boxes; j++) boxes[j] = f.Box(f.Object($"Box{j}", new Vector3(20 * j, 0, 0)), new Vector3(2, 200, 2));
        var logs = new ContactLog[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            // Thirty rounds fly at each box, at heights from -95 to 94, inside its span of -100 to
            // 100. Rounds 380 apart share a starting point, yet round 0 ignores its box and round
            // 380 does not, so position alone cannot tell them apart.
            var round = f.Body(f.Object($"Round{r}", new Vector3(20 * (r % Boxes), r % 190 - 95, -30)));
            var ball = f.Sphere(round.SceneObject, 0.2f);
            round.IsProjectile = true;
            round.Velocity = new Vector3(0, 0, 400);
            // Every third round's box lets it through, so a sweep judged by another round's pairs shows.
            if (r % 3 == 0) f.Physics.IgnoreCollision(ball, boxes[r % Boxes]);
            logs[r] = f.Listen(round.SceneObject);
        }
        // Ten steps carry a round from z = -30 to 50, right through its box around z = 0.
        f.Steps(10);
        for (int r = 0; r < Rounds; r++)
        {
            // A single contact also proves that rounds crossing the sky together do not report
            // each other.
            if (r % 3 == 0) Assert.Empty(logs[r].Collisions);
            else Assert.Same(boxes[r % Boxes], Assert.Single(logs[r].Collisions).Other);
        }
    }

    /// <summary>
    /// Each row sets up a layout in which a search for empty space could wrongly skip the target.
    /// By default the round flies from z = -40 to 40 at height 100, so a target near z = 0 lies on
    /// its way; the cases change just what they need to.
    /// </summary>
    [Theory]
    [InlineData("grazing a box across a cell's edge")]
    [InlineData("into a floor larger than the cells kept")]
    [InlineData("below a hilltop, high over the rest of the ground")]
    [InlineData("with its volume set well off its body")]
    [InlineData("high above everything else")]
    [InlineData("near one of two boxes far apart")]
    public void ARoundThroughOtherwiseEmptySkyStillMeetsWhatItReaches(string way)
    {
        using var f = new PhysicsFixture();
        var start = new Vector3(0, 100, -40);
        var velocity = new Vector3(0, 0, 400);
        var offset = Vector3.Zero;
        Collider target;
        switch (way)
        {
            case "grazing a box across a cell's edge":
                // The box ends at x = 31.9 and the round's centre passes at 32.1, so contact comes
                // from its radius of 0.3 alone, by an overlap of 0.1.
                target = f.Box(f.Object("Box", new Vector3(31.4f, 100, 0)), Vector3.One);
                start.X = 32.1f;
                break;
            case "into a floor larger than the cells kept":
                target = f.Box(f.Object("Floor", new Vector3(0, -0.5f, 0)), new Vector3(10000, 1, 10000));
                start = new Vector3(0, 20, 0);
                velocity = new Vector3(0, -400, 0);
                break;
            case "below a hilltop, high over the rest of the ground":
                var heights = new float[81];
                // Sample 40 is the middle of the 9 by 9 grid, at x = z = 0. The round at height
                // 100 passes under the 120 peak and meets the slope about 8 units before it, while
                // the ground elsewhere lies at 0.
                heights[40] = 120;
                var field = new HeightField(9, 9, 50, new Vector3(-200, 0, -200), heights);
                target = f.Object("Ground", Vector3.Zero).AddComponent<TerrainCollider>(t => t.Field = field);
                break;
            case "high above everything else":
                f.Box(f.Object("Pit", new Vector3(0, 0, 300)), Vector3.One);
                target = f.Box(f.Object("Box", new Vector3(0, 3000, 0)), Vector3.One);
                start.Y = 3000;
                break;
            case "near one of two boxes far apart":
                // The distant box stretches the occupied area to 30000 units, while the near
                // target must still be found in the grazing position.
                f.Box(f.Object("Far", new Vector3(30000, 100, 30000)), Vector3.One);
                target = f.Box(f.Object("Box", new Vector3(31.4f, 100, 0)), Vector3.One);
                start.X = 32.1f;
                break;
            default:
                // Serves the row with the volume set off its body: the ball flies at x = 50 into
                // the box there, while the body itself passes along x = 0 and touches nothing.
                offset = new Vector3(50, 0, 0);
                target = f.Box(f.Object("Box", new Vector3(50, 100, 0)), Vector3.One);
                break;
        }
        var round = f.Body(f.Object("Round", start));
        // The ball hangs on a child object in every case; with a zero offset it simply coincides
        // with the body.
        f.Sphere(f.Object("Ball", start + offset, round.SceneObject), 0.3f);
        round.IsProjectile = true;
        round.Velocity = velocity;
        var log = f.Listen(round.SceneObject);
        f.Steps(10);
        Assert.Same(target, Assert.Single(log.Collisions).Other);
    }
}
