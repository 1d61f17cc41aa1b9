using System.Numerics;
using Propwash.Engine.Core;

namespace Propwash.Game.Interface;

/// <summary>Spins its object about its own forward axis at a steady rate of game time (a busy indicator).</summary>
public sealed class JustRotate : Component
{
    public bool isRotating = true;
    public float speed = 10;

    protected override void OnFrame()
    {
        if (isRotating) Transform.RotateLocal(new Vector3(0, 0, speed * Time.DeltaTime));
    }
}
