using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// Keeps both sides of the stress fight at full strength: each frame, every aircraft a side has lost is replaced by
/// a fresh one entering at that side's end of the battle area, so the load stays the same however the fight goes.
/// </summary>
public sealed class StressReinforcements : Component
{
    public Vector3 centre;
    private int nextPlace;

    protected override void OnFrame()
    {
        Refill(StressBattle.NorthTag);
        Refill(StressBattle.SouthTag);
    }

    private void Refill(string tag)
    {
        for (int missing = StressBattle.PerSide - Scene.CountWithTag(tag); missing > 0; missing--)
        {
            nextPlace = (nextPlace + 1) % StressBattle.PerSide;
            StressBattle.Launch(Scene, tag, centre, nextPlace);
        }
    }
}
