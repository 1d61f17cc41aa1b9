using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Combat;

/// <summary>The camera the player's markers are projected with: whichever camera is rendering now; while none is,
/// the last one known, or else the main camera.</summary>
internal static class ViewCamera
{
    public static Camera? Follow(Scene scene, Camera? current)
    {
        var rendering = Camera.FindCurrent(scene);
        if (rendering is not null) return rendering;
        return current.Exists() ? current : Camera.FindMain(scene);
    }
}
