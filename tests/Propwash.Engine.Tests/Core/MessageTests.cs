/*
 * Sends a typed message to an object and checks which components get it: those on that object that
 * implement the interface, with no error if there are none. The Armour components add up the
 * damage, so their totals show who was reached and how often.
 */
using Propwash.Engine.Core;

namespace Propwash.Engine.Tests.Core;

public class MessageTests
{
    private interface IApplyHit { void ApplyHit(int damage); }

    private sealed class Armour : Component, IApplyHit
    {
        public int Taken;
        public void ApplyHit(int damage) => Taken += damage;
    }

    private sealed class Bystander : Component { }

    [Fact]
    public void AMessageReachesEveryReceiverOnTheObjectOnlyAndNeedsNone()
    {
        using var world = new TestWorld();
        SceneObject target = null!, other = null!, empty = null!;
        world.Load(scene =>
        {
            target = scene.CreateObject("Target");
            target.AddComponent<Armour>();
            target.AddComponent<Bystander>();
            target.AddComponent<Armour>();
            other = scene.CreateObject("Other");
            other.AddComponent<Armour>();
            empty = scene.CreateObject("Empty");
        });

        // The damage travels as an argument, which lets the lambda be static and capture nothing.
        target.SendMessage<IApplyHit, int>(7, static (r, d) => r.ApplyHit(d));
        empty.SendMessage<IApplyHit, int>(7, static (r, d) => r.ApplyHit(d));

        Assert.Equal(new[] { 7, 7 }, target.Components.OfType<Armour>().Select(a => a.Taken));
        Assert.Equal(0, other.GetComponent<Armour>()!.Taken);

        target.Destroy();
        world.Runner.Step();
        target.SendMessage<IApplyHit, int>(7, static (r, d) => r.ApplyHit(d));
        // The destroyed object still lists its components, so totals that stay at 7 show the last
        // message reached neither.
        Assert.Equal(new[] { 7, 7 }, target.Components.OfType<Armour>().Select(a => a.Taken));
    }
}
