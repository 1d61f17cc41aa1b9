using Propwash.Engine.Core;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Menu;

/// <summary>
/// The hangar's turntable: turns its own object, and the plane models riding on it, about the vertical axis
/// through <see cref="pivot"/>. It creeps round by itself; one finger (the mouse) dragging sideways while the
/// hangar is up spins it and narrows the view toward 50 degrees, letting go widens it back toward 60. Two or more
/// fingers count as none. The turn is in degrees per frame at 60 frames a second, scaled by the frame's length,
/// so it turns at the same rate whatever the display's refresh.
/// </summary>
public sealed class MainMenu : Component
{
    private const float FramesPerSecond = 60f;

    public MenuManager? menuManager;

    /// <summary>Degrees per frame per pixel of finger movement; the idle turn is 0.02 of it.</summary>
    public float spinFactor = 5f;
    public Transform? pivot;
    private float spin;
    private Camera? camera;

    /// <summary>The current turn in degrees per frame.</summary>
    public float Spin => spin;

    protected override void OnFrame()
    {
        float t = Time.DeltaTime;
        // The menu's camera stays for the scene's life: looked up once, not by a scene search every frame.
        if (!camera.Exists()) camera = Camera.FindMain(Scene);
        if (OneFingerDown(out var finger) && HangarUp())
        {
            if (finger.Phase == TouchPhase.Moved)
            {
                spin = Geometry.Blend(spin, Math.Clamp(finger.DeltaPosition.X, -2f, 2f) * spinFactor, t * 3f);
                if (camera is not null) camera.FieldOfView = Geometry.Blend(Math.Clamp(camera.FieldOfView, 50f, 60f), 50f, t);
            }
        }
        else
        {
            spin = Geometry.Blend(spin, spinFactor * 0.02f, t * 3f);
            if (camera is not null) camera.FieldOfView = Geometry.Blend(camera.FieldOfView, 60f, t);
        }
        Transform.RotateAround(pivot!.Position, Geometry.Up, spin * t * FramesPerSecond);
    }

    private bool HangarUp() => menuManager.Exists() && menuManager!.hangarPanel is { ActiveInHierarchy: true };

    /// <summary>True when exactly one finger is on the screen (a lifted finger no longer is).</summary>
    private bool OneFingerDown(out Touch finger)
    {
        finger = default;
        int down = 0;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            finger = touch;
            down++;
        }
        return down == 1;
    }
}
