using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Ui;
using Propwash.Game.Interface;

namespace Propwash.Game.Menu;

/// <summary>
/// Grows the menu's small print and dialogs with the interface scale where the menu's canvas is held to its
/// 1920×1080 layout (<see cref="InterfaceScale.Growth"/>): each footer's strip and its two texts grow about the
/// bottom corners they keep to, the key hint narrowing (and wrapping) so it stays clear of the version; each dialog
/// grows about the window's centre as far as the window holds it with <see cref="InterfaceScale.Margin"/> round it.
/// Controls placed from the bottom left of the 1920×1080 layout (the hangar's arrows) grow too, keep their share of
/// the width where the canvas is wider (beside the plane, which the camera keeps at its share of the window), and
/// stay above the grown footer. The loading screen's texts grow about their middles.
/// </summary>
public sealed class MenuGrowth : Component, ICanvasFit
{
    private const float Side = 50, Between = 20;

    private readonly List<(RectLayout Strip, RectLayout Keys, RectLayout Version)> footers = new(4);
    private readonly List<RectLayout> dialogs = new(8);
    private readonly List<(RectLayout Control, Vector2 Home)> aboveFooter = new(4);
    private readonly List<RectLayout> growing = new(2);
    private InterfaceScale? scale;

    public void Footer(RectLayout strip, RectLayout keys, RectLayout version) => footers.Add((strip, keys, version));

    public void Dialog(RectLayout panel) => dialogs.Add(panel);

    public void AboveFooter(RectLayout control) => aboveFooter.Add((control, control.AnchoredPosition));

    /// <summary>An element placed by its middle that grows about it (the loading screen's texts), no wider than the canvas.</summary>
    public void Grow(RectLayout element) => growing.Add(element);

    public void Fit(Vector2 canvasSize)
    {
        scale ??= GetComponent<InterfaceScale>();
        float g = scale?.Growth ?? 1;
        for (int i = 0; i < footers.Count; i++)
        {
            var (strip, keys, version) = footers[i];
            strip.Transform.LocalScale = new Vector3(1, g, 1);
            keys.Transform.LocalScale = version.Transform.LocalScale = new Vector3(g, g, 1);
            float room = (canvasSize.X - 2 * Side - Between - version.SizeDelta.X * g) / g;
            keys.SizeDelta = new Vector2(room, keys.SizeDelta.Y);
        }
        float across = MathF.Max(1, canvasSize.X / InterfaceScale.Design.X);
        for (int i = 0; i < aboveFooter.Count; i++)
        {
            var (control, home) = aboveFooter[i];
            control.AnchoredPosition = new Vector2(home.X * across, home.Y - LevelGrid.FooterHeight * (g - 1));
            control.Transform.LocalScale = new Vector3(g, g, 1);
        }
        for (int i = 0; i < growing.Count; i++)
        {
            float k = MathF.Min(g, (canvasSize.X - 2 * InterfaceScale.Margin) / growing[i].SizeDelta.X);
            growing[i].Transform.LocalScale = new Vector3(k, k, 1);
        }
        for (int i = 0; i < dialogs.Count; i++)
        {
            var panel = dialogs[i];
            var fits = (canvasSize - new Vector2(2 * InterfaceScale.Margin)) / panel.SizeDelta;
            float k = MathF.Min(g, MathF.Min(fits.X, fits.Y));
            panel.Transform.LocalScale = new Vector3(k, k, 1);
        }
    }
}
