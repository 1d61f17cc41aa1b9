using Propwash.Engine.Core;

namespace Propwash.Engine.Rendering;

/// <summary>
/// A view into the world from its object's transform. The host draws the enabled camera of highest
/// <see cref="Depth"/>. Field of view is vertical, in degrees.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 6000f;
    public float Depth { get; set; }
}
