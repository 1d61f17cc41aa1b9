using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>Receiver of the "OnDead" message an object sends itself when its hit points run out.</summary>
public interface IOnDead
{
    void OnDead(SceneObject? killer);
}
