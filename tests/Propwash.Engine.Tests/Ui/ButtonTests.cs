/*
 * Checks buttons through simulated input: the tint shown in each state, the events raised by
 * pointer presses, and keyboard selection. A test builds canvases and buttons with UiWorld's
 * helpers, sets the mouse, finger or keys, and steps a frame so that the UI reacts. It then
 * compares recorded states or event names, in order, with the expected list.
 */
using System.Numerics;
using Propwash.Engine.Input;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;

namespace Propwash.Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// The four colours differ, so a state shown with another state's tint cannot pass.
    /// </summary>
    private static readonly ColorBlock Distinct = new(
        new Color(1, 1, 1), new Color(0.9f, 0.9f, 0.5f), new Color(0.5f, 0.5f, 0.5f), new Color(0.3f, 0.3f, 0.3f, 0.5f));

    [Fact]
    public void TheTargetGraphicAndWithTintChildrenTheChildGraphicsShowEachState()
    {
        using var w = new UiWorld();
        Button button = null!;
        TextLabel caption = null!;
        w.Load(s =>
        {
            var canvas = UiWorld.Canvas(s);
            canvas.GetComponent<Canvas>()!.ReferenceResolution = new Vector2(1280, 720);
            button = UiWorld.ButtonAt(s, canvas, "Fire", 100, 100);
            button.Colors = Distinct;
            button.TintChildren = true;
            caption = UiWorld.Element(s, button.SceneObject, "Caption", 0, 0, 200, 100).AddComponent<TextLabel>(t => t.Text = "FIRE");
        });
        var image = button.GetComponent<Image>()!;
        var seen = new List<(SelectionState, Color, Color)>();
        // Call it after a step, since input set on the world takes effect when a frame runs.
        void Look() => seen.Add((button.State, image.Tint, caption.Tint));

        w.Step(); Look();
        w.Mouse = new Vector2(150, 150); w.Step(); Look();
        // The mouse still hovers over the same point, so this shows that Pressed wins over
        // Highlighted.
        w.Finger = new Vector2(150, 150); w.Step(); Look();
        // The mouse leaves in the same frame as the finger lifts; if it stayed, the button would
        // be hovered and not Normal.
        w.Finger = null; w.Mouse = new Vector2(900, 600); w.Step(); Look();
        button.Interactable = false; w.Step(); Look();

        Assert.Equal(new[]
        {
            (SelectionState.Normal, Distinct.Normal, Distinct.Normal),
            (SelectionState.Highlighted, Distinct.Highlighted, Distinct.Highlighted),
            (SelectionState.Pressed, Distinct.Pressed, Distinct.Pressed),
            (SelectionState.Normal, Distinct.Normal, Distinct.Normal),
            (SelectionState.Disabled, Distinct.Disabled, Distinct.Disabled),
        }, seen);
    }

    [Fact]
    public void PressReleaseAndClickFollowThePointerAndNothingFiresWhileNotInteractable()
    {
        using var w = new UiWorld();
        Button button = null!;
        var heard = new List<string>();
        w.Load(s => button = UiWorld.ButtonAt(s, UiWorld.Canvas(s), "Speed", 0, 0, 300, 300));
        button.Pressed += () => heard.Add("pressed");
        button.Released += () => heard.Add("released");
        button.Click += () => heard.Add("click");

        // A complete tap yields the first three entries: pressed, released, click.
        w.Tap(new Vector2(50, 50));
        w.Finger = new Vector2(50, 50);
        w.Step();
        // Switching the object off during a press raises Released without Click. Lifting the
        // finger after it is back on adds neither, so the second press contributes just two
        // entries.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        w.Finger = null;
        w.Step();
        button.Interactable = false;
        w.Tap(new Vector2(50, 50));

        Assert.Equal(new[] { "pressed", "released", "click", "pressed", "released" }, heard);
    }

    [Fact]
    public void KeysMoveTheSelectionEnterPressesAndEscapeIsTheTopCanvasesBack()
    {
        using var w = new UiWorld();
        Button play = null!, hangar = null!, quit = null!;
        var heard = new List<string>();
        w.Load(s =>
        {
            var menu = UiWorld.Canvas(s, "Menu");
            play = UiWorld.ButtonAt(s, menu, "Play", 800, 300);
            hangar = UiWorld.ButtonAt(s, menu, "Hangar", 800, 500);
            quit = UiWorld.ButtonAt(s, menu, "Quit", 800, 700);
            // Level with Play and to its right, so it is the only candidate for the Right key; as
            // it is not interactable, the selection must stay on Play.
            UiWorld.ButtonAt(s, menu, "Locked", 1200, 300).Interactable = false;
            menu.GetComponent<Canvas>()!.Back += () => heard.Add("menu back");
            var popup = UiWorld.Canvas(s, "Popup", sortOrder: 5);
            popup.GetComponent<Canvas>()!.Back += () => heard.Add("popup back");
            // The highest canvas, but without a Back handler, so Escape has to pass it by and
            // reach the popup beneath.
            UiWorld.Canvas(s, "Overlay", sortOrder: 9);
        });
        hangar.Click += () => heard.Add("hangar");
        var ui = w.Runtime.Ui;

        // Nothing has been selected yet, so the first Down picks Play instead of moving on to
        // Hangar.
        w.Press(Key.Down);
        Assert.Same(play, ui.Selected);
        w.Press(Key.Right);
        Assert.Same(play, ui.Selected);
        w.Press(Key.Down);
        Assert.Same(hangar, ui.Selected);
        w.Press(Key.Enter);
        w.Press(Key.Tab);
        Assert.Same(quit, ui.Selected);
        // Tab wraps from the last button to the first and passes over the locked one.
        w.Press(Key.Tab);
        Assert.Same(play, ui.Selected);
        w.Press(Key.Escape);

        Assert.Equal(new[] { "hangar", "popup back" }, heard);
    }
}
