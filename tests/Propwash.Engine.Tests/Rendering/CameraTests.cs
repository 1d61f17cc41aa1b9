/*
 * Checks how Camera turns world points into screen points and back, and which camera of a scene
 * counts as the main or the current one. Rig supplies a 1280 by 720 screen and one camera, and the
 * projection tests compare single points with figures that follow from the geometry. In a screen
 * point, Z is the depth along the view.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;

namespace Propwash.Engine.Tests.Rendering;

public class CameraTests
{
    private static (Runtime Runtime, Camera Camera) Rig(Vector3 position, Quaternion rotation, float fov = 60f)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, EchoLog = false });
        // This step runs before the camera exists, so no frame has been rendered through it when
        // Rig returns. The FindCurrent test relies on that for its first, null result.
        new HeadlessRunner(runtime, screenWidth: 1280, screenHeight: 720).Step();
        var o = runtime.Scene.CreateObject("camera");
        o.Transform.SetPositionAndRotation(position, rotation);
        var camera = o.AddComponent<Camera>(c => c.FieldOfView = fov);
        return (runtime, camera);
    }

    [Fact]
    public void APointAheadOnTheAxisLandsMidScreenAtItsDistance()
    {
        var (_, camera) = Rig(new Vector3(5, 2, -3), Quaternion.Identity);
        var s = camera.WorldToScreenPoint(new Vector3(5, 2, 97));
        Assert.Equal(640f, s.X, 2);
        Assert.Equal(360f, s.Y, 2);
        Assert.Equal(100f, s.Z, 2);
    }

    [Theory]
    [InlineData(1f, 1f, 1280f, 720f)]   // top right corner of the view at distance 1
    [InlineData(-1f, -1f, 0f, 0f)]      // bottom left: screen origin
    public void TheEdgesOfTheViewAreTheEdgesOfTheScreenWithOriginBottomLeft(float sx, float sy, float px, float py)
    {
        // The field of view is vertical: at 90° the view reaches tan 45° = 1 up and down at
        // distance 1, and 1280 / 720 = 1.78 to either side.
        var (_, camera) = Rig(Vector3.Zero, Quaternion.Identity, fov: 90f);
        float aspect = 1280f / 720f;
        var s = camera.WorldToScreenPoint(new Vector3(sx * aspect, sy, 1f));
        Assert.Equal(px, s.X, 1);
        Assert.Equal(py, s.Y, 1);
    }

    [Fact]
    public void APointBehindTheCameraHasNegativeDepth()
    {
        // A quarter turn about y makes the camera look along +x, so −10 on that axis lies behind
        // it.
        var (_, camera) = Rig(Vector3.Zero, Geometry.Euler(0, 90, 0));
        Assert.True(camera.WorldToScreenPoint(new Vector3(-10, 0, 0)).Z < 0);
        Assert.True(camera.WorldToScreenPoint(new Vector3(10, 0, 0)).Z > 0);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(640f, 360f)]
    [InlineData(1200f, 33f)]
    [InlineData(17f, 700f)]
    public void AScreenRayProjectsBackOntoItsPixelAtAnyDistance(float px, float py)
    {
        var (_, camera) = Rig(new Vector3(10, 50, -20), Geometry.Euler(15, 40, 25), fov: 55f);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(px, py));
        Assert.Equal(1f, direction.Length(), 4);
        // Distance 0 is the ray's own origin, which lies on the near plane, as the last check
        // shows.
        foreach (float d in new[] { 0f, 3f, 400f })
        {
            var s = camera.WorldToScreenPoint(origin + direction * d);
            Assert.Equal(px, s.X, 1);
            Assert.Equal(py, s.Y, 1);
        }
        Assert.Equal(camera.NearClip, camera.WorldToScreenPoint(origin).Z, 3);
    }

    [Fact]
    public void TheMainCameraIsTheEnabledOneOfHighestDepth()
    {
        var (runtime, low) = Rig(Vector3.Zero, Quaternion.Identity);
        var high = runtime.Scene.CreateObject("high").AddComponent<Camera>(c => c.Depth = 5);
        // Its depth of 9 would beat both others if inactive objects counted, so each lookup below
        // also shows that it is passed over.
        var inactive = runtime.Scene.CreateObject("inactive").AddComponent<Camera>(c => c.Depth = 9);
        inactive.SceneObject.SetActive(false);

        Assert.Same(high, Camera.FindMain(runtime.Scene));
        high.Enabled = false;
        Assert.Same(low, Camera.FindMain(runtime.Scene));
        low.SceneObject.Destroy();
        new HeadlessRunner(runtime).Step();
        Assert.Null(Camera.FindMain(runtime.Scene));
    }

    [Fact]
    public void TheCameraRenderingNowIsTheMainOneOfTheLastFrameUntilItIsSwitchedOff()
    {
        var (runtime, camera) = Rig(Vector3.Zero, Quaternion.Identity);
        Assert.Null(Camera.FindCurrent(runtime.Scene));
        new HeadlessRunner(runtime).Step();
        Assert.Same(camera, Camera.FindCurrent(runtime.Scene));
        // No step follows, so the lookup has to notice the switched-off camera itself and not wait
        // for the next frame.
        camera.Enabled = false;
        Assert.Null(Camera.FindCurrent(runtime.Scene));
    }
}
