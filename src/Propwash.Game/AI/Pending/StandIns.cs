// Stand-ins for collaborators whose streams have not reached main yet; deleted at the merge that brings them.
#pragma warning disable CS1591
using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Flight
{
    public sealed class FlightSystem : Component
    {
        public float baseSpeed = 50f;
        public bool isAutoPilot;
        public bool isFollowingTarget;
        public Vector3 targetPosition;
        public float throttleSpeed = 10f;
        public bool isEnemy;
        public void SpeedUp() => throttleSpeed += 1;
    }

    public sealed class FlightView : Component
    {
        public SceneObject? target;
    }
}

namespace Propwash.Game.Missions
{
    public sealed class LevelManager : Component
    {
        public int checkPointIndex;
        public void OpenCheckPoint() => checkPointIndex++;
        public void SpawnEnemies(int count) { }
    }

    public sealed class GameManager : Component
    {
        public Template? selectedPlane;
    }
}

namespace Propwash.Game.Interface
{
    public sealed class UIController : Component
    {
        public SceneObject? playerPlane;
        public SceneObject? activeCameraObject;
        public void LevelComplete() { }
    }
}
