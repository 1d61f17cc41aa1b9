using System.Numerics;

namespace Propwash.Engine.Ui;

/// <summary>
/// The root of a retained-mode UI: everything below its object is laid out in canvas units that scale with the
/// screen from <see cref="ReferenceResolution"/>. <see cref="MatchWidthOrHeight"/> 0 follows the screen width,
/// 1 its height, values between blend the two logarithmically, so a screen of another shape keeps the layout's
/// proportions. Canvases draw in <see cref="SortOrder"/> (higher over lower; equal ones in activation order).
/// </summary>
public sealed class Canvas : UiElement
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    public int SortOrder { get; set; }

    /// <summary>
    /// A modal canvas covers everything below it: while one is active, canvases under it and the immediate GUI
    /// take no pointer, key or gamepad input, and it is drawn over the immediate GUI too.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>Screen pixels per canvas unit at the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1;

    /// <summary>The canvas size in its own units at the last layout.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>
    /// Raised by Escape or the gamepad's East button on the topmost active canvas that has listeners
    /// (the desktop's "back").
    /// </summary>
    public event Action? Back;

    internal bool HasBackListeners => Back is not null;

    internal void RaiseBack() => Back?.Invoke();

    /// <summary>Screen pixels per canvas unit for a screen size.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        float t = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, logW + (logH - logW) * t);
    }

    protected internal override void OnActivate() => Runtime.Ui.Add(this);

    protected internal override void OnDeactivate() => Runtime.Ui.Remove(this);
}
