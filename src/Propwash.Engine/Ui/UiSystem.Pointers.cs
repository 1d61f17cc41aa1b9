/*
 * Turns the frame's pointers into enter, exit, down, drag, up and click events on scene objects.
 * RoutePointers runs after layout has filled hitOrder; it matches each pointer to a slot that
 * lasts from press to release, finds the object beneath with TargetAt and delivers through Send.
 * The mouse also has a permanent hover slot, so it hovers with no button held. Slots share the
 * hover counts, which let several pointers rest on one object while it gets a single enter and a
 * single exit.
 */
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Gui;

namespace Propwash.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// Further pointers held at the same time get no slot and are ignored.
    /// </summary>
    private const int MaxPointers = 12;

    /// <summary>One held pointer: where it went down, what it pressed and what it is over.</summary>
    private sealed class PointerSlot
    {
        public int Id;
        public bool InUse;
        public bool SeenThisFrame;
        public SceneObject? Pressed;
        public SceneObject? Over;
        public Vector2 Last;
        /// <summary>
        /// Reused for each event of this slot, so its contents change as the pointer moves on.
        /// </summary>
        public readonly PointerEventData Data = new();
    }

    /// <summary>
    /// An entry exists only while at least one pointer is over the target.
    /// </summary>
    private struct HoverCount
    {
        public SceneObject Target;
        public int Pointers;
    }

    private readonly List<ScreenPointer> pointers = new(8);
    private readonly PointerSlot[] slots = CreateSlots();
    /// <summary>
    /// Kept apart from the slots: a pressed mouse counts twice on its target, so releasing the
    /// button there leaves one count and sends no exit.
    /// </summary>
    private readonly PointerSlot mouseHover = new() { Id = ScreenPointers.MouseId, InUse = true };
    private readonly List<HoverCount> hovers = new(8);
    /// <summary>
    /// Stays true once the mouse has left (0, 0) or been pressed; until then no hover is reported
    /// at that corner.
    /// </summary>
    private bool mouseSeen;

    private static PointerSlot[] CreateSlots()
    {
        var s = new PointerSlot[MaxPointers];
        for (int i = 0; i < s.Length; i++) s[i] = new PointerSlot();
        return s;
    }

    /// <summary>The object that takes pointer events at a screen point: the topmost graphic there that catches the pointer, then up to the nearest handler.</summary>
    public SceneObject? TargetAt(Vector2 screenPoint)
    {
        // Layout adds graphics in drawing order, so the last hit is the topmost.
        for (int i = hitOrder.Count - 1; i >= 0; i--)
        {
            var g = hitOrder[i];
            // Handlers run between layout and this test, so a listed graphic may be gone by now.
            if (!g.Exists() || !g.Area.Contains(screenPoint)) continue;
            for (var o = g.SceneObject; o is not null; o = o.Parent)
            {
                var comps = o.Components;
                for (int k = 0; k < comps.Count; k++)
                    if (comps[k] is IPointerHandler && comps[k].IsActiveAndEnabled) return o;
                // The canvas's own object is checked for a handler first; the climb then stops.
                if (o.GetComponent<Canvas>() is not null) break;
            }
            // The topmost graphic blocks what lies under it even when it leads to no handler.
            return null;
        }
        return null;
    }

    private void RoutePointers()
    {
        ScreenPointers.Collect(input, pointers);
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].SeenThisFrame = false;
            if (slots[i].InUse) ForgetHidden(slots[i]);
        }
        ForgetHidden(mouseHover);
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            // Only a press may claim a slot; a held or released pointer without one is skipped.
            var slot = SlotFor(p.Id, p.Phase == PointerPhase.Down);
            if (slot is null) continue;
            slot.SeenThisFrame = true;
            var data = slot.Data;
            data.PointerId = p.Id;
            // On a press, Last may still hold the position of the slot's previous use, so the
            // delta is zero.
            data.Delta = p.Phase == PointerPhase.Down ? Vector2.Zero : p.Position - slot.Last;
            data.Position = p.Position;
            slot.Last = p.Position;
            var target = TargetAt(p.Position);
            switch (p.Phase)
            {
                case PointerPhase.Down:
                    data.PressPosition = p.Position;
                    SetOver(slot, target);
                    slot.Pressed = target;
                    Send<IPointerDownHandler>(target, data, static (h, d) => h.OnPointerDown(d));
                    break;
                case PointerPhase.Held:
                    SetOver(slot, target);
                    // Drags go to the pressed object, not the one beneath, so a slider keeps
                    // following a pointer that has left it. They are sent on each held frame, even
                    // without movement.
                    Send<IDragHandler>(slot.Pressed, data, static (h, d) => h.OnDrag(d));
                    break;
                case PointerPhase.Up:
                    Lift(slot, target);
                    break;
            }
        }
        // A pointer that vanished without a release (a scene load, a lost touch) is lifted without a click.
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].InUse && !slots[i].SeenThisFrame) Lift(slots[i], null);

        mouseSeen |= input.MousePosition != Vector2.Zero || input.MouseDown;
        if (mouseSeen)
        {
            mouseHover.Data.PointerId = ScreenPointers.MouseId;
            mouseHover.Data.Delta = input.MousePosition - mouseHover.Last;
            mouseHover.Data.Position = input.MousePosition;
            mouseHover.Last = input.MousePosition;
            SetOver(mouseHover, TargetAt(input.MousePosition));
        }
    }

    /// <summary>
    /// Sends up to the pressed object wherever the pointer now is, and a click only if it is still
    /// over that object. Passing a null target therefore lifts without a click. Pressed is cleared
    /// before the handlers run, and the slot is freed last.
    /// </summary>
    private void Lift(PointerSlot slot, SceneObject? target)
    {
        var pressed = slot.Pressed;
        slot.Pressed = null;
        Send<IPointerUpHandler>(pressed, slot.Data, static (h, d) => h.OnPointerUp(d));
        if (pressed is not null && pressed == target)
            Send<IPointerClickHandler>(pressed, slot.Data, static (h, d) => h.OnPointerClick(d));
        SetOver(slot, null);
        slot.InUse = false;
    }

    /// <summary>An element switched off under a pointer is no longer under it; it sends no exit (its components reset themselves).</summary>
    private void ForgetHidden(PointerSlot slot)
    {
        if (slot.Over is null || (slot.Over.Exists() && slot.Over.ActiveInHierarchy)) return;
        ChangeHover(slot.Over, -1);
        slot.Over = null;
    }

    private PointerSlot? SlotFor(int id, bool claim)
    {
        // An id already held keeps its slot, even on a repeated press.
        for (int i = 0; i < slots.Length; i++)
            if (slots[i].InUse && slots[i].Id == id) return slots[i];
        if (!claim) return null;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].InUse) continue;
            slots[i].InUse = true;
            slots[i].Id = id;
            slots[i].Pressed = slots[i].Over = null;
            return slots[i];
        }
        return null;
    }

    /// <summary>Moves one pointer's hover; enter and exit go out only when the first pointer arrives or the last leaves.</summary>
    private void SetOver(PointerSlot slot, SceneObject? target)
    {
        if (slot.Over == target) return;
        var left = slot.Over;
        slot.Over = target;
        // The slot already holds its new target here, and the exit goes out before the enter.
        if (left is not null && ChangeHover(left, -1) == 0)
            Send<IPointerExitHandler>(left, slot.Data, static (h, d) => h.OnPointerExit(d));
        if (target is not null && ChangeHover(target, +1) == 1)
            Send<IPointerEnterHandler>(target, slot.Data, static (h, d) => h.OnPointerEnter(d));
    }

    /// <summary>
    /// Returns the new number of pointers on the target: SetOver sends exit on 0 and enter on 1. A
    /// second pointer arriving makes it 2, so nothing is sent.
    /// </summary>
    private int ChangeHover(SceneObject target, int change)
    {
        for (int i = 0; i < hovers.Count; i++)
        {
            if (hovers[i].Target != target) continue;
            int n = hovers[i].Pointers + change;
            if (n <= 0) hovers.RemoveAt(i);
            else hovers[i] = new HoverCount { Target = target, Pointers = n };
            return Math.Max(n, 0);
        }
        if (change <= 0) return 0;
        hovers.Add(new HoverCount { Target = target, Pointers = change });
        return change;
    }

    /// <summary>
    /// Delivers to each active component of the target that implements T; a target with none gets
    /// nothing. Activity is tested here because an earlier handler in the same frame may have
    /// switched the object off or destroyed it.
    /// </summary>
    private static void Send<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> deliver) where T : class
    {
        if (!target.Exists() || !target!.ActiveInHierarchy) return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled) deliver(h, data);
    }
}
