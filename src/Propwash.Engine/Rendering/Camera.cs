using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;

namespace Propwash.Engine.Rendering;

/// <summary>
/// A view into the world from its object's transform, looking along its forward axis with its up axis up.
/// Field of view is vertical, in degrees; the picture fills the whole screen (<see cref="Input.InputState.ScreenWidth"/>
/// by <see cref="Input.InputState.ScreenHeight"/>). The host draws the main camera: the enabled camera of highest
/// <see cref="Depth"/> (<see cref="FindMain"/>); the one it drew last is "the camera rendering now" (<see cref="FindCurrent"/>).
/// Screen points have their origin at the bottom left, in pixels.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 6000f;
    public float Depth { get; set; }

    /// <summary>Width over height of the screen the camera draws into.</summary>
    public float Aspect => (float)Runtime.Input.ScreenWidth / Runtime.Input.ScreenHeight;

    /// <summary>
    /// The enabled camera of highest depth whose object is active; of equal depths the first in scene order. Null when none.
    /// </summary>
    public static Camera? FindMain(Scene scene)
    {
        var cameras = scene.Runtime.Render.CameraScratch;
        scene.FindAll(cameras);
        Camera? best = null;
        for (int i = 0; i < cameras.Count; i++)
            if (best is null || cameras[i].Depth > best.Depth) best = cameras[i];
        cameras.Clear();
        return best;
    }

    /// <summary>The camera the host drew the last picture with, while it is still enabled and active; else null.</summary>
    public static Camera? FindCurrent(Scene scene)
    {
        var c = scene.Runtime.Render.RenderingCamera;
        return c.Exists() && c!.IsActiveAndEnabled ? c : null;
    }

    /// <summary>
    /// A world point on the screen: x and y in pixels from the bottom left, z the distance along the view axis
    /// (negative behind the camera, where x and y are mirrored as by any pinhole).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float z = MathF.Abs(v.Z) < 1e-6f ? (v.Z < 0 ? -1e-6f : 1e-6f) : v.Z;
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Geometry.DegToRad);
        float ndcX = v.X / (z * tanHalf * Aspect);
        float ndcY = v.Y / (z * tanHalf);
        var input = Runtime.Input;
        return new Vector3((ndcX + 1f) * 0.5f * input.ScreenWidth, (ndcY + 1f) * 0.5f * input.ScreenHeight, v.Z);
    }

    /// <summary>
    /// The ray from the camera through a screen point (pixels from the bottom left): it starts on the near plane
    /// and its direction has unit length.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 bottomLeft)
    {
        var input = Runtime.Input;
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Geometry.DegToRad);
        float ndcX = bottomLeft.X / input.ScreenWidth * 2f - 1f;
        float ndcY = bottomLeft.Y / input.ScreenHeight * 2f - 1f;
        var local = new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        var origin = Transform.Position + Vector3.Transform(local * NearClip, rotation);
        return (origin, direction);
    }
}
