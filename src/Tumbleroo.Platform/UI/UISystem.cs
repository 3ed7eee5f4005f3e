/*
 * Turns polled pointer state into handler calls once per frame. Process raycasts at the pointer,
 * then runs hover, press, drag, release and wheel in that order over the same hit object, so a
 * press and release seen in one frame still complete a click. Raycast sorts the registered
 * canvases and walks each hierarchy with the layout rule RectTransform supplies. The object fields
 * carry the hover from frame to frame and a gesture from press to release, while one shared event
 * object carries the details to whichever handlers Send finds.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// Routes the pointer to the UI in the engine's input phase. The topmost canvas with a raycast
/// target under the pointer takes the event (highest sort order, then the last enabled), and within
/// it the last drawn target; the event goes to the first handler on that object or above it and
/// stops there. A press that moves beyond the drag threshold becomes a drag and no longer clicks.
/// </summary>
public sealed class UISystem
{
    /// <summary>Pointer travel in window pixels before a press counts as a drag.</summary>
    public const float DragThreshold = 10f;

    readonly Engine engine;
    readonly List<Canvas> canvases = new(16);
    /// <summary>
    /// Scratch list rebuilt by each raycast, bottom canvas first; canvases itself stays in the
    /// order of the Add calls.
    /// </summary>
    readonly List<Canvas> ordered = new(16);
    /// <summary>
    /// The same instance goes to every handler and is overwritten each frame, so a handler must
    /// copy any value it wants to keep.
    /// </summary>
    readonly PointerEventData data = new();
    long nextSequence;

    /// <summary>
    /// hovered outlives a press; the other three are set by Press and cleared by Release. They can
    /// differ: pressing a child that handles pointer-down inside a clickable parent makes the child
    /// pressed and the parent clickCandidate.
    /// </summary>
    GameObject? hovered, pressed, clickCandidate, dragTarget;
    bool dragging;
    Vector2 lastPosition;

    /// <summary>
    /// These delegates capture nothing and are held once, so sending an event needs no new closure.
    /// </summary>
    static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    internal UISystem(Engine engine) => this.engine = engine;

    public int CanvasCount => canvases.Count;

    internal void Add(Canvas c)
    {
        // Enabling a canvas again gives it a higher number, which puts it above others of equal
        // sorting order.
        c.enableSequence = nextSequence++;
        canvases.Add(c);
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    /// <summary>The topmost raycast target under a window pixel, or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        SortCanvases();
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var canvas = ordered[i];
            if (!canvas.isActiveAndEnabled) continue;
            canvas.RootLayout(out var m, out var r);
            GameObject? hit = null;
            Walk(canvas.gameObject, m, r, screen, ref hit);
            // A canvas with nothing under the point lets the search fall through to the one below.
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Routes this frame's pointer to the canvases; the engine's first input handler.</summary>
    internal void Process()
    {
        var input = engine.Input;
        var pos = input.PointerPosition;
        // With no canvases left, work continues while something is hovered, pressed or dragged, so
        // its exit or release is still processed. Recording the position here keeps the next delta
        // to one frame's travel.
        if (canvases.Count == 0 && pressed == null && hovered == null && !dragging) { lastPosition = pos; return; }

        var hit = Raycast(pos);
        data.position = pos;
        data.delta = pos - lastPosition;
        data.pointerCurrentRaycast = hit;
        // Stays zero for all other events; the wheel value is filled in just before Scroll is
        // sent.
        data.scrollDelta = 0;
        lastPosition = pos;

        UpdateHover(hit);
        if (input.PointerPressed) Press(hit, pos);
        if (dragTarget != null) UpdateDrag(input.PointerHeld, pos);
        if (input.PointerReleased) Release(hit);
        if (input.Wheel != 0 && hit != null)
        {
            data.scrollDelta = input.Wheel;
            Send(FindHandler<IScrollHandler>(hit), Scroll);
        }
    }

    void UpdateHover(GameObject? hit)
    {
        var target = FindHoverTarget(hit);
        // Moving between children of one hover handler resolves to the same target, so it raises
        // neither exit nor enter.
        if (target == hovered) return;
        if (hovered.IsAlive()) Send(hovered, Exit);
        hovered = target;
        if (target != null) Send(target, Enter);
    }

    void Press(GameObject? hit, Vector2 pos)
    {
        data.pressPosition = pos;
        data.dragging = false;
        dragging = false;
        // Without a pointer-down handler the click handler's object counts as pressed, and so
        // still receives pointer-up if it handles that.
        pressed = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        clickCandidate = FindHandler<IPointerClickHandler>(hit);
        // The search is for IDragHandler alone; begin and end events go to that same object.
        dragTarget = FindHandler<IDragHandler>(hit);
        data.pointerPress = pressed;
        Send(pressed, Down);
    }

    void UpdateDrag(bool held, Vector2 pos)
    {
        if (dragTarget == null) return;
        // Distance is measured from the press point, not summed along the path. Pressing at x =
        // 100 and moving level to 112 gives 12, past the threshold of 10, so the drag begins.
        if (!dragging && held && Vector2.Distance(pos, data.pressPosition) >= DragThreshold && dragTarget.IsAlive())
        {
            dragging = true;
            data.dragging = true;
            // Dropping the candidate is what stops a drag from ending in a click, even if it ends
            // over the same object.
            clickCandidate = null;
            Send(dragTarget, BeginDrag);
        }
        // Also runs in the frame the drag begins, carrying only that frame's delta; earlier travel
        // is not replayed.
        if (dragging && held && data.delta != Vector2.Zero) Send(dragTarget, Drag);
    }

    void Release(GameObject? hit)
    {
        Send(pressed, Up);
        // A click needs the release to resolve to the same click handler as the press, so sliding
        // off a button cancels it. Pointer-up is sent before the click.
        if (clickCandidate != null && clickCandidate == FindHandler<IPointerClickHandler>(hit)) Send(clickCandidate, Click);
        if (dragging) Send(dragTarget, EndDrag);
        // Cleared after the sends, so handlers of up, click and end-drag still see the gesture's
        // values in the event data.
        pressed = clickCandidate = dragTarget = null;
        dragging = false;
        data.dragging = false;
        data.pointerPress = null;
    }

    /// <summary>
    /// Insertion sort, lowest first. Orders 5, 0, 5 added in that sequence become 0, 5 (first
    /// added), 5 (last added), and Raycast reads from the end.
    /// </summary>
    void SortCanvases()
    {
        ordered.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = ordered.Count;
            while (j > 0 && Later(ordered[j - 1], c)) j--;
            ordered.Insert(j, c);
        }
    }

    static bool Later(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a.enableSequence > b.enableSequence;

    /// <summary>Visits elements in drawing order; the last raycast target containing the point wins.</summary>
    static void Walk(GameObject go, in Matrix3x2 m, RectF r, Vector2 screen, ref GameObject? hit)
    {
        var comps = go.components;
        bool masked = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Returning here excludes the whole subtree, not just this object.
            if (c is CanvasGroup g && g.isActiveAndEnabled && !g.blocksRaycasts) return;
            if (c is RectMask2D mask && mask.isActiveAndEnabled) masked = true;
        }
        // A mapping that cannot be inverted, such as one with zero scale, makes this object's own
        // graphics impossible to hit.
        bool inverted = Matrix3x2.Invert(m, out var inv);
        var local = inverted ? Vector2.Transform(screen, inv) : default;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic graphic && graphic.raycastTarget && graphic.isActiveAndEnabled && inverted && graphic.Hit(r, local))
                hit = go;
        // Tested after the object's own graphics because the mask limits only its children.
        if (masked && !(inverted && r.Contains(local))) return;

        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].gameObject;
            // A nested canvas root is skipped because it is raycast as a canvas of its own, with
            // its own sort order.
            if (!child.activeSelf || Canvas.IsRoot(child)) continue;
            RectTransform.LayoutChild(kids[i], m, r, out var cm, out var cr);
            Walk(child, cm, cr, screen, ref hit);
        }
    }

    static GameObject? FindHoverTarget(GameObject? hit)
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            if (Has<IPointerEnterHandler>(t.gameObject) || Has<IPointerExitHandler>(t.gameObject)) return t.gameObject;
            // Hover stops at the canvas root, after checking the root itself, whereas FindHandler
            // goes on to the top of the hierarchy.
            if (Canvas.IsRoot(t.gameObject)) break;
        }
        return null;
    }

    /// <summary>The hit object or its nearest ancestor with an enabled handler of that kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.transform; t != null; t = t.parent)
            if (Has<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    static bool Has<T>(GameObject go) where T : class
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i] is MonoBehaviour mb && mb.isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// Calls every enabled handler of the kind on the target, not only the first. A null or
    /// inactive target is ignored, so callers pass search results unchecked. Enabled state is read
    /// just before each call, so one handler can disable a later one.
    /// </summary>
    void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !target.activeInHierarchy) return;
        var comps = target.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || comps[i] is not MonoBehaviour mb || !mb.isActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { Debug.LogException(e, $"{target.name}.{mb.GetType().Name} pointer event"); }
        }
    }
}
