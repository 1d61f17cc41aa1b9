/*
 * Pins when StillView.Of may say that the picture has not changed. It must give null while game
 * time runs, equal values for equal frames at time scale 0, and a different value once something
 * drawn has changed. Both tests step a frame before each reading, so a change to the time scale or
 * the camera has gone through the runtime first.
 */
using System.Numerics;
using Propwash.Desktop.Drawing;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Tests.Desktop;

public class StillViewTests
{
    [Fact]
    public void A_view_is_still_only_while_game_time_stands_still()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        runtime.Scene.CreateObject("Camera").AddComponent<Camera>();
        runtime.Frame(1 / 60f);
        Assert.Null(StillView.Of(runtime, 1280, 720, Vector3.Zero));

        runtime.Time.Scale = 0;
        runtime.Frame(1 / 60f);
        var first = StillView.Of(runtime, 1280, 720, Vector3.Zero);
        Assert.NotNull(first);
        // A frame still passes at scale 0, so a view that held a frame count or real time would
        // fail the comparison below.
        runtime.Frame(1 / 60f);
        Assert.Equal(first, StillView.Of(runtime, 1280, 720, Vector3.Zero));

        runtime.Time.Scale = 1;
        runtime.Frame(1 / 60f);
        Assert.Null(StillView.Of(runtime, 1280, 720, Vector3.Zero));
    }

    [Theory]
    [InlineData("resized")]
    [InlineData("shaking")]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("zoomed")]
    [InlineData("another camera")]
    public void A_still_view_changes_with_anything_the_picture_is_drawn_from(string change)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        var camera = runtime.Scene.CreateObject("Camera").AddComponent<Camera>();
        runtime.Time.Scale = 0;
        runtime.Frame(1 / 60f);
        var before = StillView.Of(runtime, 1280, 720, Vector3.Zero);

        // These two go straight into the second Of call, while the other cases alter the scene.
        // The time scale stays 0 throughout, or the second view would be null.
        int height = 720;
        var shake = Vector3.Zero;
        switch (change)
        {
            case "resized": height = 700; break;
            case "shaking": shake = new Vector3(0.1f, 0, 0); break;
            case "moved": camera.Transform.Position += Vector3.UnitX; break;
            case "turned": camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f); break;
            case "zoomed": camera.FieldOfView = 40f; break;
            case "another camera":
                // The second camera is made by the same calls as the first.
                camera.SceneObject.Destroy();
                runtime.Scene.CreateObject("Camera 2").AddComponent<Camera>();
                break;
        }
        runtime.Frame(1 / 60f);

        var after = StillView.Of(runtime, 1280, height, shake);
        Assert.NotNull(after);
        Assert.NotEqual(before, after);
    }
}
