using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Game.Flight;

namespace Propwash.Game.AI;

public sealed partial class AIController
{
    /// <summary>Seconds of flight ahead of the nose the pilot watches for ground.</summary>
    public const float LookAheadSeconds = 3f;

    /// <summary>How far above ground or sea the pilot keeps its flight target while it pulls up.</summary>
    public const float GroundClearance = 70f;

    /// <summary>Seconds the pilot keeps climbing after the ground was last seen ahead, so it clears the crest.</summary>
    public const float PullUpSeconds = 1.5f;

    /// <summary>Slope below the nose of the second ray, as rise over run.</summary>
    private const float DownwardLook = -0.45f;

    /// <summary>
    /// Seconds between looks ahead. Ground 3 s of flight away comes less than 3 % nearer between two looks, and the
    /// pull-up outlasts a sighting by <see cref="PullUpSeconds"/>; two rays every frame for every pilot were a large
    /// share of a crowded sky's frame.
    /// </summary>
    public const float LookInterval = 0.05f;

    private double pullUpUntil = double.NegativeInfinity;
    private double nextLook = double.NegativeInfinity;

    /// <summary>Height of the flight target while pulling up: above the highest ground last seen.</summary>
    private float climbTo;

    /// <summary>The flight target the pull-up wrote last, and the level heading it climbs along.</summary>
    private Vector3 pullUpTarget;
    private Vector3 heading = Geometry.Forward;

    /// <summary>The pilot's own flight target and following flag, given back when the pull-up ends.</summary>
    private Vector3 ownTarget;
    private bool ownFollowing;

    /// <summary>True while the pilot is climbing away from ground it saw ahead.</summary>
    public bool IsPullingUp { get; private set; }

    /// <summary>
    /// Every <see cref="LookInterval"/>, looks <see cref="LookAheadSeconds"/> of flight ahead along the nose, and along a line dipping below it, for
    /// ground; when either meets it (the sea bed counts as the sea above it), the flight target is lifted to a point
    /// ahead and well above what was seen, and the autopilot steers for it until <see cref="PullUpSeconds"/> after
    /// the last sighting. This is the last word on the target each frame, after the altitude floor: in open flight
    /// no state steers the aircraft into a hill. Afterwards the pilot's own target (the last one a state wrote)
    /// and its following flag come back, so a recall to the battle centre or a straight patrol carries on.
    /// </summary>
    private void AvoidGround(FlightSystem flight)
    {
        var position = Transform.Position;
        var forward = Transform.Forward;
        float reach = flight.Airspeed * LookAheadSeconds;
        float top = float.NegativeInfinity;
        double now = Time.GameTime;
        if (now >= nextLook)
        {
            // Pilots first look at different moments (spread by where they start), so their looks share the frames.
            nextLook = double.IsNegativeInfinity(nextLook) ? now + LookInterval * Spread(position) : now + LookInterval;
            if (GroundAhead(position, forward, reach, out var hit)) top = hit.Y;
            var dip = Vector3.Normalize(forward + new Vector3(0, DownwardLook, 0));
            if (GroundAhead(position, dip, reach * 0.6f, out hit)) top = MathF.Max(top, hit.Y);
        }

        bool wasPullingUp = IsPullingUp;
        if (wasPullingUp && flight.targetPosition != pullUpTarget) ownTarget = flight.targetPosition;
        IsPullingUp = Time.GameTime < pullUpUntil;
        if (top > float.NegativeInfinity)
        {
            if (!wasPullingUp) (ownTarget, ownFollowing) = (flight.targetPosition, flight.isFollowingTarget);
            pullUpUntil = Time.GameTime + PullUpSeconds;
            IsPullingUp = true;
            climbTo = top + GroundClearance + reach * 0.25f;
        }
        if (!IsPullingUp)
        {
            if (wasPullingUp) (flight.targetPosition, flight.isFollowingTarget) = (ownTarget, ownFollowing || target.Object is not null);
            return;
        }

        var flat = new Vector3(forward.X, 0, forward.Z);
        if (flat.LengthSquared() > 1e-4f) heading = Vector3.Normalize(flat);
        pullUpTarget = position + heading * (reach * 0.5f);
        pullUpTarget.Y = MathF.Max(position.Y, climbTo);
        flight.targetPosition = pullUpTarget;
        flight.isFollowingTarget = true;
    }

    /// <summary>A new life has seen no ground yet: its first look comes at its own moment, as a new pilot's does.</summary>
    private void ForgetGround()
    {
        pullUpUntil = nextLook = double.NegativeInfinity;
        climbTo = 0;
        pullUpTarget = ownTarget = default;
        heading = Geometry.Forward;
        ownFollowing = false;
        IsPullingUp = false;
    }

    private static float Spread(Vector3 p)
    {
        float f = (p.X * 0.618034f + p.Z * 0.381966f) * 0.01f;
        return f - MathF.Floor(f);
    }

    /// <summary>
    /// Whether the nearest thing along the look is ground or scenery (tagged "Scene"), and where. Ground and scenery
    /// are static colliders (no body carries them), so a look passing above everything static is told no at once.
    /// </summary>
    private bool GroundAhead(Vector3 from, Vector3 direction, float reach, out Vector3 point)
    {
        point = default;
        if (!Physics.MayMeetStatic(from, direction, reach)) return false;
        if (!Physics.RayCast(from, direction, reach, out var hit) || !hit.SceneObject.CompareTag(GameTags.Scene)) return false;
        // The sea is no collider: ground seen below it stands for the water's surface.
        point = hit.Point with { Y = MathF.Max(hit.Point.Y, 0f) };
        return true;
    }
}
