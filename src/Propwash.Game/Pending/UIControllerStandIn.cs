using Propwash.Engine.Core;

namespace Propwash.Game.Interface;

/// <summary>Stand-in for the mission interface until it is in main (same names); deleted at that merge.</summary>
public sealed class UIController : Component
{
    public SceneObject? playerPlane;
    public SceneObject? activeCameraObject;
}
