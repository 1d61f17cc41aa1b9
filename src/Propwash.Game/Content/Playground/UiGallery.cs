/*
 * Assembles the gallery screen in one pass. Build fills a panel from top to bottom with the helper
 * builders, handing the labels and widgets that change at run time to a UiGalleryStatus component
 * on the canvas. It then adds a pop-up on a second canvas, three moving waypoint markers and the
 * immediate-mode UiGalleryHud. The pop-up's root object links the two halves: its buttons switch
 * it on and off, and the HUD checks it before drawing.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Interface;

namespace Propwash.Game.Content.Playground;

/// <summary>
/// Every interface element and widget on one screen (<c>--scene ui-gallery</c>): the retained UI on the left,
/// the immediate-mode GUI on the right, waypoint markers over the whole view. Works with the mouse, and with the
/// keyboard: arrows or Tab move the selection, Enter presses, Escape closes the pop-up.
/// </summary>
public static partial class UiGallery
{
    /// <summary>
    /// One disc texture shared by the slider handles, the button dots and the joystick.
    /// </summary>
    private static readonly Texture Disc = InterfaceTextures.Disc();

    public static void Build(Scene s)
    {
        var camera = s.CreateObject("Camera").AddComponent<Camera>();
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = Box(s, canvas, "Retained", 30, 30, 1060, 1020);
        Fill(panel, PanelColor);
        Text(s, panel, "Title", "Retained UI", 30, 14, 600, 60, 40, bold: true);
        Text(s, panel, "Hint", "Mouse, or arrows / Tab, Enter, Escape", 460, 14, 570, 60, 22, TextAnchor.MiddleRight, Muted);

        // Created before the widgets because the sections below fill in its references and
        // subscribe its click handler as they go.
        var status = canvas.AddComponent<UiGalleryStatus>();

        // Buttons and their colour states.
        var counter = MakeButton(s, panel, "Click me", 30, 100);
        status.clicksLabel = Text(s, panel, "Clicks", "", 30, 180, 220, 36, 22, TextAnchor.MiddleCenter, Muted);
        counter.Click += status.CountClick;

        var tinted = MakeButton(s, panel, "Tint all", 280, 100);
        tinted.TintChildren = true;
        // The with expression copies the current colour set and replaces two states, so the others
        // keep their values; the copy has to be assigned back to take effect.
        tinted.Colors = tinted.Colors with { Highlighted = new Color(1f, 0.85f, 0.45f), Pressed = new Color(0.55f, 0.55f, 0.55f) };
        // Gives the button a second child besides its caption, so that tinting the children has an
        // image to show on.
        Fill(Box(s, tinted.SceneObject, "Dot", 16, 26, 24, 24), Ink, Disc);

        var disabled = MakeButton(s, panel, "Disabled", 530, 100);
        disabled.Interactable = false;

        var pressed = MakeButton(s, panel, "Pressed", 780, 100);
        pressed.Colors = pressed.Colors with { Highlighted = new Color(0.55f, 0.9f, 1f), Pressed = new Color(1f, 0.5f, 0.3f) };
        // The dot is decoration on top of the button's face, so it is taken out of pointer hits
        // and leaves them to the button.
        Fill(Box(s, pressed.SceneObject, "Dot", 16, 26, 24, 24), Ink, Disc).RaycastTarget = false;
        pressed.SceneObject.AddComponent<PressedBtn>();

        // Panels shown and hidden.
        var showPopup = MakeButton(s, panel, "Show panel", 30, 240, 300);
        Text(s, panel, "PanelHint", "A panel on a canvas above; Escape or Close hides it", 350, 240, 680, 76, 22, color: Muted);

        // Sliders, fills and their widgets.
        Text(s, panel, "VolumeName", "Volume", 30, 350, 170, 44, 26);
        var volume = MakeSlider(s, panel, "Volume", 200, 362, 520, 20, new Color(0.35f, 0.75f, 0.45f));
        var volumeLabel = Text(s, panel, "VolumePercent", "", 750, 350, 140, 44, 26, TextAnchor.MiddleRight, bold: true);
        var pass = volumeLabel.SceneObject.AddComponent<SliderValuePass>();
        // Subscribed before the value is set, so that a change raised by that assignment reaches
        // the percentage label, which starts empty.
        volume.ValueChanged += pass.UpdateProgress;
        volume.Value = 0.65f;

        Text(s, panel, "HealthName", "Health", 30, 420, 170, 44, 26);
        var track = Box(s, panel, "HealthTrack", 200, 430, 690, 24);
        Fill(track, new Color(0.25f, 0.08f, 0.08f));
        status.healthBar = Fill(Box(s, track, "Health", 0, 0, 690, 24), new Color(0.86f, 0.22f, 0.2f));
        // With a horizontal fill the bar is shortened by its fill amount, not by its rectangle,
        // which stays as wide as the 690-unit track behind it.
        status.healthBar.Fill = FillMethod.Horizontal;
        // The status component gets the slider as well as the health bar, so it has both at hand.
        status.volume = volume;

        Text(s, panel, "LoadingName", "Loading", 30, 490, 170, 44, 26);
        var loading = MakeSlider(s, panel, "Loading", 200, 502, 520, 20, new Color(0.95f, 0.7f, 0.25f));
        // Leaves this slider out of keyboard navigation, since it displays progress and is not
        // there to be set by hand.
        loading.Navigable = false;
        loading.SceneObject.AddComponent<SliderRunTo1>(r => r.speed = 0.25f);
        var again = MakeButton(s, panel, "Again", 750, 480, 140, 64);
        // The order matters: off and then on leaves the slider visible and puts its components
        // through being disabled and enabled again. The value is not reset here.
        again.Click += () => { loading.SceneObject.SetActive(false); loading.SceneObject.SetActive(true); };

        // A looping ring with its percentage, and a spinner.
        Fill(Box(s, panel, "RingBack", 40, 580, 170, 170), new Color(1, 1, 1, 0.1f), InterfaceTextures.Ring()).RaycastTarget = false;
        // Same rectangle as the faint ring made just before it, which shows through wherever the
        // radial fill has not reached.
        var ring = Box(s, panel, "Ring", 40, 580, 170, 170);
        Fill(ring, new Color(0.3f, 0.7f, 1f), InterfaceTextures.Ring()).Fill = FillMethod.Radial360;
        var ringLabel = Text(s, ring, "Percent", "", 0, 0, 170, 170, 34, TextAnchor.MiddleCenter, bold: true);
        ring.AddComponent<CircleSlider>(c => c.percentLabel = ringLabel);

        var spinner = Box(s, panel, "Spinner", 310, 665, 120, 120);
        // With the pivot in the middle, (310, 665) is the spinner's centre and no longer its top
        // left corner, so it turns on the spot. That puts it level with the ring, whose centre is
        // at 580 + 170 / 2 = 665.
        spinner.GetComponent<RectLayout>()!.Pivot = new Vector2(0.5f, 0.5f);
        Fill(spinner, new Color(1f, 0.8f, 0.35f), InterfaceTextures.Arrow());
        spinner.AddComponent<JustRotate>(r => r.speed = 90);

        // Text: alignment, sizes and wrapping.
        var align = Box(s, panel, "Alignment", 410, 580, 620, 170);
        Fill(align, new Color(1, 1, 1, 0.06f));
        // This label and the next two share one rectangle, inset 12 and 8 units from the 620 by
        // 170 box; only their alignment keeps them apart.
        Text(s, align, "Left", "Upper left", 12, 8, 596, 154, 24, TextAnchor.UpperLeft);
        Text(s, align, "Centre", "Middle centre", 12, 8, 596, 154, 30, TextAnchor.MiddleCenter, new Color(0.6f, 0.85f, 1f), bold: true);
        Text(s, align, "Right", "Lower right", 12, 8, 596, 154, 20, TextAnchor.LowerRight, Muted);
        Text(s, panel, "Wrapped", "Long labels wrap at spaces to the width of their rectangle, and every size stays crisp " +
            "because the painter picks a face rasterised near the size it draws.", 410, 770, 620, 110, 22, TextAnchor.UpperLeft, Muted);

        // The on-screen joystick and what it writes.
        var pad = Box(s, panel, "Joystick", 40, 770, 220, 220);
        Fill(pad, new Color(1, 1, 1, 0.18f), Disc);
        var knob = s.CreateObject("Knob", pad).AddComponent<RectLayout>(r => r.SizeDelta = new Vector2(96, 96));
        // The knob lies over the pad, so it must not take pointer hits: a press on it has to reach
        // the joystick component on the pad.
        Fill(knob.SceneObject, new Color(1, 1, 1, 0.85f), Disc).RaycastTarget = false;
        status.joystick = pad.AddComponent<VirtualJoystick>(j => j.Knob = knob);
        status.axesLabel = Text(s, panel, "Axes", "", 280, 900, 130, 90, 22, TextAnchor.MiddleLeft, Muted);

        // Built before the HUD, which needs the returned object to know when to stop drawing.
        var popup = BuildPopup(s, showPopup);
        BuildMarkers(s, camera);
        s.CreateObject("ImmediateGui").AddComponent<UiGalleryHud>(h => h.hiddenWhileShown = popup);
    }

    /// <summary>
    /// Builds the pop-up hidden and returns its shade, the object that gets switched on and off;
    /// the panel and its contents are children of the shade and follow it.
    /// </summary>
    private static SceneObject BuildPopup(Scene s, Button opener)
    {
        var popupCanvas = s.CreateObject("PopupCanvas");
        // The higher sort order puts this canvas above the gallery's own, which keeps the default.
        var layer = popupCanvas.AddComponent<Canvas>(c => c.SortOrder = 10);
        var shade = s.CreateObject("Shade", popupCanvas);
        // Stretched over the whole canvas, the shade both dims the gallery and lies between the
        // pointer and everything beneath it.
        shade.AddComponent<RectLayout>(r => r.Stretch());
        Fill(shade, new Color(0, 0, 0, 0.55f));
        var popup = s.CreateObject("Popup", shade);
        popup.AddComponent<RectLayout>(r => r.SizeDelta = new Vector2(760, 400));
        Fill(popup, new Color(0.12f, 0.15f, 0.2f, 0.97f));
        Text(s, popup, "Title", "Paused", 0, 30, 760, 70, 48, TextAnchor.MiddleCenter, bold: true);
        Text(s, popup, "Body", "Everything below is blocked while this panel shows.", 60, 110, 640, 110, 26, TextAnchor.MiddleCenter, Muted);
        var close = MakeButton(s, popup, "Close", 270, 270, 220);
        // Hidden only once the contents exist; the canvas itself stays active, and the handlers
        // below toggle just the shade.
        shade.SetActive(false);

        // Shown first and selected second, because the Close button is inactive along with the
        // shade until then. Selecting it lets Enter dismiss the panel at once.
        opener.Click += () => { shade.SetActive(true); s.Runtime.Ui.Select(close); };
        close.Click += () => shade.SetActive(false);
        layer.Back += () => shade.SetActive(false);
        return shade;
    }

    private static void BuildMarkers(Scene s, Camera camera)
    {
        var markers = s.CreateObject("Markers").AddComponent<WaypointMarkers>(m =>
        {
            m.Icon = InterfaceTextures.Diamond();
            m.EdgeArrow = InterfaceTextures.Arrow();
            m.Color = new Color(1f, 0.85f, 0.3f, 0.95f);
            // The camera is handed over when the markers' canvas is activated, not while this
            // object is being configured.
            m.Activated += c => c.ViewCamera = camera;
        });
        for (int i = 0; i < 3; i++)
        {
            var target = s.CreateObject("Waypoint " + (i + 1));
            // A copy for the lambda, which would otherwise capture the loop variable shared by all
            // three passes.
            int index = i;
            // Gives radii of 120, 200 and 280, phases of 0, 2.1 and 4.2 and rates of 0.25, 0.35
            // and 0.45, so the targets start apart and do not move in step.
            target.AddComponent<UiGalleryOrbit>(o => { o.radius = 120 + 80 * index; o.phase = index * 2.1f; o.rate = 0.25f + 0.1f * index; });
            markers.Targets.Add(target);
        }
    }
}
