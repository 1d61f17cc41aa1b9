using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.Interface;
using Propwash.Game.Missions;

namespace Propwash.Game.Flight;

/// <summary>
/// The mission's camera rig, on the main camera object. Each physics step it chases <see cref="target"/> from
/// behind and above, looking a little ahead of the nose with world up kept up; the catch-up grows with the
/// square of the lag, so a plane at steady speed v leaves it √(v / <see cref="followSpeed"/>) behind its place.
/// It also cycles the switchable <see cref="cameras"/>: its own object first (added when created), then those
/// each player plane hands over. Entries are never removed; a destroyed one leaves the rig's own camera on.
/// </summary>
public sealed class FlightView : Component
{
    /// <summary>The plane followed; found at first run (the player's plane) when the scene leaves it empty.</summary>
    public ObjectRef target;

    /// <summary>Camera objects to cycle through; each that exists carries a camera and maybe a listener.</summary>
    public List<SceneObject?> cameras = new();

    /// <summary>Position catch-up factor, per unit of lag per second.</summary>
    public float followSpeed = 0.5f;

    /// <summary>Blend rate of <see cref="followDirection"/>.</summary>
    public float turnSpeed = 5f;

    /// <summary>Index in <see cref="cameras"/> of the entry last switched to.</summary>
    public int cameraIndex;

    /// <summary>x: look-ahead in front of the nose; y: height factor; z: follow distance.</summary>
    public Vector3 offset = new(10f, 0.5f, 10f);

    /// <summary>The entry last switched to; none before the first switch.</summary>
    public SceneObject? activeCamera;

    /// <summary>The smoothed world direction from the plane to the camera's place.</summary>
    public Vector3 followDirection;

    /// <summary>The rig's own camera stays off until the rig has placed itself behind its target (or found that
    /// there is none), so no picture is ever drawn from wherever the camera object was built.</summary>
    protected override void OnCreate()
    {
        AddCamera(SceneObject);
        SetView(SceneObject, false);
    }

    protected override void OnFirstRun()
    {
        if (target.Object is null)
        {
            var player = Scene.FindFirst<PlayerManager>();
            if (player.Exists()) target = player!.SceneObject;
        }
        if (target.Object is { } followed) TakeChasePlace(followed);
    }

    /// <summary>Jumps to the place the chase settles into behind a plane flying straight.</summary>
    private void TakeChasePlace(SceneObject followed)
    {
        var plane = followed.Transform;
        followDirection = plane.Up * offset.Y - plane.Forward;
        Transform.Position = plane.Position + followDirection * offset.Z;
        Transform.LookAt(plane.Position + plane.Forward * offset.X, Geometry.Up);
    }

    protected override void OnPhysicsStep()
    {
        if (target.Object is not { } followed) return;
        float dt = Time.FixedStep;
        var plane = followed.Transform;
        var p = plane.Position;
        var f = plane.Forward;
        var c = Transform.Position;

        Transform.LookAt(p + f * offset.X, Geometry.Up);
        followDirection = Geometry.Blend(followDirection, plane.Up * offset.Y - f, dt * turnSpeed);
        var wanted = p + followDirection * offset.Z;
        float lag = Vector3.Distance(wanted, c);
        Transform.Position = Geometry.Blend(c, wanted, dt * lag * followSpeed);
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            var entry = cameras[i];
            if (!entry.Exists()) continue;
            var camera = entry!.GetComponent<Camera>();
            if (camera.Exists() && camera!.Enabled) return;
        }
        SetView(SceneObject, true);
    }

    /// <summary>Appends a camera object to the cycle.</summary>
    public void AddCamera(SceneObject camera) => cameras.Add(camera);

    public SceneObject? GetActiveCamera() => activeCamera;

    /// <summary>
    /// Switches every camera off and the next entry on. When that entry was destroyed nothing is on until the next
    /// frame's fallback turns the rig's own camera back on, and <see cref="activeCamera"/> keeps its old value.
    /// </summary>
    public void SwitchCameras()
    {
        cameraIndex++;
        if (cameraIndex >= cameras.Count) cameraIndex = 0;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].Exists()) SetView(cameras[i]!, false);

        var next = cameraIndex < cameras.Count ? cameras[cameraIndex] : null;
        if (!next.Exists()) return;
        var camera = next!.GetComponent<Camera>();
        if (camera.Exists())
        {
            camera!.Enabled = true;
            var ui = Scene.FindFirst<UIController>();
            if (ui.Exists()) ui!.activeCameraObject = next;
        }
        var listener = next.GetComponent<AudioListener>();
        if (listener.Exists()) listener!.Enabled = true;
        activeCamera = next;
    }

    private static void SetView(SceneObject entry, bool on)
    {
        var camera = entry.GetComponent<Camera>();
        if (camera.Exists()) camera!.Enabled = on;
        var listener = entry.GetComponent<AudioListener>();
        if (listener.Exists()) listener!.Enabled = on;
    }
}
