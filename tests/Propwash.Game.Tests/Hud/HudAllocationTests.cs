using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Game.Content;
using Propwash.Game.Hud;
using Propwash.Game.Interface;

namespace Propwash.Game.Tests.Hud;

public class HudAllocationTests
{
    /// <summary>
    /// A player plane with its whole HUD, enemies ahead, behind and far off, the mission overlay and interface.
    /// With the clock held (as during the slow part of a kill's slow motion, only slower) nothing moves, so what the
    /// flight and physics allocate stays out, while every HUD component still runs its frame and GUI pass: over
    /// 30 such frames nothing is allocated. The least of three runs counts (one-off runtime work on a busy machine
    /// can land on the thread once; a per-pass allocation shows in every run).
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(5, true)]
    public void The_hud_allocates_nothing_in_steady_frames(int planeIndex, bool cockpit)
    {
        using var world = new TestWorld();
        SceneObject plane = null!;
        world.Load(scene =>
        {
            var ui = scene.CreateObject("UI").AddComponent<UIController>();
            scene.CreateObject("Overlay").AddComponent<GameUI>(g => g.uiController = ui);
            var camera = scene.CreateObject("Main Camera");
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 495, -30);
            plane = scene.Instantiate(PlaneCatalog.Templates[planeIndex], new Vector3(0, 500, 0), Quaternion.Identity);
            foreach (var at in new[] { new Vector3(20, 500, 300), new Vector3(0, 520, -400), new Vector3(900, 480, 2500), new Vector3(-3000, 500, 0) })
                scene.CreateObject("Enemy", null, "Enemy").Transform.Position = at;
        });
        if (cockpit) plane.GetComponentInChildren<Camera>(includeInactive: true)!.Enabled = true;
        world.Step(60);
        world.Runtime.Time.Scale = 0;
        world.Step(60);
        Assert.Equal(cockpit ? IndicatorViewMode.Cockpit : IndicatorViewMode.Third, plane.GetComponent<Indicator>()!.viewMode);
        Assert.True(world.Runtime.Gui.DrawList.Count > 10);

        Assert.Equal(0, Allocation.LeastOf(3, () => world.Step(30)));
    }
}
