/*
 * Checks which objects and components the scene's searches return and in what order. Tests build a
 * small hierarchy in Load, change activity or tags, then search again. Results follow scene order
 * however often an object left and rejoined, and inactive objects are left out unless asked for.
 */
using Propwash.Engine.Core;

namespace Propwash.Engine.Tests.Core;

public class LookupTests
{
    private sealed class Marker : Component { public string Name = ""; }

    [Fact]
    public void TagListsKeepSceneOrderAcrossActivationAndTagChanges()
    {
        using var world = new TestWorld();
        SceneObject a = null!, b = null!, c = null!, hidden = null!;
        world.Load(scene =>
        {
            a = scene.CreateObject("A", tag: "Enemy");
            b = scene.CreateObject("B", tag: "Enemy");
            var closed = scene.CreateObject("Closed");
            closed.SetActive(false);
            hidden = scene.CreateObject("Hidden", closed, "Enemy");
            c = scene.CreateObject("C", tag: "Enemy");
        });
        // The list starts with a stale entry, so the search must replace its contents and not
        // append.
        var list = new List<SceneObject> { b };

        a.SetActive(false);
        a.SetActive(true);
        b.Tag = "Player";
        b.Tag = "Enemy";
        world.Scene.FindAllWithTag("Enemy", list);
        // A was switched off and on and B changed its tag and back, yet both keep their places.
        // Hidden has the tag but is missing, because its parent is off.
        Assert.Equal(new[] { a, b, c }, list);

        hidden.Parent!.SetActive(true);
        b.SetActive(false);
        world.Scene.FindAllWithTag("Enemy", list);
        // Hidden now appears ahead of C, where it was created, and not at the end where it was
        // switched on.
        Assert.Equal(new[] { a, hidden, c }, list);
        Assert.Equal(3, world.Scene.CountWithTag("Enemy"));
        Assert.Same(a, world.Scene.FindWithTag("Enemy"));
        Assert.Equal(0, world.Scene.CountWithTag("Airport"));
    }

    [Fact]
    public void ComponentLookUpsGoDepthFirstAndFindFirstSkipsInactiveObjects()
    {
        using var world = new TestWorld();
        SceneObject root = null!, off = null!;
        world.Load(scene =>
        {
            off = scene.CreateObject("Off");
            off.AddComponent<Marker>(m => m.Name = "off");
            off.SetActive(false);
            root = scene.CreateObject("Root");
            var left = scene.CreateObject("Left", root);
            scene.CreateObject("LeftTip", left).AddComponent<Marker>(m => m.Name = "left tip");
            scene.CreateObject("Right", root).AddComponent<Marker>(m => m.Name = "right");
        });
        var all = new List<Marker>();
        root.GetComponentsInChildren(all);

        Assert.Equal(new[] { "left tip", "right" }, all.Select(m => m.Name));
        Assert.Equal("left tip", root.GetComponentInChildren<Marker>()!.Name);
        // Off was created first, so it would be the answer if inactive objects were not skipped.
        Assert.Equal("left tip", world.Scene.FindFirst<Marker>()!.Name);
        Assert.Null(off.GetComponentInChildren<Marker>());
        // The marker sits on Off itself, so the search covers the starting object as well as its
        // children.
        Assert.Equal("off", off.GetComponentInChildren<Marker>(includeInactive: true)!.Name);
    }
}
