/*
 * Redraws the right-hand half of the gallery from scratch on each OnGui call, with all positions
 * measured from one left edge, x0. Textures and styles are made once per component and reused;
 * animation comes from the game time alone, and the click count is the only state that changes
 * between calls. Matrix and colour changes affect whatever is drawn after them, so each is undone
 * before the next sample.
 */
using System.Globalization;
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Playground;

/// <summary>The gallery's immediate-mode half, in screen pixels along the right edge: every kind of GUI drawing.</summary>
public sealed class UiGalleryHud : Component
{
    private readonly Texture checker = InterfaceTextures.Checker();
    private readonly Texture tape = InterfaceTextures.Tape();
    private readonly Texture arrow = InterfaceTextures.Arrow();
    private readonly Texture disc = InterfaceTextures.Disc(64);
    private readonly GuiStyle left = new() { FontSize = 18, Alignment = TextAnchor.MiddleLeft };
    private readonly GuiStyle centre = new() { FontSize = 22, Alignment = TextAnchor.MiddleCenter, Bold = true, TextColor = new Color(0.6f, 0.9f, 1f) };
    private readonly GuiStyle right = new() { FontSize = 14, Alignment = TextAnchor.MiddleRight, TextColor = new Color(0.8f, 0.8f, 0.8f) };
    private readonly GuiStyle caption = new() { FontSize = 13, Alignment = TextAnchor.UpperCenter, TextColor = new Color(0.7f, 0.75f, 0.82f) };
    private readonly GuiStyle wrapped = new() { FontSize = 16, WordWrap = true, TextColor = new Color(0.85f, 0.87f, 0.9f) };
    /// <summary>While this object is shown (the pop-up), the immediate half stays out of its way.</summary>
    public SceneObject? hiddenWhileShown;
    private int clicks;
    /// <summary>
    /// Kept as a string so that text is built only on a click, not on each draw; the starting value
    /// must match a count of zero.
    /// </summary>
    private string clicksText = "GUI clicks: 0";

    protected override void OnGui()
    {
        // Exists covers both a reference that was never set and an object that is gone; in either
        // case drawing goes ahead.
        if (hiddenWhileShown.Exists() && hiddenWhileShown!.ActiveInHierarchy) return;
        // Keeps the half at the right edge at any width: on a 1920-pixel screen x0 is 1380, and
        // the box runs from 1370 to 1900, leaving a 20-pixel margin.
        float x0 = Gui.ScreenWidth - 540;
        float t = (float)Time.GameTime;
        Gui.Box(new Rect(x0 - 10, 20, 530, 680), "Immediate GUI");

        Gui.DrawTexture(new Vector2(x0 + 10, 60), checker);
        Gui.Label(new Rect(x0, 128, 84, 20), "own size", caption);
        Gui.DrawTexture(new Rect(x0 + 96, 60, 150, 64), checker);
        Gui.Label(new Rect(x0 + 96, 128, 150, 20), "stretched", caption);

        // The tape repeats five times over its rectangle and scrolls one repeat every two seconds.
        Gui.DrawTextureWithTexCoords(new Rect(x0 + 262, 50, 32, 200), tape, new Rect(0, t * 0.5f, 1, 5));
        Gui.Label(new Rect(x0 + 238, 252, 80, 20), "tiled", caption);

        // The centre of the 64-pixel arrow, whose rectangle starts 32 pixels up and left of it, so
        // the arrow spins in place. At 60 degrees a second a turn takes six seconds.
        var pivot = new Vector2(x0 + 352, 92);
        Gui.PushMatrix();
        Gui.RotateAroundPivot(t * 60, pivot);
        Gui.DrawTexture(new Rect(pivot.X - 32, pivot.Y - 32, 64, 64), arrow);
        Gui.PopMatrix();
        Gui.Label(new Rect(x0 + 312, 128, 80, 20), "rotated", caption);

        // The sine is scaled to keep alpha between 0 and 1, fading the disc out and back about
        // every 3.1 seconds.
        Gui.Color = new Color(1f, 0.45f, 0.4f, 0.5f + 0.5f * MathF.Sin(t * 2));
        Gui.DrawTexture(new Rect(x0 + 420, 60, 64, 64), disc);
        // Without this reset the labels and boxes that follow would be tinted and fade too.
        Gui.Color = Color.White;
        Gui.Label(new Rect(x0 + 400, 128, 104, 20), "tinted", caption);

        // Three labels drawn over the same rectangle; their alignments alone keep the texts from
        // overlapping.
        Gui.Label(new Rect(x0 + 10, 290, 490, 30), "Left, 18 px", left);
        Gui.Label(new Rect(x0 + 10, 290, 490, 30), "Centre bold", centre);
        Gui.Label(new Rect(x0 + 10, 290, 490, 30), "Right, 14 px", right);
        Gui.Label(new Rect(x0 + 10, 330, 490, 70),
            "Labels take a style: size, alignment, colour and wrapping. This one wraps inside its rectangle.", wrapped);

        Gui.PushMatrix();
        // The pivot is the middle of the label below, at 100 + 300 / 2 = 250 across and 425 + 30 /
        // 2 = 440 down, so the text tilts without shifting.
        Gui.RotateAroundPivot(-8, new Vector2(x0 + 250, 440));
        Gui.Label(new Rect(x0 + 100, 425, 300, 30), "Text turned about a pivot", centre);
        Gui.PopMatrix();

        // The call both draws the button and reports the click, so it has to run on each pass, and
        // the click is handled right here.
        if (Gui.Button(new Rect(x0 + 10, 480, 220, 50), "GUI button"))
        {
            clicks++;
            clicksText = "GUI clicks: " + clicks.ToString(CultureInfo.InvariantCulture);
        }
        // Drawn after the button so that a click shows in the text during the same pass.
        Gui.Label(new Rect(x0 + 250, 480, 250, 50), clicksText, left);

        Gui.Label(new Rect(x0 + 10, 560, 490, 120),
            "Diamonds mark waypoints circling the camera; those out of view are pinned to the screen edge with an arrow.", wrapped);
    }
}
