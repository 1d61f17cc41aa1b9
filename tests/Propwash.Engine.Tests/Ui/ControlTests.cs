/*
 * Checks two on-screen controls: a virtual joystick that writes input axes and markers that point
 * at world targets. The joystick tests move a simulated finger over a pad and read back the axes
 * or the drag state. The marker test steps one frame per camera and reads the icon's place from
 * the GUI draw list. Canvas units are made equal to screen pixels for the joystick, so finger
 * positions can be read straight off the layout.
 */
using System.Numerics;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;

namespace Propwash.Engine.Tests.Ui;

public class ControlTests
{
    [Fact]
    public void TheJoystickFeedsTheAxesWhileDraggedAndLeavesThemToTheHostAfterRelease()
    {
        using var w = new UiWorld();
        VirtualJoystick stick = null!;
        w.Load(s =>
        {
            var canvas = UiWorld.Canvas(s);
            canvas.GetComponent<Canvas>()!.ReferenceResolution = new Vector2(1280, 720);
            // Spans 100 to 300 across and 400 to 600 down, so its centre is (200, 500) and its
            // radius 100. A finger at x = 250 therefore gives 50 / 100 = 0.5.
            var pad = UiWorld.Element(s, canvas, "Joystick", 100, 400, 200, 200);
            pad.AddComponent<Image>();
            var knob = s.CreateObject("Knob", pad).AddComponent<RectLayout>(r => r.SizeDelta = new Vector2(80, 80));
            stick = pad.AddComponent<VirtualJoystick>(j => j.Knob = knob);
        });
        float hostHorizontal = 0.25f;
        // Stands in for a host that feeds its own axis values. The nonzero 0.25 tells the stick's
        // zero apart from the host's: a centred drag and the release must read 0, and only the
        // frame after that 0.25.
        w.AlsoFeed = input => { input.SetAxis(InputState.Horizontal, hostHorizontal); input.SetAxis(InputState.Vertical, 0); };
        var read = new List<(float H, float V)>();
        // Rounded so that the tuples can be compared exactly.
        void Look() => read.Add((MathF.Round(w.Input.GetAxis(InputState.Horizontal), 3), MathF.Round(w.Input.GetAxis(InputState.Vertical), 3)));

        w.Finger = new Vector2(200, 500); w.Step(); Look();        // centre
        w.Finger = new Vector2(250, 500); w.Step(); Look();        // half right
        // 200 pixels above the centre would be 2 and is limited to 1. Up is positive on the
        // vertical axis although screen y grows downwards.
        w.Finger = new Vector2(200, 300); w.Step(); Look();        // far above: clamped to the rim
        w.Step(); Look();                                          // held still: still written
        w.Finger = null; w.Step(); Look();                         // release writes 0 once
        w.Step(); Look();                                          // then the host's value stands

        Assert.Equal(new[] { (0f, 0f), (0.5f, 0f), (0f, 1f), (0f, 1f), (0f, 0f), (0.25f, 0f) }, read);
        Assert.Equal(Vector2.Zero, stick.Knob!.AnchoredPosition);
    }

    [Fact]
    public void APressOutsideTheBaseCircleDoesNotGrabTheStick()
    {
        using var w = new UiWorld();
        VirtualJoystick stick = null!;
        w.Load(s =>
        {
            var canvas = UiWorld.Canvas(s);
            canvas.GetComponent<Canvas>()!.ReferenceResolution = new Vector2(1280, 720);
            var pad = UiWorld.Element(s, canvas, "Joystick", 100, 400, 200, 200);
            pad.AddComponent<Image>();
            stick = pad.AddComponent<VirtualJoystick>();
        });
        // Inside the square pad but near its corner: 90 pixels off centre both ways is a distance
        // of about 127, beyond the radius of 100.
        w.Finger = new Vector2(110, 410);
        w.Step();

        Assert.False(stick.IsDragging);
    }

    [Fact]
    public void WaypointMarkersFollowTheBoundCameraAndPinTargetsBehindItToAnEdge()
    {
        using var w = new UiWorld();
        var icon = new Texture("icon", 1, 1, [Color.White]);
        Camera front = null!, back = null!;
        WaypointMarkers markers = null!;
        w.Load(s =>
        {
            front = s.CreateObject("Front").AddComponent<Camera>();
            back = s.CreateObject("Back").AddComponent<Camera>();
            // Turned half round, this camera has the target behind it, at depth -100 and 50 units
            // to its left.
            back.Transform.Rotation = Geometry.Euler(0, 180, 0);
            var target = s.CreateObject("Checkpoint");
            target.Transform.Position = new Vector3(50, 0, 100);
            markers = s.CreateObject("Markers").AddComponent<WaypointMarkers>(m =>
            {
                m.Icon = icon;
                m.ShowDistance = false;
                m.Targets.Add(target);
                // The front camera is bound by the Activated handler, so the first frame already
                // draws with it.
                m.Activated += c => c.ViewCamera = front;
            });
        });
        w.Step();
        var ahead = w.Runtime.Gui.DrawList[0].Rect.Center;
        markers.ViewCamera = back;
        w.Step();
        var behind = w.Runtime.Gui.DrawList[0].Rect.Center;

        // Half a unit right per unit ahead, through a 60-degree vertical view on a 16:9 screen.
        float expectedX = 640 * (1 + 0.5f / (MathF.Tan(MathF.PI / 6) * 16 / 9f));
        // The ratio of 0.5 puts the marker at about x = 952; y stays at mid-screen because the
        // target is level with the camera.
        Assert.Equal(expectedX, ahead.X, 2);
        Assert.Equal(360, ahead.Y, 2);
        // Behind the second camera and to its left: pinned to the left edge, not mirrored to the right.
        Assert.Equal(markers.EdgeMargin, behind.X, 2);
    }
}
