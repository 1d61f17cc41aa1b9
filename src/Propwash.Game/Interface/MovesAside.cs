using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Ui;

namespace Propwash.Game.Interface;

/// <summary>
/// Keeps a fixed-size element clear of a rectangle drawn by another layer (the on-screen stick of the radar): at
/// its <see cref="home"/> position it stays while it does not overlap <see cref="keepClearOf"/>; where a short
/// canvas brings the two together it takes <see cref="aside"/> instead.
/// </summary>
public sealed class MovesAside : Component, ICanvasFit
{
    public Vector2 home, aside;

    /// <summary>The rectangle to keep clear of, in canvas units from the canvas's top left.</summary>
    public Rect keepClearOf;

    public void Fit(Vector2 canvasSize)
    {
        var layout = GetComponent<RectLayout>();
        if (!layout.Exists()) return;
        var at = canvasSize * layout!.AnchorMin + home - layout.Pivot * layout.SizeDelta;
        bool crowded = at.X < keepClearOf.XMax && at.X + layout.SizeDelta.X > keepClearOf.X
            && at.Y < keepClearOf.YMax && at.Y + layout.SizeDelta.Y > keepClearOf.Y;
        layout.AnchoredPosition = crowded ? aside : home;
    }
}
