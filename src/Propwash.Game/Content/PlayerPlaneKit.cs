using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Missions;

namespace Propwash.Game.Content;

/// <summary>
/// What makes a plane the player's: the engine drone whose pitch the throttle drives, the player's input, a
/// cockpit camera at the pilot's eye (off until the camera button selects it; it sways gently with the flight),
/// the indicator listing that camera, and the wiring that hands it to the camera rig.
/// </summary>
public static class PlayerPlaneKit
{
    public const string CockpitName = "Cockpit Camera";

    public static void Add(SceneObject root, Vector3 cockpitEye)
    {
        var sounds = SoundBank.For(root.Scene.Runtime);
        root.AddComponent<AudioSource>(s =>
        {
            s.Clip = sounds.EngineDrone;
            s.Loop = true;
            s.PlayOnActivate = true;
            s.Flat = false;
            s.MinDistance = 40f;
            s.Volume = 0.45f;
        });
        root.AddComponent<PlayerController>();

        var cockpit = root.Scene.CreateObject(CockpitName, root);
        cockpit.Transform.LocalPosition = cockpitEye;
        cockpit.AddComponent<Camera>(c => { c.Enabled = false; c.FieldOfView = 70f; c.NearClip = 0.1f; c.FarClip = 6000f; });
        cockpit.AddComponent<AudioListener>(l => l.Enabled = false);
        cockpit.AddComponent<CameraSway>();

        root.AddComponent<Indicator>();
        root.AddComponent<PlayerManager>();
    }
}
