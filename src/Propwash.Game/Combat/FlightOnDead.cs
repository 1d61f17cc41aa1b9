using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>A death handler: what a death means is up to the subclass. This one means nothing.</summary>
public class FlightOnDead : Component, IOnDead
{
    public virtual void OnDead(SceneObject? killer) { }
}
