// Stand-ins for collaborators whose streams have not reached main yet; deleted at the merge that brings them.
#pragma warning disable CS1591
using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Flight
{
    public sealed class FlightView : Component
    {
        public SceneObject? target;
    }
}

