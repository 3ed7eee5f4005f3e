/*
 * Runs the scene where a player edits one map, keeping map, history and view in EditorSession so
 * that they outlive the scene. Each Update builds the list of controls, offers the frame's input
 * to the keyboard focus, the shortcuts and then the pointer, and redraws the map when the version
 * in MapEdits has moved on. Render draws frames, markers, panels and that same list of controls
 * over the built map. Drags change only what is drawn until the button is released. Saving and
 * test play go through Checked first, while recovery copies may hold a map that does not read.
 */
using System.Globalization;
using Tumbleroo.Content.Maps;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Content.Editor;

/// <summary>
/// The "Editor" scene's map editor: the map drawn as in play under a view that pans and zooms, the
/// palette on the left, the selected piece's numbers on the right, the reader's verdict along the
/// bottom and beside the piece at fault. Every change goes through <see cref="MapEdits"/>, so each is
/// one step to undo. The panels are drawn and hit in window pixels from one layout per frame.
/// </summary>
public sealed class MapEditor : MonoBehaviour, IScreenRenderable
{
    /// <summary>Metres a snapped point or move keeps to.</summary>
    public const float GridStep = 0.5f;
    /// <summary>
    /// Turns are in degrees. Shrinking divides by ScaleStep where growing multiplies by it, so one
    /// of each brings a size back, apart from rounding.
    /// </summary>
    const float FineStep = 0.1f, RotateStep = 15f, ScaleStep = 1.1f;
    /// <summary>Seconds between recovery copies while there are changes to keep.</summary>
    public const float RecoveryInterval = 30f;
    const float MinView = 2f, MaxView = 150f;

    /// <summary>
    /// Without a camera the view cannot be applied, the grid is not drawn, and ToWorld and ToScreen
    /// answer zero.
    /// </summary>
    public Camera? view;
    /// <summary>
    /// Null when the game keeps no files: editing and test play still work, but Save refuses and no
    /// recovery copy is written.
    /// </summary>
    public UserMaps? maps;

    EditorSession session = null!;
    public MapEdits Edits => session.Edits!;
    /// <summary>Why the map as it stands would not read; null when it reads.</summary>
    public MapFileException? Fault => fault;

    GameObject? drawn;
    /// <summary>
    /// The Edits.Version last handed to Rebuild. Update compares the two to redraw only after a
    /// change.
    /// </summary>
    int drawnVersion = -1;
    MapFileException? fault;
    string status = "";
    float sinceRecovery;
    /// <summary>
    /// The Edits.Version the recovery copy already covers, so an unchanged map is not written again
    /// at each interval.
    /// </summary>
    int recoveredVersion;

    /// <summary>
    /// The palette entry the next click in the view places, or null when a click selects instead.
    /// </summary>
    PaletteEntry? armed;
    /// <summary>
    /// A press starts at most one of these gestures: moving the selection, banding a rectangle, or
    /// moving a corner through dragPoint. Release ends them all.
    /// </summary>
    bool dragging, banding;
    /// <summary>The corner of the selected piece being dragged, -1 for none.</summary>
    int dragPoint = -1;
    /// <summary>
    /// Where the gesture began and where the pointer is now, in metres. Moves are worked out from
    /// the difference, so panning or zooming in mid-drag does not spoil them.
    /// </summary>
    Vector2 pressWorld, nowWorld;
    Vector2 lastPointer;
    bool panning;
    /// <summary>
    /// Name of the field taking keystrokes, null for none; typed holds its text so far. The map
    /// changes only when Return commits it in Keys.
    /// </summary>
    string? editingField;
    string typed = "";
    Prompt? prompt;

    sealed record Prompt(string Text, (string label, Action act)[] Choices);
    /// <summary>
    /// A null Act marks something drawn that cannot be pressed or focused. Kind picks the look in
    /// Draw: 0 a button, 1 a palette entry, 2 the prompt's box with its text, 3 a property row
    /// whose label holds name and value parted by a tab.
    /// </summary>
    readonly record struct Widget(RectF Rect, string Label, Action? Act, bool Lit, int Kind);
    readonly List<Widget> widgets = new();

    public int sortOrder => 50;

    protected override void Awake()
    {
        // Edits still set means the editor comes back to a map already open, as after a test play,
        // so its history and view are kept and nothing is read from disk. A UserMaps set
        // beforehand is kept too.
        session = EditorSession.Current;
        maps ??= UserMaps.OfGame();
        if (session.Edits == null) OpenMap();
    }

    protected override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected override void OnDisable() => Engine.Current.Rendering.Remove(this);

    protected override void Start()
    {
        // The map stands still while it is edited: its crates and platforms wait for test play.
        Time.timeScale = 0f;
        session.TestPlay = false;
        ApplyView();
        Rebuild();
    }

    protected override void OnDestroy()
    {
        if (drawn.IsAlive()) Destroy(drawn);
    }

    /// <summary>
    /// Fills the session for its slot: reads the map, or starts a new one, then lays any recovery
    /// copy over it. EditorSession.Open leaves slot 0 for a new map, so only slots above 0 are
    /// read.
    /// </summary>
    void OpenMap()
    {
        MapFile? map = null;
        if (session.Slot > 0 && maps != null)
        {
            var entry = maps.Read(session.Slot);
            map = entry.Map?.Data;
            if (map == null) status = entry.Fault ?? "";
        }
        if (map == null)
        {
            // A new map, or one that cannot be read: the unreadable file stays as it is, the editor starts afresh in a slot of its own.
            session.Slot = maps?.NewSlot() ?? 1;
            map = EditorPalette.NewMap("My map " + session.Slot);
        }
        // The id follows the slot whatever the file says. It and the price are set before MapEdits
        // takes the map, so they are not steps the player can undo.
        map.id = UserMaps.IdOf(session.Slot);
        map.price = 0;
        session.Edits = new MapEdits(map);
        // The recovery copy goes in as an edit on top of the map first opened, which is what lets
        // one undo drop it again.
        if (maps?.Recovery(session.Slot) is MapFile kept && Edits.ReplaceAll("recovered changes", kept))
            status = "Changes kept from the last session were recovered (Ctrl+Z drops them)";
        // Taken after the recovery, so changes that came from the copy are not written straight
        // back to it.
        recoveredVersion = Edits.Version;
        var mid = MapPieces.Position(map, new PieceRef("preview", 0));
        session.ViewCenter = mid;
        session.ViewSize = Math.Clamp(map.preview?.size ?? 12f, MinView, MaxView);
    }

    /// <summary>
    /// Pixels per layout unit, with the window counted as 720 units high: at 1080 pixels U is 1.5
    /// and the 44 unit top bar is 66 pixels. Layout and Render both scale by it, so what is drawn
    /// and what is hit agree.
    /// </summary>
    float U => Screen.height / 720f;
    RectF TopBar => new(0, 0, Screen.width, 44 * U);
    RectF Palette => new(0, TopBar.yMax, 212 * U, Screen.height - TopBar.yMax - 30 * U);
    RectF Properties => new(Screen.width - 270 * U, TopBar.yMax, 270 * U, Screen.height - TopBar.yMax - 30 * U);
    RectF StatusBar => new(0, Screen.height - 30 * U, Screen.width, 30 * U);
    /// <summary>
    /// True only over the map itself. Presses, zooming and the start of a pan ask this, so that a
    /// click on a panel's bare face does not reach the pieces behind it.
    /// </summary>
    bool InView(Vector2 p) => !TopBar.Contains(p) && !Palette.Contains(p) && !Properties.Contains(p) && !StatusBar.Contains(p);

    // Held, or pressed this frame: a chord typed faster than a frame (Ctrl down, C, Ctrl up) still counts.
    static bool Ctrl => Held(KeyCode.LeftControl) || Held(KeyCode.RightControl);
    static bool Shift => Held(KeyCode.LeftShift) || Held(KeyCode.RightShift);
    static bool Held(KeyCode k) => Input.GetKey(k) || Input.GetKeyDown(k) || Input.GetKeyUp(k);

    protected override void Update()
    {
        // Comes first because FocusKeys and Pointer look controls up by index and rectangle in
        // this list, and Render draws it afterwards.
        Layout();
        // A key used for focus is not handed on to Keys. FocusKeys also runs under a prompt, so
        // its choices can be reached by Tab, while the editing shortcuts stay off until it closes.
        if (FocusKeys()) { }
        else if (prompt == null) Keys();
        Pointer();
        ApplyView();
        if (drawnVersion != Edits.Version) Rebuild();
        KeepRecovery();
    }

    // ---- the layout: every control of the frame, hit in Update and drawn in Render ----

    void Layout()
    {
        widgets.Clear();
        if (prompt != null)
        {
            // The prompt's list replaces the panels' controls altogether, which leaves nothing
            // else to press. Three choices share 520 - 40 units, so each gets 160, of which 10 is
            // the gap.
            var box = new RectF(Screen.width / 2f - 260 * U, Screen.height / 2f - 80 * U, 520 * U, 160 * U);
            widgets.Add(new Widget(box, prompt.Text, null, false, 2));
            float w = (box.width - 40 * U) / prompt.Choices.Length;
            for (int i = 0; i < prompt.Choices.Length; i++)
            {
                var (label, act) = prompt.Choices[i];
                // The prompt is closed before its action runs, so a choice with an empty action
                // simply closes it. Focus is dropped because its index belongs to the prompt's
                // list and would land on another control in the next one.
                widgets.Add(new Widget(new RectF(box.x + 20 * U + i * w, box.yMax - 56 * U, w - 10 * U, 40 * U), label, () => { prompt = null; focus = -1; act(); }, i == 0, 0));
            }
            return;
        }
        float x = 8 * U;
        void Top(string label, Action act, bool lit = false, float width = 0)
        {
            float w = width > 0 ? width * U : 74 * U;
            widgets.Add(new Widget(new RectF(x, 6 * U, w, 32 * U), label, act, lit, 0));
            x += w + 6 * U;
        }
        Top("MENU", Leave);
        Top("SAVE", () => Save(), Edits.Unsaved);
        Top("TEST", TestPlay);
        Top("UNDO", () => Say(Edits.Undo() ? "Undone" : "Nothing to undo"));
        Top("REDO", () => Say(Edits.Redo() ? "Redone" : "Nothing to redo"));
        Top("COPY", Copy);
        Top("PASTE", Paste);
        Top("DELETE", Delete);
        Top("TURN", () => Edits.RotateSelection(Shift ? -RotateStep : RotateStep));
        Top("GROW", () => Edits.ScaleSelection(ScaleStep));
        Top("SHRINK", () => Edits.ScaleSelection(1f / ScaleStep), false, 80);
        Top(session.Grid ? "GRID ON" : "GRID OFF", ToggleGrid, session.Grid, 88);
        Top("THEME: " + Edits.Map.theme, () => Edits.Do("theme", m => m.theme = EditorPalette.NextTheme(m.theme)), false, 170);

        var pal = Palette;
        var entries = EditorPalette.Entries;
        // Two columns, with the row count rounded up: 25 entries need 13 rows. Rows are 24 units
        // high until they no longer fit, then shrink to share the palette's height.
        float cw = (pal.width - 18 * U) / 2f, ch = Math.Min(24 * U, (pal.height - 36 * U) / ((entries.Count + 1) / 2));
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var r = new RectF(pal.x + 6 * U + (i % 2) * (cw + 6 * U), pal.y + 30 * U + (i / 2) * ch, cw, ch - 3 * U);
            // A second click on the armed entry disarms it.
            widgets.Add(new Widget(r, e.Label, () => { armed = armed == e ? null : e; Say(armed == null ? "" : $"Click the map to place a {e.Label} (Shift keeps it for more)"); }, armed == e, 1));
        }

        var props = Properties;
        // With several pieces selected there are no rows, since a row edits the one piece in
        // Shown, or the whole map when nothing is selected.
        if (Edits.Selection.Count <= 1)
        {
            var piece = Shown;
            var fields = MapPieces.Fields(Edits.Map, piece);
            var choices = MapPieces.Choices(Edits.Map, piece);
            // The extra row is kept for the two point buttons, whether or not the piece has
            // points.
            float fh = Math.Min(26 * U, (props.height - 40 * U) / Math.Max(1, fields.Count + choices.Count + 1));
            int row = 0;
            // Each call takes the next row down, so the order of calls is the order on screen.
            RectF Row() => new(props.x + 8 * U, props.y + 34 * U + row++ * fh, props.width - 16 * U, fh - 3 * U);
            foreach (var f in fields)
            {
                bool editing = editingField == f.Name;
                var shown = editing ? typed + "|" : f.Unset ? "default" : Format(f.Get());
                // Editing starts from empty text, so what is typed replaces the old value and is
                // not added to it.
                widgets.Add(new Widget(Row(), f.Name + "\t" + shown, () => { editingField = f.Name; typed = ""; }, editing, 3));
            }
            foreach (var c in choices)
                widgets.Add(new Widget(Row(), c.Name + "\t" + (c.Get() ?? "-") + "  >", () => Edits.StepChoice(piece, c.Name), false, 3));
            if (MapPieces.PointsOf(Edits.Map, piece) != null)
            {
                var r = Row();
                float half = (r.width - 6 * U) / 2f;
                widgets.Add(new Widget(new RectF(r.x, r.y, half, r.height), "ADD POINT", () => Edits.AddPoint(piece), false, 0));
                widgets.Add(new Widget(new RectF(r.x + half + 6 * U, r.y, half, r.height), "REMOVE POINT", () => Edits.RemovePoint(piece), false, 0));
            }
        }
    }

    /// <summary>The piece whose numbers the panel shows: the one selected, or the map itself.</summary>
    PieceRef Shown => Edits.Selection.Count == 1 ? Edits.Selection[0] : MapPieces.Whole;

    /// <summary>Where the control with this label sits this frame (window pixels); empty when there is none.</summary>
    public RectF WidgetRect(string label) => widgets.FirstOrDefault(w => w.Label == label && w.Act != null).Rect;

    /// <summary>
    /// The invariant culture keeps the point as decimal mark, as Keys expects when it parses: 2.5
    /// shows as "2.5" and 3 as "3".
    /// </summary>
    static string Format(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    // ---- keyboard ----

    /// <summary>The control the keyboard reaches with Tab (window order), -1 for none; Return presses it.</summary>
    int focus = -1;

    /// <summary>Tab and Shift+Tab walk the controls, Return presses the one with the ring; answers whether a key was used.</summary>
    bool FocusKeys()
    {
        // Indexes into widgets, leaving out entries without an action such as the prompt's text
        // box.
        var reachable = widgets.Select((w, i) => (w, i)).Where(x => x.w.Act != null).Select(x => x.i).ToArray();
        if (reachable.Length == 0) { focus = -1; return false; }
        if (Input.GetKeyDown(KeyCode.Tab))
        {
            int at = Array.IndexOf(reachable, focus);
            // Stepping back adds length - 1 before the remainder, which keeps the index from going
            // negative: among 5 controls, 0 becomes 4. With no focus yet, Tab starts at the first
            // control and Shift+Tab at the last.
            at = at < 0 ? (Shift ? reachable.Length - 1 : 0) : (at + (Shift ? reachable.Length - 1 : 1)) % reachable.Length;
            focus = reachable[at];
            return true;
        }
        // The list is rebuilt each frame and may be shorter than when the focus was set, so an
        // index that no longer points at a pressable control is dropped before it is used.
        if (focus >= widgets.Count || widgets.Count > 0 && focus >= 0 && widgets[focus].Act == null) focus = -1;
        // While a field is being typed into, Return is left for Keys, which commits the value.
        if (focus >= 0 && editingField == null && Input.GetKeyDown(KeyCode.Return))
        {
            widgets[focus].Act!();
            return true;
        }
        return false;
    }

    void Keys()
    {
        if (editingField != null && Edits.Selection.Count <= 1)
        {
            // Other characters are ignored here. The text may still be no number, such as "1-2",
            // which the parse on Return turns down.
            foreach (char c in Input.inputString)
                if (char.IsDigit(c) || c is '.' or '-') typed += c;
            if (Input.GetKeyDown(KeyCode.Backspace) && typed.Length > 0) typed = typed[..^1];
            if (Input.GetKeyDown(KeyCode.Return))
            {
                // Empty or unreadable text and infinite values leave the field as it was; editing
                // ends either way.
                if (float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v))
                    Edits.SetField(Shown, editingField, v);
                editingField = null;
            }
            if (Input.GetKeyDown(KeyCode.Escape)) editingField = null;
            // Typing must not reach the shortcuts below, where Backspace deletes the piece and the
            // arrows move it.
            return;
        }
        editingField = null;
        if (Ctrl)
        {
            if (Input.GetKeyDown(KeyCode.Z)) Say(Shift ? (Edits.Redo() ? "Redone" : "Nothing to redo") : (Edits.Undo() ? "Undone" : "Nothing to undo"));
            if (Input.GetKeyDown(KeyCode.Y)) Say(Edits.Redo() ? "Redone" : "Nothing to redo");
            if (Input.GetKeyDown(KeyCode.C)) Copy();
            if (Input.GetKeyDown(KeyCode.V)) Paste();
            if (Input.GetKeyDown(KeyCode.S)) Save();
            if (Input.GetKeyDown(KeyCode.A)) { foreach (var p in MapPieces.All(Edits.Map)) Edits.Select(p, add: !Edits.Selection.Contains(p)); }
            // Keeps a chord from also counting as its plain key.
            return;
        }
        if (Input.GetKeyDown(KeyCode.Delete) || Input.GetKeyDown(KeyCode.Backspace)) Delete();
        if (Input.GetKeyDown(KeyCode.G)) ToggleGrid();
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.PadStart)) TestPlay();
        if (Input.GetKeyDown(KeyCode.Q)) Edits.RotateSelection(RotateStep);
        if (Input.GetKeyDown(KeyCode.E)) Edits.RotateSelection(-RotateStep);
        if (Input.GetKeyDown(KeyCode.Equals) || Input.GetKeyDown(KeyCode.RightBracket)) Edits.ScaleSelection(ScaleStep);
        if (Input.GetKeyDown(KeyCode.Minus) || Input.GetKeyDown(KeyCode.LeftBracket)) Edits.ScaleSelection(1f / ScaleStep);
        float step = session.Grid ? GridStep : FineStep;
        // Arrows pressed in the same frame add up to one move, and so to one step of undo. World Y
        // grows upwards, so Up adds.
        var nudge = Vector2.Zero;
        if (Input.GetKeyDown(KeyCode.Left)) nudge.X -= step;
        if (Input.GetKeyDown(KeyCode.Right)) nudge.X += step;
        if (Input.GetKeyDown(KeyCode.Up)) nudge.Y += step;
        if (Input.GetKeyDown(KeyCode.Down)) nudge.Y -= step;
        if (nudge != Vector2.Zero) Edits.MoveSelection(nudge);
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            // Escape first puts down the armed entry; only the next press leaves.
            if (armed != null) armed = null;
            else Leave();
        }
    }

    // ---- the pointer ----

    void Pointer()
    {
        var p = Input.mousePosition;
        var world = ToWorld(p);
        bool pan = Input.GetMouseButton(1) || Input.GetMouseButton(2);
        // The frame in which a pan starts only records the pointer, since there is no earlier
        // position to measure from.
        if (pan && panning && view != null)
        {
            // ViewSize is half the view's height in metres. At size 12 in a window 720 high, 24 /
            // 720 gives 1/30 m per pixel, so dragging 30 pixels right moves the centre 1 m left
            // and the map follows the pointer.
            float perPixel = 2f * session.ViewSize / Math.Max(1, Screen.height);
            var d = p - lastPointer;
            session.ViewCenter -= new Vector2(d.X, -d.Y) * perPixel;
        }
        // A pan must start over the map but may carry on across the panels; a prompt ends it.
        panning = pan && prompt == null && (panning || InView(p));
        lastPointer = p;

        if (Input.mouseWheel != 0 && prompt == null && InView(p))
        {
            // One notch forward multiplies the size by 0.88, so 12 becomes 10.56; one notch back
            // divides by it.
            float size = Math.Clamp(session.ViewSize * MathF.Pow(0.88f, Input.mouseWheel), MinView, MaxView);
            // Zoom about the pointer: the point under it stays under it.
            session.ViewCenter = world + (session.ViewCenter - world) * (size / session.ViewSize);
            // Set only now because the new centre depends on the ratio to the old size. With the
            // pointer 5 m from the centre, going from 12 to 10.56 leaves the centre 4.4 m away.
            session.ViewSize = size;
        }

        if (Input.GetMouseButtonDown(0))
        {
            focus = -1;
            // Backwards, so the control added last, which is drawn on top, wins where rectangles
            // overlap.
            for (int i = widgets.Count - 1; i >= 0; i--)
                if (widgets[i].Act != null && widgets[i].Rect.Contains(p))
                {
                    widgets[i].Act!();
                    return;
                }
            if (prompt != null || !InView(p)) return;
            // A click on the map drops a half-typed value without applying it.
            editingField = null;
            Press(world);
        }
        // Follows the press in the same frame, so a press and release between two frames still
        // ends with a valid position.
        if (dragging || banding || dragPoint >= 0) nowWorld = world;
        if (Input.GetMouseButtonUp(0)) Release();
    }

    void Press(Vector2 world)
    {
        pressWorld = nowWorld = world;
        if (armed != null)
        {
            // Kept in a local because the armed entry is cleared before it is placed, unless Shift
            // holds it for more.
            var entry = armed;
            if (!Shift) armed = null;
            Edits.Place(entry, Snap(world));
            return;
        }
        // Six pixels turned into metres, so the reach feels the same at every zoom: 0.2 m at size
        // 12 in a window 720 high, and 0.3 m for corners. Corners are tried before pieces,
        // otherwise the piece under a corner would take the press.
        float slack = 6f * 2f * session.ViewSize / Math.Max(1, Screen.height);
        if (Edits.Selection.Count == 1 && MapPieces.PointsOf(Edits.Map, Edits.Selection[0]) is { } corners)
            for (int i = 0; i < corners.Length; i++)
                if (Vector2.Distance(corners[i], world) <= 1.5f * slack)
                {
                    dragPoint = i;
                    return;
                }
        if (Edits.PieceAt(world, slack) is PieceRef hit)
        {
            // A plain press on a piece already in the selection leaves the selection alone, so the
            // whole group can be dragged by any of its pieces.
            if (Shift) Edits.Select(hit, add: true);
            else if (!Edits.Selection.Contains(hit)) Edits.Select(hit);
            // A drag begins only if the piece is selected once the click has been dealt with.
            dragging = Edits.Selection.Contains(hit);
        }
        else
        {
            if (!Shift) Edits.SelectNone();
            banding = true;
        }
    }

    void Release()
    {
        if (dragPoint >= 0 && Edits.Selection.Count == 1)
        {
            // The corner moves once, on release, so the whole drag is one edit. A press that
            // hardly moved is left out, or a mere click would snap the corner to the grid.
            if (Vector2.Distance(pressWorld, nowWorld) > 0.01f) Edits.MovePoint(Edits.Selection[0], dragPoint, Snap(nowWorld));
            dragPoint = -1;
            return;
        }
        dragPoint = -1;
        if (dragging)
        {
            // Read before dragging is cleared, since DragOffset is zero without it.
            var by = DragOffset;
            if (by != Vector2.Zero) Edits.MoveSelection(by);
        }
        else if (banding && Vector2.Distance(pressWorld, nowWorld) > 0.05f) Edits.SelectWithin(pressWorld, nowWorld, Shift);
        dragging = banding = false;
    }

    /// <summary>
    /// Snaps the distance moved, not the position, so pieces keep their places relative to each
    /// other: with the grid on, a piece at 0.3 dragged by 1.1 moves 1.0 and lands on 1.3.
    /// </summary>
    Vector2 DragOffset
    {
        get
        {
            if (!dragging) return Vector2.Zero;
            var d = nowWorld - pressWorld;
            return session.Grid ? Snap(d) : new Vector2(MapPieces.Round(d.X), MapPieces.Round(d.Y));
        }
    }

    /// <summary>
    /// Rounds to the nearest half metre, so 1.3 becomes 1.5. An exact middle goes to the even step:
    /// 1.25 is 2.5 steps, which rounds to 2 and gives 1.0.
    /// </summary>
    Vector2 Snap(Vector2 p) => session.Grid
        ? new Vector2(MathF.Round(p.X / GridStep) * GridStep, MathF.Round(p.Y / GridStep) * GridStep)
        : new Vector2(MapPieces.Round(p.X), MapPieces.Round(p.Y));

    Vector2 ToWorld(Vector2 screen) => view != null ? view.ScreenToWorldPoint(screen).ToV2() : Vector2.Zero;
    Vector2 ToScreen(Vector2 world) => view != null ? view.WorldToScreenPoint(world.ToV3()) : Vector2.Zero;

    void ApplyView()
    {
        if (view == null) return;
        view.orthographicSize = session.ViewSize;
        view.transform.position = new Vector3(session.ViewCenter.X, session.ViewCenter.Y, -10f);
    }

    // ---- the commands behind the controls ----

    void Say(string text) => status = text;

    void Copy()
    {
        Edits.Copy();
        Say(Edits.HasClipboard ? $"Copied {Edits.Selection.Count} piece(s)" : "Select pieces to copy");
    }

    /// <summary>
    /// Shifted sideways so the copies do not cover the pieces they came from; with the grid on, the
    /// shift is two grid steps.
    /// </summary>
    void Paste() => Say(Edits.Paste(new Vector2(session.Grid ? 1f : 0.5f, 0f)) ? "Pasted" : "Nothing copied yet");

    void Delete() => Say(Edits.DeleteSelection() ? "Deleted" : "Select a piece to delete");

    void ToggleGrid()
    {
        session.Grid = !session.Grid;
        Say(session.Grid ? $"Grid on: points and moves keep to {GridStep} m" : "Grid off");
    }

    string FileName => UserMaps.FileNameOf(session.Slot);

    /// <summary>The map as the reader takes it, with its id, or null (and the fault said) when it does not read.</summary>
    MapDefinition? Checked()
    {
        try { return MapFileReader.Check(FileName, Edits.Map); }
        catch (MapFileException e)
        {
            Say(UserMaps.Message(FileName, e));
            return null;
        }
    }

    /// <summary>Saves a map that reads; a broken one is kept in the recovery copy until it is mended.</summary>
    public bool Save()
    {
        if (maps == null) { Say("This game keeps no files, so the map cannot be saved"); return false; }
        // Checked has already put the fault in the status, so there is nothing to add here.
        if (Checked() == null) return false;
        try
        {
            maps.Save(session.Slot, Edits.Map);
            // Reached only when the write succeeded; after a failed one the changes still count as
            // unsaved.
            Edits.MarkSaved();
            Say($"Saved as {FileName}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"Not saved: {e.Message}");
            return false;
        }
    }

    public void TestPlay()
    {
        if (Checked() is not MapDefinition map) return;
        // Written at once, without waiting for the interval, because the editor's scene is about
        // to be replaced. The clock that Start stopped must also run again for the run.
        KeepRecoveryNow();
        Time.timeScale = 1f;
        EditorSession.Play(map, fromEditor: true);
    }

    /// <summary>Leaves for the menu, asking first when there are changes not saved.</summary>
    public void Leave()
    {
        if (!Edits.Unsaved)
        {
            Exit();
            return;
        }
        focus = -1;
        // SAVE leaves only if the save worked, otherwise the editor stays open with the reason.
        // DISCARD also deletes the recovery copy, or the next opening would bring the dropped
        // changes back. The first choice is the one drawn lit.
        prompt = new Prompt($"Save the changes to \"{Edits.Map.name}\"?", new (string, Action)[]
        {
            ("SAVE", () => { if (Save()) Exit(); }),
            ("DISCARD", () => { maps?.DropRecovery(session.Slot); Exit(); }),
            ("CANCEL", () => { }),
        });
    }

    void Exit()
    {
        session.Edits = null;
        Time.timeScale = 1f;
        GameManager.instance.LoadLevel("Menu", true);
    }

    void KeepRecovery()
    {
        // Unscaled time, because the game clock stands at zero while editing and scaled time would
        // not advance.
        sinceRecovery += Time.unscaledDeltaTime;
        if (sinceRecovery < RecoveryInterval) return;
        KeepRecoveryNow();
    }

    void KeepRecoveryNow()
    {
        // Reset even when nothing is written or the write fails. After a failure recoveredVersion
        // stays behind, so the next interval tries again.
        sinceRecovery = 0f;
        if (maps == null || Edits.Version == recoveredVersion || !Edits.Unsaved) return;
        try
        {
            maps.SaveRecovery(session.Slot, Edits.Map);
            recoveredVersion = Edits.Version;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"The recovery copy cannot be written: {e.Message}");
        }
    }

    /// <summary>Most broken pieces left out of the drawing before the editor stops trying and keeps the last one.</summary>
    const int MostLeftOut = 16;

    /// <summary>
    /// Draws the map again as play would build it. A map that does not read is drawn without the
    /// pieces the reader names, one after another, so one broken piece does not blank the view; a
    /// fault of the whole map (its start, its mission) keeps the last drawing.
    /// </summary>
    void Rebuild()
    {
        // Marked as drawn before the outcome is known, so a map that cannot be drawn is not tried
        // again each frame but only after the next change.
        drawnVersion = Edits.Version;
        // Taken from the map being edited, not from the trimmed copy below, so the fault is still
        // reported when the drawing succeeds without the broken piece.
        fault = Edits.Check(FileName);
        // Writing and parsing gives a separate copy, so removing pieces for the drawing leaves the
        // player's map whole.
        var copy = MapFileReader.Parse(MapFileReader.Write(Edits.Map));
        // Up to 17 checks: one of the full copy and one after each of 16 removals.
        for (int tries = 0; tries <= MostLeftOut; tries++)
        {
            try
            {
                // Throws before the old drawing is destroyed, which is how the last drawing
                // survives a failed check.
                var def = MapFileReader.Check(FileName, copy);
                if (drawn.IsAlive()) Destroy(drawn);
                drawn = MapBuilder.Build(def);
                drawn.transform.position = Vector3.Zero;
                return;
            }
            catch (MapFileException e)
            {
                if (MapPieces.Named(e.Field) is not PieceRef p || MapPieces.IsSingle(p.List) || !MapPieces.Exists(copy, p)) return;
                var list = MapPieces.ListOf(copy, p.List);
                // The map needs one ground piece and one end zone: those stay, and the drawing with them.
                if (list.Count == 1 && p.List is "ground" or "checkEnd") return;
                // Later pieces move down one index, which is why the next fault's index is looked
                // up in this copy and not in the edited map.
                list.RemoveAt(p.Index);
            }
        }
    }

    // ---- drawing ----

    static readonly Color PanelFace = new(0.1f, 0.13f, 0.22f, 0.9f);
    static readonly Color Face = new(0.2f, 0.26f, 0.4f, 1f);
    static readonly Color Lit = new(1f, 0.78f, 0.2f, 1f);
    static readonly Color Ink = new(0.95f, 0.96f, 1f, 1f);
    static readonly Color Faint = new(1f, 1f, 1f, 0.28f);
    static readonly Color PathColour = new(0.55f, 0.85f, 1f, 0.9f);
    static readonly Color GridLine = new(1f, 1f, 1f, 0.1f);
    static readonly Color FaultRed = new(1f, 0.3f, 0.3f, 1f);

    public void Render(IGraphics g)
    {
        float u = U;
        Grid(g);
        // Faint frames stay where the map has the pieces, while the selection's frames are drawn
        // at the drag offset, so both old and new places show during a drag.
        foreach (var p in MapPieces.All(Edits.Map)) Frame(g, p, Faint, 1f);
        var offset = DragOffset;
        foreach (var p in Edits.Selection) Frame(g, p, Lit, 2.5f * u, offset);
        if (Edits.Selection.Count == 1 && MapPieces.PointsOf(Edits.Map, Edits.Selection[0]) is { } corners)
            for (int i = 0; i < corners.Length; i++)
            {
                // The dragged corner is shown snapped, exactly where Release would put it; the
                // others follow the selection's offset.
                var at = i == dragPoint ? Snap(nowWorld) : corners[i] + offset;
                g.FillCircle(ToScreen(at), 6 * u, Ink);
                g.FillCircle(ToScreen(at), 4 * u, i == dragPoint ? FaultRed : Lit);
            }
        Markers(g, u);
        if (banding) Band(g);
        FaultBeside(g, u);

        g.FillRect(TopBar, PanelFace);
        g.FillRect(Palette, PanelFace);
        g.FillRect(Properties, PanelFace);
        g.FillRect(StatusBar, PanelFace);
        var name = (Edits.Map.name ?? "") + (Edits.Unsaved ? " *" : "");
        g.DrawText(name, new Vector2(Palette.x + 10 * u, Palette.y + 6 * u), 16 * u, Lit);
        var title = Edits.Selection.Count switch
        {
            0 => "The map (nothing selected)",
            1 => Edits.Selection[0].ToString(),
            int n => $"{n} pieces selected",
        };
        g.DrawText(title, new Vector2(Properties.x + 10 * u, Properties.y + 6 * u), 16 * u, Lit);

        foreach (var w in widgets) Draw(g, w, u);
        if (focus >= 0 && focus < widgets.Count)
        {
            var r = widgets[focus].Rect;
            Box(g, new Vector2(r.x - 3 * u, r.y - 3 * u), new Vector2(r.xMax + 3 * u, r.yMax + 3 * u), Ink, 2.5f * u);
        }

        // A fault takes the place of both the status text and the hints until the map reads again.
        var line = fault != null ? UserMaps.Message(FileName, fault) : status;
        g.DrawText(line, new Vector2(10 * u, StatusBar.y + 7 * u), 15 * u, fault != null ? FaultRed : Ink);
        const string hints = "Wheel zoom · right drag pan · Q/E turn · +/- size · arrows nudge · G grid · Space test";
        var hs = g.MeasureText(hints, 13 * u);
        if (fault == null) g.DrawText(hints, new Vector2(Screen.width - hs.X - 10 * u, StatusBar.y + 8 * u), 13 * u, Faint);
    }

    void Draw(IGraphics g, Widget w, float u)
    {
        switch (w.Kind)
        {
            case 2:
                // Dims the whole window. The box is first in the prompt's list, so the choices
                // drawn after it stay bright.
                g.FillRect(new RectF(0, 0, Screen.width, Screen.height), new Color(0f, 0f, 0f, 0.5f));
                g.FillRoundedRect(w.Rect, 10 * u, PanelFace);
                g.DrawText(w.Label, new Vector2(w.Rect.x + 20 * u, w.Rect.y + 24 * u), 20 * u, Ink);
                return;
            case 3:
                g.FillRoundedRect(w.Rect, 4 * u, w.Lit ? Lit : Face);
                // Layout puts a tab in each label of this kind; without one the slice below would
                // throw.
                var tab = w.Label.IndexOf('\t');
                var color = w.Lit ? PanelFace : Ink;
                float size = Math.Min(15 * u, w.Rect.height * 0.7f);
                g.DrawText(w.Label[..tab], new Vector2(w.Rect.x + 6 * u, w.Rect.y + (w.Rect.height - size) / 2f), size, color);
                var value = w.Label[(tab + 1)..];
                var vs = g.MeasureText(value, size);
                g.DrawText(value, new Vector2(w.Rect.xMax - vs.X - 6 * u, w.Rect.y + (w.Rect.height - size) / 2f), size, color);
                return;
            default:
                g.FillRoundedRect(w.Rect, 5 * u, w.Lit ? Lit : Face);
                float ts = Math.Min(w.Kind == 1 ? 14 * u : 15 * u, w.Rect.height * 0.65f);
                var m = g.MeasureText(w.Label, ts);
                g.DrawText(w.Label, w.Rect.center - m / 2f, ts, w.Lit ? PanelFace : Ink);
                return;
        }
    }

    void Grid(IGraphics g)
    {
        if (!session.Grid || view == null) return;
        // Lines thin out as the view widens: 5 m apart above size 30, 1 m above size 10, else half
        // a metre. Snapping keeps to GridStep at any zoom, so at size 12 points can land between
        // the lines.
        float step = session.ViewSize > 30f ? 5f : session.ViewSize > 10f ? 1f : GridStep;
        var a = ToWorld(Vector2.Zero);
        var b = ToWorld(new Vector2(Screen.width, Screen.height));
        // Screen Y runs down and world Y up, so the window's corners must be sorted before they
        // serve as a range.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // Starts on the multiple of the step at or before the edge, which ties the lines to the
        // world and not to the window: from -3.2 with a step of 1 it starts at -4.
        for (float x = MathF.Floor(min.X / step) * step; x <= max.X; x += step)
        {
            float sx = ToScreen(new Vector2(x, 0)).X;
            g.DrawLine(new Vector2(sx, 0), new Vector2(sx, Screen.height), 1f, GridLine);
        }
        for (float y = MathF.Floor(min.Y / step) * step; y <= max.Y; y += step)
        {
            float sy = ToScreen(new Vector2(0, y)).Y;
            g.DrawLine(new Vector2(0, sy), new Vector2(Screen.width, sy), 1f, GridLine);
        }
    }

    void Frame(IGraphics g, PieceRef p, Color color, float width, Vector2 offset = default)
    {
        var (min, max) = MapPieces.Bounds(Edits.Map, p);
        var a = ToScreen(min + offset);
        var b = ToScreen(max + offset);
        // A piece shrunk to nothing still gets a frame one can see and click.
        var lo = Vector2.Min(a, b);
        // The least size is 12 layout units each way, measured right and down from the top left
        // corner.
        var hi = Vector2.Max(Vector2.Max(a, b), lo + new Vector2(12f * U));
        Box(g, lo, hi, color, width);
    }

    static void Box(IGraphics g, Vector2 min, Vector2 max, Color color, float width)
    {
        g.DrawLine(min, new Vector2(max.X, min.Y), width, color);
        g.DrawLine(new Vector2(max.X, min.Y), max, width, color);
        g.DrawLine(max, new Vector2(min.X, max.Y), width, color);
        g.DrawLine(new Vector2(min.X, max.Y), min, width, color);
    }

    void Band(IGraphics g)
    {
        var a = ToScreen(pressWorld);
        var b = ToScreen(nowWorld);
        // The band may be pulled in any direction, so its corners are sorted to give the rectangle
        // a positive width and height.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        g.FillRect(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y), new Color(1f, 0.78f, 0.2f, 0.12f));
        Box(g, min, max, Lit, 1f);
    }

    void Markers(IGraphics g, float u)
    {
        var m = Edits.Map;
        // A map without a start point is marked at the origin.
        var start = ToScreen(m.start?.point ?? Vector2.Zero);
        g.FillCircle(start, 7 * u, new Color(0.3f, 0.9f, 0.4f, 1f));
        g.DrawText("START", start + new Vector2(10 * u, -22 * u), 14 * u, Ink);
        if (m.start?.runUp is Vector2 r)
        {
            var rs = ToScreen(r);
            g.DrawLine(rs, start, 2f * u, new Color(0.3f, 0.9f, 0.4f, 0.6f));
            g.FillCircle(rs, 5 * u, new Color(0.3f, 0.9f, 0.4f, 1f));
            g.DrawText("RUN-UP", rs + new Vector2(8 * u, -22 * u), 14 * u, Ink);
        }
        if (m.killHeight is float k)
        {
            float y = ToScreen(new Vector2(0, k)).Y;
            // Dashes of 12 units with gaps of 12, across the whole window.
            for (float x = 0; x < Screen.width; x += 24 * u) g.DrawLine(new Vector2(x, y), new Vector2(x + 12 * u, y), 2f * u, FaultRed);
            g.DrawText("KILL HEIGHT", new Vector2(Palette.xMax + 10 * u, y - 20 * u), 14 * u, FaultRed);
        }
        if (m.preview?.center is Vector2 c && m.preview.size is float s)
        {
            // The preview's size is treated as half a height, like ViewSize, and widened by the
            // window's shape: size 10 in a 16:9 window frames 20 m by about 35.6 m.
            float aspect = (float)Screen.width / Math.Max(1, Screen.height);
            var a = ToScreen(c - new Vector2(s * aspect, s));
            var b = ToScreen(c + new Vector2(s * aspect, s));
            Box(g, Vector2.Min(a, b), Vector2.Max(a, b), new Color(0.5f, 0.8f, 1f, 0.5f), 1.5f * u);
            g.DrawText("PREVIEW", Vector2.Min(a, b) + new Vector2(6 * u, 4 * u), 13 * u, new Color(0.5f, 0.8f, 1f, 0.8f));
        }
        // A moving platform's path: from where it stands up by its offset, or left by it, and back.
        foreach (var v in m.movers ?? new())
        {
            if (v.at is not Vector2 from) continue;
            // A mover without an offset is drawn with 5 m; one without a position is skipped.
            float off = v.offset ?? 5f;
            var to = v.move == "LEFTRIGHT" ? from - new Vector2(off, 0f) : from + new Vector2(0f, off);
            var a = ToScreen(from);
            var b = ToScreen(to);
            var along = b - a;
            float length = along.Length();
            // Each dash covers half of its 14 units and the last is cut at the path's end. A path
            // of no length skips the loop, so nothing is divided by zero.
            for (float t = 0; t < length; t += 14 * u)
                g.DrawLine(a + along * (t / length), a + along * (MathF.Min(t + 7 * u, length) / length), 2f * u, PathColour);
            g.FillCircle(b, 4 * u, PathColour);
        }
        foreach (var p in MapPieces.All(m))
        {
            if (p.List is not ("checkEnd" or "skillZones" or "platforms")) continue;
            var (min, max) = MapPieces.Bounds(m, p);
            var label = p.List == "checkEnd" ? "END" : p.List == "platforms" ? "GROUND ZONE" : (m.skillZones![p.Index].kind ?? "").ToUpperInvariant();
            // Lowest X with highest Y is the zone's top left corner on screen.
            var at = ToScreen(new Vector2(min.X, max.Y));
            g.DrawText(label, at + new Vector2(4 * u, 2 * u), 13 * u, Faint);
        }
    }

    void FaultBeside(IGraphics g, float u)
    {
        // A fault that names no piece, or one the map does not hold, shows in the status bar
        // alone.
        if (fault == null || MapPieces.Named(fault.Field) is not PieceRef p || !MapPieces.Exists(Edits.Map, p)) return;
        Frame(g, p, FaultRed, 3f * u);
        var (min, max) = MapPieces.Bounds(Edits.Map, p);
        var text = $"'{fault.Field}': {fault.Problem}";
        var size = g.MeasureText(text, 15 * u);
        // Beside the piece, kept inside the view between the panels.
        var below = Vector2.Max(ToScreen(min), ToScreen(max));
        // Below the piece's frame, which Frame draws at least 12 units high, so the text clears
        // even a piece with no height.
        var at = new Vector2(Vector2.Min(ToScreen(min), ToScreen(max)).X, MathF.Max(below.Y, Vector2.Min(ToScreen(min), ToScreen(max)).Y + 12f * u) + 10 * u);
        // The inner Max keeps the upper limit from falling below the lower one when the text is
        // wider than the view, since Math.Clamp throws on such a range.
        at.X = Math.Clamp(at.X, Palette.xMax + 8 * u, Math.Max(Palette.xMax + 8 * u, Properties.x - size.X - 12 * u));
        at.Y = Math.Clamp(at.Y, TopBar.yMax + 8 * u, StatusBar.y - size.Y - 12 * u);
        g.FillRoundedRect(new RectF(at.X - 4 * u, at.Y - 4 * u, size.X + 8 * u, size.Y + 8 * u), 4 * u, new Color(0.25f, 0.05f, 0.05f, 0.9f));
        g.DrawText(text, at, 15 * u, FaultRed);
    }
}
