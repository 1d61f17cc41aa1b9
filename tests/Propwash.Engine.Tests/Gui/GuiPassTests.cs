/*
 * Checks the immediate-mode GUI through a Panel component whose OnGui draws one button and then
 * whatever the test supplies. UiWorld supplies the finger and the frames: a press, a move and a
 * release each take a Step, and OnGui may run more than once within one. The tests then read the
 * panel's counters or the draw list, where a panel's button takes two entries, background and
 * caption, ahead of the panel's own drawing.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Tests.Ui;

namespace Propwash.Engine.Tests.Gui;

public class GuiPassTests
{
    /// <summary>
    /// The 2×2 size matters: a draw that gives just a position takes its width and height from the
    /// texture.
    /// </summary>
    private static readonly Texture Dot = new("dot", 2, 2, [Color.White, Color.White, Color.White, Color.White]);

    private sealed class Panel : Component
    {
        public Rect ButtonRect = new(100, 100, 200, 60);
        public float Rotation;
        public Vector2 Pivot;
        public int Clicks, Passes, RepaintPasses;
        public Action<GuiContext>? Draw;

        /// <summary>
        /// Runs once per pass, not once per frame. The rotation comes before the button so that it
        /// governs both drawing and hit testing, and Draw comes last so that its commands follow
        /// the button's two.
        /// </summary>
        protected internal override void OnGui()
        {
            Passes++;
            if (Gui.IsRepaint) RepaintPasses++;
            if (Rotation != 0) Gui.RotateAroundPivot(Rotation, Pivot);
            if (Gui.Button(ButtonRect, "Fire")) Clicks++;
            Draw?.Invoke(Gui);
        }
    }

    /// <summary>
    /// The button covers x 100..300 and y 100..160, so the rows are: pressed and released on it,
    /// released off it, and pressed off it.
    /// </summary>
    public static TheoryData<float, float, float, float, int> Presses => new()
    {
        // press x, y, release x, y (top-left pixels), clicks expected
        { 150, 120, 160, 130, 1 },
        { 150, 120, 600, 500, 0 },
        { 600, 500, 150, 120, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AButtonClicksInExactlyOnePassWhenPressedAndReleasedOnIt(float px, float py, float rx, float ry, int clicks)
    {
        using var w = new UiWorld();
        Panel panel = null!;
        w.Load(s => panel = s.CreateObject("Hud").AddComponent<Panel>());
        // A frame with no finger comes first, so that the next one sees a fresh press.
        w.Step();
        w.Finger = new Vector2(px, py);
        w.Step();
        w.Finger = new Vector2(rx, ry);
        w.Step();
        w.Finger = null;
        // Taken just before the release frame, to show that the frame runs two passes while the
        // click is counted in one of them.
        int passesBefore = panel.Passes;
        w.Step();

        Assert.Equal(clicks, panel.Clicks);
        Assert.Equal(2, panel.Passes - passesBefore);
    }

    [Fact]
    public void OnlyTheRepaintPassRecordsDrawingAndEachDrawerStartsFromTheDefaults()
    {
        using var w = new UiWorld();
        Panel first = null!;
        w.Load(s =>
        {
            first = s.CreateObject("A").AddComponent<Panel>(p => p.Draw = g =>
            {
                g.Color = new Color(1, 1, 1, 0.5f);
                // Left without a matching pop, along with the changed colour, so that B shows
                // whether the next drawer inherits either.
                g.PushMatrix();
                g.RotateAroundPivot(45, new Vector2(10, 10));
                g.DrawTexture(new Rect(0, 0, 20, 20), Dot);
            });
            s.CreateObject("B").AddComponent<Panel>(p => p.Draw = g => g.DrawTexture(new Vector2(5, 6), Dot));
        });
        // The press misses both buttons but gives the frame an input pass besides the repaint,
        // which is why A is passed through twice.
        w.Finger = new Vector2(700, 700);
        w.Step();

        var list = w.Runtime.Gui.DrawList;
        // Two buttons (background and text each) and two textures: one repaint pass, not two.
        Assert.Equal(6, list.Count);
        Assert.Equal(2, first.Passes);
        // Entries 0 to 2 are A's button and texture, 3 and 4 are B's button, and 5 is B's texture
        // at (5, 6) with the texture's own 2×2 size.
        var own = list[5];
        Assert.Equal(new Rect(5, 6, 2, 2), own.Rect);
        Assert.Equal(Color.White, own.Color);
        Assert.Equal(Matrix3x2.Identity, own.Matrix);
        Assert.Equal(0.5f, list[2].Color.A);
    }

    [Fact]
    public void RotationAboutAPivotTurnsClockwiseOnScreenAndPopRestores()
    {
        using var w = new UiWorld();
        w.Load(s => s.CreateObject("Hud").AddComponent<Panel>(p => p.Draw = g =>
        {
            // The three textures land at entries 2, 3 and 4: turned by 90 degrees, turned back by
            // the opposite rotation, and restored by the pop. Entry 3 is compared within a
            // tolerance because two float rotations need not cancel exactly; entry 4 must be the
            // exact identity.
            g.PushMatrix();
            g.RotateAroundPivot(90, new Vector2(100, 100));
            g.DrawTexture(new Rect(100, 50, 10, 10), Dot);
            g.RotateAroundPivot(-90, new Vector2(100, 100));
            g.DrawTexture(new Rect(0, 0, 10, 10), Dot);
            g.PopMatrix();
            g.DrawTexture(new Rect(0, 0, 10, 10), Dot);
        }));
        w.Step();

        var list = w.Runtime.Gui.DrawList;
        var turned = list[2];
        // The point 50 pixels above the pivot ends up 50 pixels to its right.
        AssertNear(new Vector2(150, 100), Vector2.Transform(new Vector2(100, 50), turned.Matrix));
        AssertNear(new Vector2(3, 4), Vector2.Transform(new Vector2(3, 4), list[3].Matrix));
        Assert.Equal(Matrix3x2.Identity, list[4].Matrix);
    }

    [Fact]
    public void ARotatedButtonIsPressedWhereItIsDrawn()
    {
        using var w = new UiWorld();
        Panel panel = null!;
        // A 200×60 button at (100,100), turned 90 degrees about its own top-left corner, now covers x 40..100, y 100..300.
        w.Load(s => panel = s.CreateObject("Hud").AddComponent<Panel>(p => { p.Rotation = 90; p.Pivot = new Vector2(100, 100); }));
        // This point lies in the unrotated rectangle but outside the turned one, and the next
        // point is the reverse. One click in total shows that hit testing follows the matrix.
        w.Tap(new Vector2(250, 130));
        w.Tap(new Vector2(70, 250));

        Assert.Equal(1, panel.Clicks);
    }

    [Fact]
    public void TexturePartsAndLabelsAreRecordedAsAsked()
    {
        using var w = new UiWorld();
        string speed = "212.5";
        var style = new GuiStyle { FontSize = 30, Alignment = TextAnchor.UpperRight, WordWrap = true };
        w.Load(s => s.CreateObject("Hud").AddComponent<Panel>(p => p.Draw = g =>
        {
            g.DrawTextureWithTexCoords(new Rect(10, 20, 30, 400), Dot, new Rect(1, 0.25f, 1, 5));
            g.Label(new Rect(0, 0, 400, 30), speed, style);
        }));
        w.Step();

        var list = w.Runtime.Gui.DrawList;
        // Coordinates beyond 0..1 must be recorded unclamped, since here the texture is sampled 5
        // times over in height.
        Assert.Equal(new Rect(1, 0.25f, 1, 5), list[2].TexCoords);
        var label = list[3];
        // The command must hold the very string it was given, not a copy.
        Assert.Same(speed, label.Text);
        Assert.Equal((30f, TextAnchor.UpperRight, true), (label.FontSize, label.Alignment, label.WordWrap));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void RimmedTextIsOneCommandCarryingItsRimPlainTextNone()
    {
        using var w = new UiWorld();
        var rim = new Color(0, 0, 0, 0.8f);
        w.Load(s =>
        {
            s.CreateObject("Hud").AddComponent<Panel>(p => p.Draw = g =>
            {
                g.Label(new Rect(10, 10, 100, 20), "plain");
                g.Label(new Rect(10, 40, 100, 20), "rimmed", new GuiStyle { Outline = rim, OutlineWidth = 2 });
            });
            var canvas = UiWorld.Canvas(s);
            // The reference resolution equals the size passed to Compose below, so the canvas
            // needs no scaling.
            canvas.GetComponent<Engine.Ui.Canvas>()!.ReferenceResolution = new Vector2(1280, 720);
            UiWorld.Element(s, canvas, "Label", 100, 100, 200, 40).AddComponent<Engine.Ui.TextLabel>(t => { t.Text = "counter"; t.Outline = rim; });
        });
        w.Step();

        // After the panel's own button (background and caption): the plain label, then the rimmed one.
        var list = w.Runtime.Gui.DrawList;
        Assert.Equal(4, list.Count);
        // A style without an outline is recorded with the clear colour.
        Assert.Equal(("plain", Color.Clear), (list[2].Text, list[2].Outline));
        Assert.Equal(("rimmed", Color.White, rim, 2f), (list[3].Text, list[3].Color, list[3].Outline, list[3].OutlineWidth));

        var canvasList = w.Runtime.Ui.Compose(1280, 720);
        // The canvas label also becomes a single command with the rim as a property, not extra
        // copies of the text.
        Assert.Equal(1, canvasList.Count);
        Assert.Equal(("counter", Color.White, rim), (canvasList[0].Text, canvasList[0].Color, canvasList[0].Outline));
    }
}
