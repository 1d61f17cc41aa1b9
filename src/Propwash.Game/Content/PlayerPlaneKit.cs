using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Combat;
using Propwash.Game.Content.Hud;
using Propwash.Game.Content.Sounds;
using Propwash.Game.Flight;
using Propwash.Game.Hud;
using Propwash.Game.Missions;

namespace Propwash.Game.Content;

/// <summary>
/// What makes a plane the player's: the engine drone whose pitch the throttle drives, the player's input, a
/// cockpit camera at the pilot's eye (off until the camera button selects it; it sways gently with the flight),
/// the combat HUD (the indicator listing that camera, or the green head-up display on a plane that has one; the
/// radar; the cues a player needs at a glance), and the wiring that hands the camera to the camera rig.
/// </summary>
public static class PlayerPlaneKit
{
    public const string CockpitName = "Cockpit Camera";

    public static void Add(SceneObject root, Vector3 cockpitEye, bool headUpDisplay)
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
        root.AddComponent<PlayerController>(c => c.aimCircleTexture = HudTextures.AimCircle);
        root.AddComponent<HitRumble>();

        var cockpit = root.Scene.CreateObject(CockpitName, root);
        cockpit.Transform.LocalPosition = cockpitEye;
        cockpit.AddComponent<Camera>(c => { c.Enabled = false; c.FieldOfView = 70f; c.NearClip = 0.1f; c.FarClip = 6000f; });
        cockpit.AddComponent<AudioListener>(l => l.Enabled = false);
        cockpit.AddComponent<CameraSway>();

        AddHud(root, headUpDisplay);
        root.AddComponent<PlayerManager>();
    }

    /// <summary>
    /// The HUD in drawing order: the radar under everything, then markers and crosshair, edge arrows, readouts,
    /// warnings and banners, the hit glow on top. Only enemies are marked: the open ring has its own waypoint
    /// marker and a radar blip, and there are no friendly aircraft. Images and sizes come from the layout.
    /// </summary>
    private static void AddHud(SceneObject root, bool headUpDisplay)
    {
        root.AddComponent<RadarSystem>(r =>
        {
            r.tags.AddRange([GameTags.Enemy, GameTags.CheckPoint]);
            r.alignment = RadarAlignment.LeftTop;
            r.alpha = 0.9f;
            r.headingUp = RadarTurning.HeadingUp(root.Scene.Runtime.Store);
        });
        if (headUpDisplay) root.AddComponent<ModernIndicator>(i => i.targetTags.Add(GameTags.Enemy));
        else root.AddComponent<Indicator>(i => i.targetTags.Add(GameTags.Enemy));
        root.AddComponent<ThreatArrows>(a => a.tag = GameTags.Enemy);
        root.AddComponent<FlightReadout>();
        root.AddComponent<WeaponReadout>();
        root.AddComponent<PullUpWarning>();
        root.AddComponent<HudCues>();
        root.AddComponent<HitFlash>();
        root.AddComponent<HudLayout>();
    }
}
