using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Flight;

public sealed partial class PlayerController
{
    /// <summary>Distance from the plane of the point the aim circle marks, as far as the gun sight looks.</summary>
    public const float AimDistance = 2000f;

    /// <summary>How far from the nose the aim may wander: the circle stays on screen in the chase view.</summary>
    public const float MaxAimDegrees = 28f;

    /// <summary>A mouse move longer than this share of the window's height in one frame is the pointer arriving
    /// (from a screen, from outside the window), not the player aiming.</summary>
    public const float ArrivalJump = 0.4f;

    /// <summary>One wheel notch moves the mouse-aim throttle this far; it runs −1 (slowest) .. 1 (full).</summary>
    public const float WheelStep = 0.1f;

    /// <summary>Mouse aim: the plane turns toward an aim point that the mouse's motion moves over the view.</summary>
    public bool useMouseAim;

    private Vector3 aimDirection;
    private float wheelThrottle;

    /// <summary>Where the aim point lies, as a world direction from the plane; the plane's nose until the mouse moves.</summary>
    public Vector3 AimDirection => aimDirection;

    /// <summary>The mouse-aim throttle the wheel sets: it stays where it was left.</summary>
    public float WheelThrottle => wheelThrottle;

    /// <summary>The aim circle's picture; none draws nothing.</summary>
    public Texture? aimCircleTexture;

    private bool aimSet;
    private Vector2 lastMouse;
    private bool mouseSeen;
    private int weaponBeforeLock = -1;

    /// <summary>Steers toward the aim point; returns 1, so the levelling assist never takes over.</summary>
    private float ReadMouseAim(FlightSystem flight)
    {
        var t = flight.Transform;
        if (!aimSet)
        {
            aimDirection = t.Forward;
            aimSet = true;
        }
        MoveAim(t);
        aimDirection = ClampToNose(aimDirection, t.Forward, MaxAimDegrees);

        var steer = MouseAimSteering.Steer(t.InverseTransformDirection(aimDirection), MouseAimSteering.Bank(t.Right, t.Up));
        flight.AxisControl(new Vector2(steer.X, steer.Y));
        flight.TurnControl(steer.Z);

        wheelThrottle = Math.Clamp(wheelThrottle + Input.MouseWheel * WheelStep, -1f, 1f);
        if (wheelThrottle >= 0) flight.SpeedUp(wheelThrottle);
        else flight.SpeedDown(-wheelThrottle);
        if (isSlowingDown) flight.SpeedDown(5f);
        HoldMissilesOnRightButton(flight);
        return 1f;
    }

    /// <summary>The mouse's motion since the last frame moves the circle on screen by as much, times the mouse's
    /// sensitivity; inverted pitch (the mission's or the mouse's own) turns the vertical motion round, so the plane
    /// always flies to the circle. Nothing moves while time stands still.</summary>
    private void MoveAim(Transform plane)
    {
        var mouse = Input.MousePosition;
        var delta = mouseSeen ? mouse - lastMouse : Vector2.Zero;
        lastMouse = mouse;
        mouseSeen = true;
        if (Time.DeltaTime <= 0 || delta == Vector2.Zero || delta.Length() > ArrivalJump * Input.ScreenHeight) return;
        var camera = Camera.FindMain(Scene);
        if (!camera.Exists()) return;
        var at = camera!.WorldToScreenPoint(plane.Position + aimDirection * AimDistance);
        if (at.Z <= 0) return;
        // The mouse reports from the top left, the screen point from the bottom left.
        float gain = settings!.Sensitivity(InputDevice.Mouse);
        float up = InvertPitch != settings.InvertPitch(InputDevice.Mouse) ? gain : -gain;
        var moved = new Vector2(at.X + delta.X * gain, at.Y + delta.Y * up);
        var (origin, direction) = camera.ScreenPointToRay(moved);
        var point = OnSphere(origin, direction, plane.Position, AimDistance);
        var towards = point - plane.Position;
        if (towards.LengthSquared() > 1e-6f) aimDirection = Vector3.Normalize(towards);
    }

    /// <summary>Where a ray from inside a sphere leaves it.</summary>
    private static Vector3 OnSphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius)
    {
        var o = origin - centre;
        float b = Vector3.Dot(direction, o);
        float c = o.LengthSquared() - radius * radius;
        float t = -b + MathF.Sqrt(MathF.Max(b * b - c, 0f));
        return origin + direction * t;
    }

    /// <summary><paramref name="aim"/> turned back toward <paramref name="nose"/> until it is at most <paramref name="maxDegrees"/> off it.</summary>
    public static Vector3 ClampToNose(Vector3 aim, Vector3 nose, float maxDegrees)
    {
        float cos = Vector3.Dot(aim, nose);
        float maxCos = MathF.Cos(maxDegrees * Engine.Mathematics.Geometry.DegToRad);
        if (cos >= maxCos) return aim;
        var side = aim - nose * cos;
        if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(nose, Engine.Mathematics.Geometry.Up);
        if (side.LengthSquared() < 1e-12f) side = Engine.Mathematics.Geometry.Right;
        side = Vector3.Normalize(side);
        float sin = MathF.Sqrt(1f - maxCos * maxCos);
        return Vector3.Normalize(nose * maxCos + side * sin);
    }

    /// <summary>While the right button is held the homing missiles are selected (they lock by themselves); letting
    /// go returns to the weapon chosen before.</summary>
    private void HoldMissilesOnRightButton(FlightSystem flight)
    {
        var weapons = flight.weaponController;
        if (!weapons.Exists()) return;
        if (Input.MouseRightDown && weaponBeforeLock < 0)
        {
            for (int i = 0; i < weapons!.weapons.Count; i++)
            {
                if (!weapons.weapons[i].Exists() || !weapons.weapons[i].isSeeker) continue;
                weaponBeforeLock = weapons.currentWeapon;
                weapons.currentWeapon = i;
                break;
            }
        }
        else if (!Input.MouseRightDown && weaponBeforeLock >= 0)
        {
            weapons!.currentWeapon = weaponBeforeLock;
            weaponBeforeLock = -1;
        }
    }

    /// <summary>The aim circle where the aim point lies, over flight only; the system pointer is hidden meanwhile.</summary>
    private void DrawAimCircle()
    {
        if (!useMouseAim || !aimSet || aimCircleTexture is null || !controlsEnabled || Time.Scale <= 0 || !flightSystem.Exists()) return;
        var camera = Camera.FindMain(Scene);
        if (!camera.Exists()) return;
        var s = camera!.WorldToScreenPoint(flightSystem!.Transform.Position + aimDirection * AimDistance);
        if (s.Z <= 0) return;
        Runtime.Render.HidePointer = true;
        var tex = aimCircleTexture;
        var at = Engine.Gui.ScreenSpace.ToGui(s, Gui.ScreenHeight);
        Gui.DrawTexture(new Engine.Gui.Rect(at.X - tex.Width / 2f, at.Y - tex.Height / 2f, tex.Width, tex.Height), tex);
    }
}
