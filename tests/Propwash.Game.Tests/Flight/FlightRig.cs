/*
 * Builds a single plane in a TestWorld and hands back its flight model and body. Load fills the
 * fields inside the scene callback, and the Pilot it adds calls EachFrame from its frame update,
 * so a test can set or swap the input at any time between steps.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Game.Flight;

namespace Propwash.Game.Tests.Flight;

/// <summary>One plane with a flight model and a body, and a pilot that feeds it input once per frame.</summary>
internal sealed class FlightRig
{
    public FlightSystem Flight = null!;
    public RigidBody Body = null!;
    public Action<FlightSystem>? EachFrame;

    public static FlightRig Load(TestWorld world, Quaternion heading, Action<FlightSystem>? configure = null)
    {
        var rig = new FlightRig();
        world.Load(scene =>
        {
            var plane = scene.CreateObject("Plane", null, "Player");
            plane.Transform.SetPositionAndRotation(new Vector3(0, 300, 0), heading);
            rig.Body = plane.AddComponent<RigidBody>();
            rig.Flight = plane.AddComponent<FlightSystem>(configure);
            plane.AddComponent<Pilot>(p => p.rig = rig);
        });
        return rig;
    }

    internal sealed class Pilot : Component
    {
        public FlightRig rig = null!;
        /// <summary>
        /// EachFrame is read anew on each call; while it is null the plane gets no input.
        /// </summary>
        protected override void OnFrame() => rig.EachFrame?.Invoke(rig.Flight);
    }
}
