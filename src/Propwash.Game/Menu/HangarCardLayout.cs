using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Interface;

namespace Propwash.Game.Menu;

/// <summary>
/// The hangar's plane card, grown with the interface scale (<see cref="InterfaceScale.Growth"/>). The card is laid
/// out to fill the height of the 1920×1080 layout, so before it grows it closes up: its four stat bars go two by two
/// and the price and the buy/fly button move up under them; then it grows about its top left as far as the room
/// above the grown footer and left of the arrows beside the plane allows. At 100 % and below it keeps its own layout.
/// </summary>
public sealed class HangarCardLayout : Component, ICanvasFit
{
    private const float StatWidth = 280, StatStep = 300, StatRowStep = 74, ClosedUpBy = 150, Gap = 30;

    public RectLayout? card;

    /// <summary>The arrow beside the plane that the card must keep left of (placed before the card is fitted).</summary>
    public RectLayout? leftArrow;

    /// <summary>Each bar's label and track (its fill is the track's child, as wide as it).</summary>
    public readonly List<(RectLayout Label, RectLayout Track)> stats = new(4);

    /// <summary>What sits under the stats and moves up with them: the price and the buy and fly buttons.</summary>
    public readonly List<RectLayout> below = new(3);

    private readonly List<Vector2> homes = new(16);
    private Vector2 cardSize;
    private float statWidth;
    private InterfaceScale? scale;

    public void Fit(Vector2 canvasSize)
    {
        if (card is null) return;
        scale ??= GetComponent<InterfaceScale>();
        if (homes.Count == 0) Capture();
        float g = scale?.Growth ?? 1;
        bool closed = g > 1;
        for (int i = 0; i < stats.Count; i++)
        {
            var (label, track) = stats[i];
            var (labelHome, trackHome) = (homes[2 * i], homes[2 * i + 1]);
            var shift = closed ? new Vector2(i % 2 * StatStep, (i / 2 - i) * StatRowStep) : Vector2.Zero;
            float width = closed ? StatWidth : statWidth;
            label.AnchoredPosition = labelHome + shift;
            track.AnchoredPosition = trackHome + shift;
            label.SizeDelta = new Vector2(width, label.SizeDelta.Y);
            track.SizeDelta = new Vector2(width, track.SizeDelta.Y);
            if (track.SceneObject.Children.Count > 0 && track.SceneObject.Children[0].GetComponent<RectLayout>() is { } fill)
                fill.SizeDelta = new Vector2(width, fill.SizeDelta.Y);
        }
        for (int i = 0; i < below.Count; i++)
            below[i].AnchoredPosition = homes[2 * stats.Count + i] - new Vector2(0, closed ? ClosedUpBy : 0);
        float height = cardSize.Y - (closed ? ClosedUpBy : 0);
        card.SizeDelta = new Vector2(cardSize.X, height);
        // The footer keeps to the canvas's bottom; the card is where the frame's centring put it.
        float room = canvasSize.Y - LevelGrid.FooterHeight * g - InterfaceScale.Margin - card.AnchoredPosition.Y;
        float k = closed ? MathF.Min(g, room / height) : 1;
        if (closed && leftArrow is not null)
        {
            float arrowLeft = leftArrow.AnchoredPosition.X - leftArrow.SizeDelta.X * (1 - leftArrow.Pivot.X) * leftArrow.Transform.LocalScale.X;
            k = MathF.Min(k, (arrowLeft - Gap - card.AnchoredPosition.X) / cardSize.X);
        }
        card.Transform.LocalScale = new Vector3(k, k, 1);
    }

    private void Capture()
    {
        cardSize = card!.SizeDelta;
        foreach (var (label, track) in stats)
        {
            homes.Add(label.AnchoredPosition);
            homes.Add(track.AnchoredPosition);
        }
        foreach (var b in below) homes.Add(b.AnchoredPosition);
        statWidth = stats.Count > 0 ? stats[0].Label.SizeDelta.X : 0;
    }
}
