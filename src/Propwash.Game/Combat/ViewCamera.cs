using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Combat;

/// <summary>The camera the player's markers are projected with: the main camera (or the one rendering now) until
/// one is known, then whichever camera is rendering now.</summary>
internal static class ViewCamera
{
    public static Camera? Follow(Scene scene, Camera? current)
    {
        if (!current.Exists()) current = Camera.FindMain(scene) ?? Camera.FindCurrent(scene);
        var rendering = Camera.FindCurrent(scene);
        return rendering.Exists() && rendering != current ? rendering : current;
    }
}
