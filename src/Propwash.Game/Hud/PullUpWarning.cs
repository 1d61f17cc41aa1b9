using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Physics;
using Propwash.Game.Interface;

namespace Propwash.Game.Hud;

/// <summary>
/// "PULL UP", flashing, while the ground or scenery that wrecks a plane lies on the flight path within
/// <see cref="lookAheadSeconds"/> of flight. Checked once per physics step along the body's velocity.
/// </summary>
public sealed class PullUpWarning : Component
{
    public const string Text = "PULL UP";

    public float lookAheadSeconds = 3.5f;

    /// <summary>Tag of what the warning is about (the terrain, buildings and flak sites).</summary>
    public string groundTag = GameTags.Scene;
    public GuiStyle? style;

    /// <summary>Multiplies the warning's place and size, written for a 1080-line window.</summary>
    public float pixelScale = 1;

    private bool warning;
    private RigidBody? body;
    private UIController? uiController;

    /// <summary>True while the flight path runs into the ground.</summary>
    public bool Warning => warning;

    protected override void OnFirstRun()
    {
        body = GetComponent<RigidBody>();
        uiController = Scene.FindFirst<UIController>();
    }

    protected override void OnPhysicsStep()
    {
        warning = false;
        if (!body.Exists()) return;
        var velocity = body!.Velocity;
        float speed = velocity.Length();
        if (speed < 1) return;
        warning = Physics.RayCast(Transform.Position, velocity / speed, speed * lookAheadSeconds, out var hit)
            && hit.SceneObject.CompareTag(groundTag);
    }

    protected override void OnGui()
    {
        if (!warning || HudFlags.Paused(uiController)) return;
        // On for 0.3 s, off for 0.15 s, on the real clock so slow motion does not slow it.
        if (Time.RealTime % 0.45 > 0.3) return;
        float k = pixelScale;
        HudText.Shadowed(Gui, new Rect(0, Gui.ScreenHeight / 2f + 120 * k, Gui.ScreenWidth, 64 * k), Text, style, k);
    }
}
