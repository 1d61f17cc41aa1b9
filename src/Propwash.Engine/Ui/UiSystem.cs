using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;
using Propwash.Engine.Input;

namespace Propwash.Engine.Ui;

/// <summary>
/// The retained-mode UI service (Runtime.Ui): the active canvases, pointer events to the element under each
/// pointer, keyboard and gamepad navigation, and the composition of every canvas into a draw list for the host.
/// Input is routed once per frame, before the physics and frame steps, so handlers and the joystick's axes are
/// in place for everything that reads them that frame.
/// </summary>
public sealed partial class UiSystem
{
    private readonly InputState input;
    private readonly List<Canvas> canvases = new(4);
    private readonly List<Graphic> hitOrder = new(64);
    private readonly List<Selectable> selectables = new(32);
    private readonly List<Selectable> navigable = new(32);

    internal UiSystem(InputState input) { this.input = input; }

    /// <summary>The canvases as the last layout drew them, lowest first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>What the last composition drew below the topmost modal canvas.</summary>
    public GuiDrawList DrawList { get; } = new();

    /// <summary>What the last composition drew from the topmost modal canvas up; the host paints it over the immediate GUI.</summary>
    public GuiDrawList OverlayDrawList { get; } = new();

    /// <summary>Whether a modal canvas was active at the last input routing: the immediate GUI then takes no pointers.</summary>
    public bool ModalUp => firstInputCanvas >= 0 && firstInputCanvas < canvases.Count && canvases[firstInputCanvas].Modal;

    /// <summary>Index of the lowest canvas that takes input: the topmost active modal one, else 0.</summary>
    private int firstInputCanvas;

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays every active canvas out for a screen size and records what it draws (host, after the frame).</summary>
    public GuiDrawList Compose(int screenWidth, int screenHeight)
    {
        DrawList.Clear();
        OverlayDrawList.Clear();
        LayOut(screenWidth, screenHeight, DrawList);
        if (Selected.Exists() && ShowSelection && Selected!.SceneObject.ActiveInHierarchy)
        {
            var area = Selected.Area;
            ref var c = ref (ModalUp ? OverlayDrawList : DrawList).Add();
            c.Kind = GuiCommandKind.Outline;
            c.Rect = area.Local;
            c.Matrix = area.ToScreen;
            c.Color = SelectionColor;
            c.FontSize = 4;
        }
        return DrawList;
    }

    /// <summary>Frame step: pointer events, navigation, then every selectable shows its state.</summary>
    internal void RouteInput()
    {
        if (canvases.Count == 0) return;
        LayOut(input.ScreenWidth, input.ScreenHeight, null);
        RoutePointers();
        Navigate();
        for (int i = 0; i < selectables.Count; i++)
            if (selectables[i].Exists()) selectables[i].ApplyTint();
    }

    private void LayOut(int screenWidth, int screenHeight, GuiDrawList? into)
    {
        hitOrder.Clear();
        selectables.Clear();
        navigable.Clear();
        SortCanvases();
        firstInputCanvas = 0;
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].Modal && canvases[i].IsActiveAndEnabled) { firstInputCanvas = i; break; }
        var screen = new Vector2(Math.Max(1, screenWidth), Math.Max(1, screenHeight));
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            // Below a modal canvas nothing is hit or navigated; it is still drawn, under the modal one.
            if (into is null && i < firstInputCanvas) continue;
            if (into is not null && i == firstInputCanvas && canvas.Modal) into = OverlayDrawList;
            float scale = Canvas.ScaleFor(screen, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
            canvas.ScaleFactor = scale;
            canvas.Size = screen / scale;
            var area = new UiArea(new Rect(0, 0, canvas.Size.X, canvas.Size.Y), Matrix3x2.CreateScale(scale));
            LayOutObject(canvas.SceneObject, area, into);
        }
    }

    private void LayOutObject(SceneObject obj, UiArea parent, GuiDrawList? into)
    {
        var area = parent;
        var layout = obj.GetComponent<RectLayout>();
        if (layout.Exists() && layout!.Enabled) area = layout.Layout(parent.Local, parent.ToScreen);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UiElement e || !e.IsActiveAndEnabled || e is RectLayout) continue;
            e.Area = area;
            if (e is Graphic g)
            {
                if (g.RaycastTarget) hitOrder.Add(g);
                if (into is not null) g.Compose(into);
            }
            else if (e is Selectable s)
            {
                selectables.Add(s);
                if (s.Navigable && s.Interactable) navigable.Add(s);
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) LayOutObject(children[i], area, into);
    }

    /// <summary>Stable order by sort order: canvases of equal order keep their activation order.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }
}
