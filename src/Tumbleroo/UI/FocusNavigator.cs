using Tumbleroo.Services;

namespace Tumbleroo.UI;

/// <summary>
/// Keyboard and pad navigation over whatever the pointer could press: Tab and Shift+Tab go through
/// the reachable buttons in reading order, Up and Down (stick or D-pad too) move to the nearest one
/// that way, and once the ring shows Left and Right do as well. Enter or the pad's A presses the
/// focused button. A button counts as reachable when a click at its centre would reach it, so a
/// veil or a dialog on top limits the ring to what is in front. Moving the pointer hides the ring.
/// </summary>
public sealed class FocusNavigator : SceneSingleton<FocusNavigator>
{
    const float Thickness = 5f, Pad = 6f;

    /// <summary>Something (a key being bound) takes every key for now.</summary>
    public bool suspended;

    public Button? focused;
    RectTransform? ring;
    Canvas? ringCanvas;
    Vector2 lastPointer;
    readonly List<Button> candidates = new();

    /// <summary>The ring is showing: Enter and the arrows belong to it.</summary>
    public bool Showing => ring != null && ring.gameObject.activeSelf && Reachable(focused);

    int consumedFrame = -1;

    /// <summary>The ring shows, or took a key this frame: Enter and the arrows are not for anyone else.</summary>
    public static bool Owns() => Instance is FocusNavigator n && !n.suspended && (n.Showing || n.consumedFrame == Time.frameCount);

    protected override void Awake()
    {
        base.Awake();
        BuildRing();
        lastPointer = Input.mousePosition;
    }

    protected override void Update()
    {
        if (suspended || AdNetworkManager.Showing) return;
        var pointer = Input.mousePosition;
        if (pointer != lastPointer || Input.GetMouseButtonDown(0)) Hide();
        lastPointer = pointer;

        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        bool showing = Showing;
        if (Input.GetKeyDown(KeyCode.Tab)) Step(shift ? -1 : 1);
        else if (Down(KeyCode.Up, KeyCode.PadUp)) Move(new Vector2(0, -1));
        else if (Down(KeyCode.Down, KeyCode.PadDown)) Move(new Vector2(0, 1));
        else if (showing && Down(KeyCode.Left, KeyCode.PadLeft)) Move(new Vector2(-1, 0));
        else if (showing && Down(KeyCode.Right, KeyCode.PadRight)) Move(new Vector2(1, 0));
        else if (showing && Down(KeyCode.Return, KeyCode.PadA))
        {
            consumedFrame = Time.frameCount;
            focused!.onClick.Invoke();
        }
        Follow();
    }

    static bool Down(KeyCode key, KeyCode pad) => Input.GetKeyDown(key) || Input.GetKeyDown(pad);

    public void Hide()
    {
        if (ring != null && ring.gameObject.activeSelf) ring.gameObject.SetActive(false);
    }

    /// <summary>Puts the ring on a button (a dialog that opens focuses its first control this way).</summary>
    public void Focus(Button? b)
    {
        focused = b;
        if (ring != null) ring.gameObject.SetActive(b != null);
        Follow();
    }

    void Step(int direction)
    {
        Collect();
        if (candidates.Count == 0) return;
        candidates.Sort(static (a, b) => ReadingOrder(Centre(a), Centre(b)));
        int at = focused != null && Showing ? candidates.IndexOf(focused) : -1;
        int next = at < 0 ? (direction > 0 ? 0 : candidates.Count - 1) : (at + direction + candidates.Count) % candidates.Count;
        Focus(candidates[next]);
    }

    /// <summary>Rows first (centres within 24 px count as one row), then left to right.</summary>
    static int ReadingOrder(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) > 24 ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X);

    void Move(Vector2 way)
    {
        if (!Showing) { Step(1); return; }
        Collect();
        var from = Centre(focused!);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == focused) continue;
            var d = Centre(b) - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1) continue;
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            float score = along + 2 * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best != null) Focus(best);
    }

    void Collect()
    {
        candidates.Clear();
        foreach (var b in FindObjectsOfType<Button>())
            if (Reachable(b)) candidates.Add(b);
    }

    static Vector2 Centre(Button b) => b.GetComponent<RectTransform>()!.screenRect.center;

    /// <summary>Alive, live, on screen, and what a click at its centre would reach.</summary>
    public static bool Reachable(Button? b)
    {
        if (!b.IsAlive() || !b.isActiveAndEnabled || !b.IsInteractable()) return false;
        var rt = b.GetComponent<RectTransform>();
        if (rt == null) return false;
        var c = rt.screenRect.center;
        if (c.X < 0 || c.Y < 0 || c.X > Screen.width || c.Y > Screen.height) return false;
        var hit = Engine.Current.UI.Raycast(c);
        return UISystem.FindHandler<IPointerClickHandler>(hit) == b.gameObject;
    }

    void BuildRing()
    {
        ringCanvas = new GameObject("FocusRing").AddComponent<Canvas>();
        ringCanvas.sortingOrder = 5000;
        ringCanvas.transform.SetParent(transform, false);
        ring = RectTransform.Create("Ring", ringCanvas.transform);
        ring.anchorMin = ring.anchorMax = ring.pivot = Vector2.Zero;
        var gold = new Color(1f, 0.84f, 0.2f, 1f);
        Bar(0, 0, 1, 0, gold);
        Bar(0, 1, 1, 1, gold);
        Bar(0, 0, 0, 1, gold);
        Bar(1, 0, 1, 1, gold);
        ring.gameObject.SetActive(false);
    }

    void Bar(float x0, float y0, float x1, float y1, Color color)
    {
        var bar = RectTransform.Create("Bar", ring!.transform);
        bar.anchorMin = new Vector2(x0, y0);
        bar.anchorMax = new Vector2(x1, y1);
        bar.pivot = new Vector2(0.5f, 0.5f);
        bar.anchoredPosition = Vector2.Zero;
        bar.sizeDelta = new Vector2(Thickness, Thickness);
        var img = bar.gameObject.AddComponent<Image>();
        img.color = color;
        img.raycastTarget = false;
    }

    void Follow()
    {
        if (ring == null || !ring.gameObject.activeSelf || ringCanvas == null) return;
        if (!Reachable(focused)) { Hide(); return; }
        var r = focused!.GetComponent<RectTransform>()!.screenRect;
        float k = ringCanvas.scaleFactor;
        ring.anchoredPosition = new Vector2(r.x / k - Pad, (Screen.height - r.yMax) / k - Pad);
        ring.sizeDelta = new Vector2(r.width / k + 2 * Pad, r.height / k + 2 * Pad);
    }
}
