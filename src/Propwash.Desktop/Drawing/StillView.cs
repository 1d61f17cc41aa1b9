using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Desktop.Drawing;

/// <summary>
/// What a 3D picture drawn while game time stands still (the briefing, the pause, the results) was drawn from.
/// Game time is the one clock the world moves by, so while it stands still the picture changes only with the scene,
/// the camera, its shake or the picture's size: a picture whose view equals the last one's can be shown again
/// instead of drawn.
/// </summary>
internal readonly record struct StillView(
    Scene Scene, double GameTime, Camera Camera, Vector3 Position, Quaternion Rotation,
    float FieldOfView, float NearClip, float FarClip, Vector3 Shake, int Width, int Height)
{
    /// <summary>The view of this frame's picture if game time stands still in it and a camera shows the scene; otherwise null.</summary>
    public static StillView? Of(Runtime runtime, int width, int height, Vector3 shake)
    {
        if (runtime.Time.DeltaTime != 0) return null;
        var camera = Camera.FindMain(runtime.Scene);
        if (camera is null) return null;
        var t = camera.Transform;
        return new StillView(runtime.Scene, runtime.Time.GameTime, camera, t.Position, t.Rotation,
            camera.FieldOfView, camera.NearClip, camera.FarClip, shake, width, height);
    }
}
