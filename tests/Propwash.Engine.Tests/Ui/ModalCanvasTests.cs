/*
 * Plays one scripted scenario in two halves against three kinds of input consumer: a canvas button
 * with a Back handler, an immediate-mode button and a component that polls the keyboard. While a
 * modal card is up, a tap and three key presses must reach none of them. The card is then
 * deactivated, and the repeated tap, Escape and P must each arrive once. Canvas handlers append to
 * one shared list, so its final comparison checks order as well as count.
 */
using System.Numerics;
using Propwash.Engine.Gui;
using Propwash.Engine.Input;
using Propwash.Engine.Ui;

namespace Propwash.Engine.Tests.Ui;

public class ModalCanvasTests
{
    /// <summary>Draws an immediate button at the screen's top left and counts its clicks.</summary>
    private sealed class ImmediateButton : Propwash.Engine.Core.Component
    {
        public int Clicks;

        protected internal override void OnGui()
        {
            if (Gui.Button(new Rect(0, 0, 300, 300), "Go")) Clicks++;
        }
    }

    /// <summary>Counts the P presses a component sees in its frame step.</summary>
    private sealed class KeyReader : Propwash.Engine.Core.Component
    {
        public int Presses;

        protected internal override void OnFrame()
        {
            if (Input.WasKeyPressed(Key.P)) Presses++;
        }
    }

    [Fact]
    public void A_modal_canvas_takes_every_input_and_draws_over_the_immediate_gui_until_it_goes()
    {
        using var w = new UiWorld();
        var heard = new List<string>();
        Button below = null!, onCard = null!;
        Propwash.Engine.Core.SceneObject card = null!;
        ImmediateButton immediate = null!;
        KeyReader reader = null!;
        w.Load(s =>
        {
            var menu = UiWorld.Canvas(s, "Menu");
            below = UiWorld.ButtonAt(s, menu, "Below", 0, 0, 600, 600);
            menu.GetComponent<Canvas>()!.Back += () => heard.Add("menu back");
            immediate = s.CreateObject("Immediate").AddComponent<ImmediateButton>();
            reader = s.CreateObject("Reader").AddComponent<KeyReader>();
            card = UiWorld.Canvas(s, "Card", sortOrder: 50);
            card.GetComponent<Canvas>()!.Modal = true;
            onCard = UiWorld.ButtonAt(s, card, "Close", 1400, 0);
        });
        below.Click += () => heard.Add("below");
        onCard.Click += () => heard.Add("close");

        // This point lies on Below and on the immediate button at once but not on Close, so a leak
        // to either would show in the list or in the click count.
        w.Tap(new Vector2(100, 100));
        w.Press(Key.Escape);
        w.Press(Key.Tab);
        w.Press(Key.P);
        w.Runtime.Ui.Compose(UiWorld.Width, UiWorld.Height);
        Assert.True(w.Runtime.Ui.ModalUp);
        Assert.Empty(heard);
        Assert.Equal((0, 0), (immediate.Clicks, reader.Presses));
        // Close is the card's one button, so finding it selected after Tab shows that keyboard
        // selection stayed on the card and did not wander to Below.
        Assert.Same(onCard, w.Runtime.Ui.Selected);
        Assert.True(w.Runtime.Ui.OverlayDrawList.Count > 0);

        card.SetActive(false);
        w.Step();
        w.Tap(new Vector2(100, 100));
        w.Press(Key.Escape);
        w.Press(Key.P);
        Assert.Equal(["below", "menu back"], heard);
        // The single tap is counted here and also produced "below", so without a modal canvas both
        // interfaces hear the same press.
        Assert.Equal((1, 1), (immediate.Clicks, reader.Presses));
        w.Runtime.Ui.Compose(UiWorld.Width, UiWorld.Height);
        Assert.Equal(0, w.Runtime.Ui.OverlayDrawList.Count);
    }
}
