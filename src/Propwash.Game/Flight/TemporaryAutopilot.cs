using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Game.Interface;

namespace Propwash.Game.Flight;

/// <summary>
/// TEMPORARY, until the player's own controls exist: flies the player's plane in gentle banked turns at a steady
/// height, turning back toward the middle of the map when it strays, so a mission can be watched. It steers only
/// through the flight model's input operations, as the player's input will. Delete this file and its one line in
/// the mission scene when the player input lands.
/// </summary>
public sealed class TemporaryAutopilot : Component
{
    public UIController? uiController;
    public float bankDegrees = 22f;
    public float cruiseHeight = 260f;
    public float turnSeconds = 12f;
    public float turnInput = 0.15f;
    public float homeRadius = 2600f;

    private SceneObject? plane;
    private FlightSystem? flight;
    private float turnSign = 1f;
    private double nextTurnChange;

    protected override void OnFrame()
    {
        if (!Bind()) return;
        var t = plane!.Transform;
        var position = t.Position;
        var forward = t.Forward;

        if (Time.GameTime >= nextTurnChange)
        {
            turnSign = -turnSign;
            nextTurnChange = Time.GameTime + turnSeconds;
        }
        var home = new Vector3(-position.X, 0, -position.Z);
        if (home.LengthSquared() > homeRadius * homeRadius)
            turnSign = Vector3.Cross(forward, home).Y >= 0 ? 1f : -1f;

        // Bank: positive when the right wing is down; a positive roll input rolls to the right.
        float bank = -MathF.Asin(Math.Clamp(t.Right.Y, -1f, 1f)) * 180f / MathF.PI;
        float rollInput = Math.Clamp((turnSign * bankDegrees - bank) / 40f, -0.6f, 0.6f);

        // Climb angle toward the cruise height; a negative pitch input raises the nose. With no lift in the model
        // a bank alone does not turn, so the turn itself is yaw, and the pitch keeps the nose level through it.
        float climb = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        float wantedClimb = Math.Clamp((cruiseHeight - position.Y) / 20f, -8f, 8f);
        float pitchInput = Math.Clamp(-(wantedClimb - climb) / 10f, -0.8f, 0.8f);

        flight!.AxisControl(new Vector2(rollInput, pitchInput));
        flight.TurnControl(turnSign * turnInput);
    }

    private bool Bind()
    {
        if (!uiController.Exists() || !uiController!.playerPlane.Exists()) return false;
        if (plane != uiController.playerPlane)
        {
            plane = uiController.playerPlane;
            flight = plane!.GetComponent<FlightSystem>();
            cruiseHeight = plane.Transform.Position.Y;
        }
        return flight.Exists();
    }
}
