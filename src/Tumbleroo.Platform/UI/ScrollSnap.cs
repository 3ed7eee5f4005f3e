using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// A horizontal list of pages that snaps to one page at a time: the children of <see cref="content"/>
/// are the pages, laid out <see cref="pageSpacing"/> apart with the current one centred in this
/// element. Drag with the pointer (a quick flick turns one page), turn with the wheel, or call
/// <see cref="GoToScreen"/>. It raises selection-started when a move begins, page-changed whenever the
/// page nearest the centre changes, and selection-ended with the page it settled on. Motion runs
/// in real time.
/// </summary>
public sealed class ScrollSnap : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The moving strip; its children are the pages. Defaults to the first child.</summary>
    public RectTransform? content;
    /// <summary>Distance between page centres in canvas units; 0 uses this element's width.</summary>
    public float pageSpacing;
    /// <summary>How fast the strip closes on its page (per second, exponential).</summary>
    public float snapSpeed = 12f;
    /// <summary>Release speed in canvas units per second above which a drag turns a page even if short.</summary>
    public float flickSpeed = 900f;
    public bool useMouseWheel = true;

    public readonly UIEvent selectionStarted = new();
    public readonly UIEvent<int> pageChanged = new();
    public readonly UIEvent<int> selectionEnded = new();

    GameObject[] pages = Array.Empty<GameObject>();
    float offset, velocity;
    int current, target, dragStartPage;
    bool dragging, settling;

    public int CurrentPage => current;
    /// <summary>The page the list is gliding to; while it is dragged or still, the current one.</summary>
    public int TargetPage => settling && !dragging ? target : current;
    public int PageCount => pages.Length;
    /// <summary>The page objects in order, as of the last layout.</summary>
    public GameObject[] ChildObjects => pages;
    public bool IsMoving => dragging || settling;

    float Spacing
    {
        get
        {
            if (pageSpacing > 0) return pageSpacing;
            var rt = GetComponent<RectTransform>();
            return rt != null && rt.size.X > 0 ? rt.size.X : 1f;
        }
    }

    protected internal override void Awake() => UpdateLayout();

    /// <summary>Collects the pages again and puts every page and the strip where they belong.</summary>
    public void UpdateLayout()
    {
        if (!content.IsAlive() && transform.childCount > 0)
            content = transform.GetChild(0).gameObject.GetComponent<RectTransform>();
        if (!content.IsAlive()) { pages = Array.Empty<GameObject>(); return; }
        var kids = content.transform.children;
        if (pages.Length != kids.Count) pages = new GameObject[kids.Count];
        float s = Spacing;
        for (int i = 0; i < kids.Count; i++)
        {
            pages[i] = kids[i].gameObject;
            var rt = pages[i].GetComponent<RectTransform>();
            if (rt == null) continue;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2(i * s, rt.anchoredPosition.Y);
        }
        current = Math.Clamp(current, 0, Math.Max(0, pages.Length - 1));
        target = Math.Clamp(target, 0, Math.Max(0, pages.Length - 1));
        if (!dragging && !settling) offset = -current * s;
        Place();
    }

    /// <summary>Moves to a page (clamped to the list); immediately, or gliding there.</summary>
    public void GoToScreen(int page, bool immediate = false)
    {
        // Called before the list has laid itself out (while its template is built): lay out first.
        if (pages.Length == 0) UpdateLayout();
        if (pages.Length == 0) return;
        target = Math.Clamp(page, 0, pages.Length - 1);
        selectionStarted.Invoke();
        if (immediate)
        {
            offset = -target * Spacing;
            settling = false;
            Place();
            TrackPage();
            selectionEnded.Invoke(current);
            return;
        }
        settling = true;
    }

    public void NextScreen() => GoToScreen(Math.Min(target + 1, pages.Length - 1));
    public void PreviousScreen() => GoToScreen(Math.Max(target - 1, 0));

    protected internal override void Update()
    {
        if (!settling || dragging) return;
        float goal = -target * Spacing;
        float dt = Time.unscaledDeltaTime;
        offset += (goal - offset) * (1f - MathF.Exp(-snapSpeed * dt));
        if (MathF.Abs(goal - offset) < 0.5f)
        {
            offset = goal;
            settling = false;
        }
        Place();
        TrackPage();
        if (!settling) selectionEnded.Invoke(current);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (pages.Length == 0) return;
        dragging = true;
        settling = false;
        velocity = 0;
        dragStartPage = current;
        selectionStarted.Invoke();
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging) return;
        float dx = e.delta.X / PixelsPerUnit();
        float s = Spacing, min = -(pages.Length - 1) * s;
        // Past either end the strip follows at a third of the pointer's pace.
        if (offset > 0 || offset < min) dx /= 3f;
        offset = Math.Clamp(offset + dx, min - s * 0.4f, s * 0.4f);
        float dt = MathF.Max(Time.unscaledDeltaTime, 1e-4f);
        velocity = Mathf.LerpUnclamped(velocity, dx / dt, 0.5f);
        Place();
        TrackPage();
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!dragging) return;
        dragging = false;
        int nearest = Nearest();
        // A quick flick that did not carry the strip past half a page still turns one page.
        if (nearest == dragStartPage && MathF.Abs(velocity) > flickSpeed)
            nearest = Math.Clamp(dragStartPage + (velocity < 0 ? 1 : -1), 0, pages.Length - 1);
        target = nearest;
        settling = true;
    }

    public void OnScroll(PointerEventData e)
    {
        if (!useMouseWheel || dragging || pages.Length == 0) return;
        if (e.scrollDelta < 0) NextScreen();
        else if (e.scrollDelta > 0) PreviousScreen();
    }

    int Nearest() => pages.Length == 0 ? 0 : Math.Clamp((int)MathF.Round(-offset / Spacing), 0, pages.Length - 1);

    void TrackPage()
    {
        int nearest = Nearest();
        if (nearest == current) return;
        current = nearest;
        pageChanged.Invoke(current);
    }

    void Place()
    {
        if (!content.IsAlive()) return;
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 0.5f);
        content.anchoredPosition = new Vector2(offset, content.anchoredPosition.Y);
    }

    float PixelsPerUnit()
    {
        var rt = GetComponent<RectTransform>();
        return rt == null ? 1f : MathF.Max(0.001f, UIGeometry.AxisScale(rt.localToScreen).X);
    }
}
