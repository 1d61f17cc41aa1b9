/*
 * Tests small interface widgets in a bare canvas scene, driven by a headless runner at a tenth of
 * a second per frame. A test builds its elements through Load, steps the runner and reads the
 * resulting text, fill, colour or angle. Touches come from the finger field, which the runner's
 * BeforeFrame callback feeds in on each frame. xUnit makes a new instance for each test case, so
 * the runtime, runner and finger are not shared between them.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Hosting;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Interface;

namespace Propwash.Game.Tests.Interface;

public class WidgetTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions { Seed = 1, EchoLog = false });
    private readonly HeadlessRunner runner;
    /// <summary>
    /// Touch position measured from the bottom of the screen. While it is null no pointer is fed,
    /// which the button sees as the touch being lifted.
    /// </summary>
    private Vector2? finger;

    public WidgetTests()
    {
        // Frames of a tenth of a second keep the fill arithmetic readable.
        runner = new HeadlessRunner(runtime, frameSeconds: 0.1f);
        runner.BeforeFrame = input =>
        {
            // FeedPointer is given a height measured from the other edge, so y is flipped: 150
            // becomes the screen height less 150.
            if (finger is { } f) input.FeedPointer(0, new Vector2(f.X, runner.ScreenHeight - f.Y));
        };
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Registers the given content under a canvas as scene 0 and loads it at once. The build
    /// callback has run when this returns, so variables it assigned can be used straight away.
    /// </summary>
    private Scene Load(Action<Scene, SceneObject> build)
    {
        runtime.Scenes.Register(0, "Widgets", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1280, 720));
            build(s, canvas);
        });
        runtime.Scenes.LoadNow(0);
        return runtime.Scene;
    }

    /// <summary>
    /// Puts the element at a fixed place and size that the touch tests rely on: their touch at
    /// (150, 150) has to land on it.
    /// </summary>
    private static SceneObject Element(Scene s, SceneObject parent, string name) =>
        s.CreateObject(name, parent).AddComponent<RectLayout>(r => r.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200))).SceneObject;

    [Fact]
    public void TheCircleSliderLabelNeverPassesOneHundredAndTheLoopRestartsFromOneFramesFill()
    {
        TextLabel label = null!;
        Image fill = null!;
        Load((s, canvas) =>
        {
            var ring = Element(s, canvas, "Ring");
            fill = ring.AddComponent<Image>();
            label = Element(s, canvas, "Percent").AddComponent<TextLabel>();
            // At speed 2.5 a frame of 0.1 seconds adds 0.25, which gives round percentages.
            ring.AddComponent<CircleSlider>(c => { c.percentLabel = label; c.speed = 2.5f; });
        });
        var shown = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            runner.Step();
            shown.Add(label.Text);
        }

        // 0.25 a frame: 25, 50, 75, 100, then 125 clamps to 100 and the progress drops to 0; then one frame's worth.
        Assert.Equal(new[] { "25%", "50%", "75%", "100%", "100%", "25%" }, shown);
        Assert.Equal(0.25f, fill.FillAmount, 4);
    }

    [Fact]
    public void TheCircleSliderStandsStillWhileTimeIsStopped()
    {
        Image fill = null!;
        Load((s, canvas) =>
        {
            var ring = Element(s, canvas, "Ring");
            fill = ring.AddComponent<Image>();
            ring.AddComponent<CircleSlider>();
        });
        runner.Step();
        runtime.Time.Scale = 0;
        runner.Step(10);

        // One frame at the default speed fills 0.05. The ten frames with time stopped must add
        // nothing to it.
        Assert.Equal(0.05f, fill.FillAmount, 4);
    }

    [Fact]
    public void AnInterruptedSliderFillShowsZeroWhileOffAndResumesWhereItStopped()
    {
        Slider slider = null!;
        SceneObject bar = null!;
        Load((s, canvas) =>
        {
            bar = Element(s, canvas, "Loading");
            slider = bar.AddComponent<Slider>();
            bar.AddComponent<SliderRunTo1>(r => r.speed = 1);
        });
        // At speed 1 each frame adds 0.1, so four frames give 0.4. Switching the bar off shows 0
        // but keeps the progress, and the next frame after switching on reaches 0.5, not 0.1.
        runner.Step(4);
        Assert.Equal(0.4f, slider.Value, 4);
        bar.SetActive(false);
        Assert.Equal(0f, slider.Value);
        bar.SetActive(true);
        runner.Step();
        Assert.Equal(0.5f, slider.Value, 4);
        // Six more frames would make 1.1. The value must stop at exactly 1 and the runner must
        // mark itself as finished.
        runner.Step(6);
        Assert.Equal(1f, slider.Value);
        Assert.False(bar.GetComponent<SliderRunTo1>()!.isRunning);
        runner.Step(3);
        Assert.Equal(1f, slider.Value);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they are true halves: 12.5 goes down to 12 and 37.5
    /// goes up to 38, each to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    [InlineData(0.333f, "33%")]
    public void SliderValuePassShowsTheNearestWholePercentWithHalvesToEven(float value, string expected)
    {
        SliderValuePass pass = null!;
        TextLabel label = null!;
        Load((s, canvas) =>
        {
            var o = Element(s, canvas, "Volume");
            label = o.AddComponent<TextLabel>();
            pass = o.AddComponent<SliderValuePass>();
        });
        runner.Step();
        pass.UpdateProgress(value);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void SliderValuePassFollowsItsSlidersChangeEvent()
    {
        Slider slider = null!;
        TextLabel label = null!;
        Load((s, canvas) =>
        {
            var o = Element(s, canvas, "Music");
            label = o.AddComponent<TextLabel>();
            var pass = o.AddComponent<SliderValuePass>();
            // Subscribes while the slider is being added, so the label follows later changes. The
            // test runs no frame after setting the value, which means the text must change within
            // the event itself.
            slider = o.AddComponent<Slider>(x => x.ValueChanged += pass.UpdateProgress);
        });
        slider.Value = 0.505f;

        Assert.Equal("50%", label.Text);
    }

    [Fact]
    public void PressedBtnColoursItsGraphicsWithTheButtonsStatesReadAtEachEvent()
    {
        Button button = null!;
        Image icon = null!, face = null!;
        TextLabel caption = null!;
        Load((s, canvas) =>
        {
            var o = Element(s, canvas, "Buy");
            face = o.AddComponent<Image>();
            button = o.AddComponent<Button>();
            o.AddComponent<PressedBtn>();
            // The icon does not take touches, so one that lands on it goes to the button behind.
            icon = Element(s, o, "Coin").AddComponent<Image>(i => i.RaycastTarget = false);
            caption = Element(s, o, "Caption").AddComponent<TextLabel>();
        });
        var pressed = new Color(0.2f, 0.3f, 0.4f);
        runner.Step();
        finger = new Vector2(150, 150);
        runner.Step();
        // Taken while the finger is still down, because the release below changes the three
        // colours again.
        var whilePressed = (face.Color, icon.Color, caption.Color);
        button.Colors = button.Colors with { Highlighted = pressed };
        finger = null;
        runner.Step();

        Assert.Equal((button.Colors.Pressed, button.Colors.Pressed, button.Colors.Pressed), whilePressed);
        // Released: highlighted (read now, after the change), then the touch leaves: normal.
        Assert.Equal((button.Colors.Normal, button.Colors.Normal, button.Colors.Normal), (face.Color, icon.Color, caption.Color));
    }

    [Fact]
    public void PressedBtnOnAButtonWithoutChildrenTintsNothing()
    {
        Image face = null!;
        Load((s, canvas) =>
        {
            var o = Element(s, canvas, "Plain");
            face = o.AddComponent<Image>(i => i.Color = Color.Red);
            o.AddComponent<Button>();
            o.AddComponent<PressedBtn>();
        });
        runner.Step();
        finger = new Vector2(150, 150);
        runner.Step();

        // Without child graphics the widget leaves the button's own face alone as well, so the red
        // it was built with remains.
        Assert.Equal(Color.Red, face.Color);
    }

    [Fact]
    public void JustRotateTurnsTenDegreesPerGameSecondAndStopsWithTime()
    {
        SceneObject spinner = null!;
        Load((s, canvas) => (spinner = Element(s, canvas, "Propeller")).AddComponent<JustRotate>());
        // Ten frames of 0.1 seconds make one game second, hence ten degrees. The second ten frames
        // run with the scale at 0 and must not turn it further.
        runner.Step(10);
        float afterOneSecond = spinner.Transform.LocalEulerAngles.Z;
        runtime.Time.Scale = 0;
        runner.Step(10);

        Assert.Equal(10f, afterOneSecond, 3);
        Assert.Equal(10f, spinner.Transform.LocalEulerAngles.Z, 3);
    }
}
