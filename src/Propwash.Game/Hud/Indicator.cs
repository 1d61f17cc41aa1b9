using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Hud;

/// <summary>
/// The aircraft's target indicator. For now only its list of the aircraft's own cameras, which the player wiring
/// hands to the camera rig; left empty, it is filled when created with every camera on the object and below it,
/// depth first.
/// </summary>
public class Indicator : Component
{
    public List<Camera?> cameras = new();

    /// <summary>Index in <see cref="cameras"/> of the cockpit camera.</summary>
    public int cockpitCameraIndex;

    protected override void OnCreate()
    {
        if (cameras.Count > 0) return;
        var found = new List<Camera>();
        // Children are not active yet while their root is being created, so inactive ones are searched too.
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var camera in found) cameras.Add(camera);
    }
}
