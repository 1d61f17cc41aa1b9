using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Input;

namespace Propwash.Game.Flight;

/// <summary>
/// A debugging aid: moves its object one world unit per frame along a world axis while a key is held
/// (W +z, S −z, A +x, D −x, Q +y, E −y; held keys add up).
/// </summary>
public sealed class BasicController : Component
{
    protected override void OnFrame()
    {
        var move = Vector3.Zero;
        if (Input.IsKeyDown(Key.W)) move.Z += 1;
        if (Input.IsKeyDown(Key.S)) move.Z -= 1;
        if (Input.IsKeyDown(Key.A)) move.X += 1;
        if (Input.IsKeyDown(Key.D)) move.X -= 1;
        if (Input.IsKeyDown(Key.Q)) move.Y += 1;
        if (Input.IsKeyDown(Key.E)) move.Y -= 1;
        if (move != Vector3.Zero) Transform.Position += move;
    }
}
