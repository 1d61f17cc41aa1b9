/*
 * Covers the two ways a slider's value changes: assignment from code, including limits that move
 * past the value, and dragging with a finger. Both tests collect ValueChanged in a list, so a
 * missing, repeated or unclamped notification breaks the comparison.
 */
using System.Numerics;
using Propwash.Engine.Ui;

namespace Propwash.Engine.Tests.Ui;

public class SliderTests
{
    [Fact]
    public void ChangesAreNotifiedOnlyWhenTheClampedValueReallyChanges()
    {
        using var w = new UiWorld();
        Slider slider = null!;
        var heard = new List<float>();
        w.Load(s => slider = UiWorld.Element(s, UiWorld.Canvas(s), "Volume", 0, 0, 300, 40).AddComponent<Slider>());
        slider.ValueChanged += heard.Add;

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 7f;
        slider.Value = 2f;
        slider.SetValueWithoutNotify(0.1f);
        slider.Value = float.NaN;
        slider.MinValue = 0.3f;
        slider.MaxValue = 10;

        // The second 0.5 changes nothing, 7 clamps to 1, and 2 clamps to the same 1. The silent
        // set to 0.1 and the NaN add no entry; raising the minimum then lifts 0.1 to 0.3 and
        // notifies.
        Assert.Equal(new[] { 0.5f, 1f, 0.3f }, heard);
        Assert.Equal(0.3f, slider.Value);
    }

    [Fact]
    public void DraggingSetsTheValueFromThePointerAndMovesFillAndHandle()
    {
        using var w = new UiWorld();
        Slider slider = null!;
        RectLayout fill = null!, handle = null!;
        var heard = new List<float>();
        w.Load(s =>
        {
            var canvas = UiWorld.Canvas(s);
            canvas.GetComponent<Canvas>()!.ReferenceResolution = new Vector2(1280, 720);
            var o = UiWorld.Element(s, canvas, "Music", 100, 100, 400, 40);
            o.AddComponent<Image>();
            fill = s.CreateObject("Fill", o).AddComponent<RectLayout>(r => r.Stretch());
            handle = s.CreateObject("Handle", o).AddComponent<RectLayout>(r => r.SizeDelta = new Vector2(20, 40));
            slider = o.AddComponent<Slider>(x => { x.FillRect = fill; x.HandleRect = handle; x.MaxValue = 10; x.WholeNumbers = true; });
        });
        slider.ValueChanged += heard.Add;
        w.Step();

        // The track runs from 100 to 500 over values 0 to 10: x 220 gives 3, 900 clamps to 10, and
        // 410 gives 7.75, rounded to 8. The last point is below the slider, yet the drag goes on.
        w.Finger = new Vector2(220, 120);
        w.Step();
        w.Finger = new Vector2(900, 120);
        w.Step();
        w.Finger = new Vector2(410, 300);
        w.Step();
        w.Finger = null;
        w.Step();

        Assert.Equal(new[] { 3f, 10f, 8f }, heard);
        Assert.Equal(0.8f, fill.AnchorMax.X, 4);
        Assert.Equal(0.8f, handle.AnchorMin.X, 4);
    }
}
