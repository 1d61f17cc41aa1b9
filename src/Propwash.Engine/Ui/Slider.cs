using Propwash.Engine.Core;

namespace Propwash.Engine.Ui;

/// <summary>
/// A value in a range, set by dragging along the slider's rectangle (left = <see cref="MinValue"/>), by Left and
/// Right while selected, or by code. The value always lies in the range; <see cref="ValueChanged"/> fires only
/// when the value really changes, whoever changed it (use <see cref="SetValueWithoutNotify"/> to stay silent).
/// The optional fill and handle rectangles follow the value along their parent.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1;
    private float value;
    private bool wholeNumbers;
    private RectLayout? fillRect;
    private RectLayout? handleRect;

    public event Action<float>? ValueChanged;

    /// <summary>Stretched from the left of its parent to the value.</summary>
    public RectLayout? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Anchored at the value along its parent.</summary>
    public RectLayout? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    public float MinValue
    {
        get => minValue;
        set { if (float.IsFinite(value)) { minValue = value; Set(this.value, true); } }
    }

    public float MaxValue
    {
        get => maxValue;
        set { if (float.IsFinite(value)) { maxValue = value; Set(this.value, true); } }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected internal override void OnCreate()
    {
        base.OnCreate();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (Interactable) SetFromPointer(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (Interactable && IsPressed) SetFromPointer(data);
    }

    internal override bool MoveHorizontally(int direction)
    {
        if (!Interactable) return false;
        float step = wholeNumbers ? 1 : (maxValue - minValue) * 0.1f;
        Value += direction * step;
        return true;
    }

    private void SetFromPointer(PointerEventData data)
    {
        var local = Area.ToLocal(data.Position);
        var rect = Area.Local;
        if (!(rect.Width > 0)) return;
        NormalizedValue = Math.Clamp((local.X - rect.X) / rect.Width, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) return;
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) ValueChanged?.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (fillRect.Exists())
        {
            fillRect!.AnchorMin = fillRect.AnchorMin with { X = 0 };
            fillRect.AnchorMax = fillRect.AnchorMax with { X = n };
        }
        if (handleRect.Exists())
        {
            handleRect!.AnchorMin = handleRect.AnchorMin with { X = n };
            handleRect.AnchorMax = handleRect.AnchorMax with { X = n };
        }
    }
}
