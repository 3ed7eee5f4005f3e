using System.Globalization;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>
/// Watches a tape again through the play scene itself: each frame it puts every recorded renderer
/// back where the tape says (pose, scale, sprite, tint, order, shown) and the camera where it looked,
/// and the scene's own renderer draws it; each recorded effect has a copy of its system, told again
/// what the system was told, so blood, dust and smoke fly as they flew. Play and pause, seven speeds, frame steps, a scrub bar with
/// the run's hits, breaks and flips, a free camera (drag, wheel, follow again) and a clean picture
/// with the controls hidden. The scene is frozen the whole time; closing puts it back as it was.
/// </summary>
public sealed class ReplayViewer : MonoBehaviour
{
    public static readonly float[] Speeds = { 1f / 16, 1f / 8, 1f / 4, 1f / 2, 1f, 2f, 4f };
    const int NormalSpeed = 4;

    // Keys; the pad's buttons beside them.
    public const KeyCode PlayKey = KeyCode.Space, CloseKey = KeyCode.Escape, FollowKey = KeyCode.F, HideKey = KeyCode.H;
    public const KeyCode PhotoKey = KeyCode.P, ClipKey = KeyCode.C;
    public const KeyCode SlowerKey = KeyCode.Down, FasterKey = KeyCode.Up, StepBackKey = KeyCode.Left, StepKey = KeyCode.Right;
    /// <summary>The free camera from the keyboard: moved with W A S D, zoomed with - and =.</summary>
    public const KeyCode PanLeftKey = KeyCode.A, PanRightKey = KeyCode.D, PanUpKey = KeyCode.W, PanDownKey = KeyCode.S;
    public const KeyCode ZoomOutKey = KeyCode.Minus, ZoomInKey = KeyCode.Equals;
    /// <summary>The scoring moments of the receipt one by one: the previous and next one, and on the pad the next (round again after the last).</summary>
    public const KeyCode PreviousMomentKey = KeyCode.LeftBracket, NextMomentKey = KeyCode.RightBracket, PadMomentKey = KeyCode.PadSelect;
    /// <summary>The pad frees the camera with this button; its directions then move the camera instead of stepping.</summary>
    public const KeyCode PadCameraKey = KeyCode.PadY;
    /// <summary>Views a second the free camera travels when moved by keys or the pad.</summary>
    const float PanSpeed = 0.9f;

    /// <summary>The viewer's controls, hidden for a clean picture.</summary>
    public GameObject? controls;
    public RectTransform? scrubBar, scrubFill, scrubHead;
    public ReplayReceipt? receipt;
    public Text? txtTime, txtSpeed, txtPlay, txtCamera;
    /// <summary>Makes the scrub bar's marks for a tape: a small block per hit, break and flip.</summary>
    public Action<RectTransform, IReadOnlyList<ReplayMark>, float>? buildMarks;
    /// <summary>Switched off while the viewer is open: the run's own screen and its keys.</summary>
    public MonoBehaviour[] hideWhileOpen = Array.Empty<MonoBehaviour>();

    ReplayTape? tape;
    IReadOnlyList<ReplayMark> marks = Array.Empty<ReplayMark>();
    readonly ReplayState state = new();
    bool[] hiddenScreens = Array.Empty<bool>();
    readonly List<MonoBehaviour> cameraDrivers = new(4);
    float cameraSizeAtOpen;
    Vector3 cameraAtOpen, rigAtOpen;
    float cameraRotationAtOpen, rigRotationAtOpen;

    public bool IsOpen { get; private set; }
    int closedAtFrame = -1;
    bool ringWasSuspended, ringRestoreDue;
    readonly List<Canvas> otherCanvases = new(8);

    /// <summary>
    /// The ring (and with it the menus' back key) comes back the frame after the viewer closed, so the
    /// key that closed it does not close a dialog under it too. Called every frame by the recorder.
    /// </summary>
    public void RestoreRingWhenDue()
    {
        if (!ringRestoreDue || Time.frameCount == closedAtFrame) return;
        ringRestoreDue = false;
        if (FocusNavigator.Instance is FocusNavigator ring) ring.suspended = ringWasSuspended;
    }
    /// <summary>The viewer has the keys: open, or closed by a key this very frame (the back key must not also leave the screen).</summary>
    public bool TakesKeys => IsOpen || closedAtFrame == Time.frameCount;
    public bool Playing { get; private set; }
    public int SpeedIndex { get; private set; } = NormalSpeed;
    public float Speed => Speeds[SpeedIndex];
    /// <summary>Seconds into the run.</summary>
    public float Playhead { get; private set; }
    public bool FreeCamera { get; private set; }
    public int Frame => state.frame;
    public ReplayTape? Tape => tape;
    public IReadOnlyList<ReplayMark> Marks => marks;
    public int Map { get; private set; }

    Vector2 freeCenter;
    float freeSize;
    bool panning, scrubbing;
    Vector2 lastPointer;

    public void Open(ReplayTape tape, IReadOnlyList<ReplayMark> marks, int map, ReplayTotals totals = default)
    {
        if (IsOpen) Close();
        this.tape = tape;
        this.marks = marks;
        Map = map;
        IsOpen = true;
        Save();
        TakeCamera();
        hiddenScreens = new bool[hideWhileOpen.Length];
        for (int i = 0; i < hideWhileOpen.Length; i++)
        {
            var m = hideWhileOpen[i];
            hiddenScreens[i] = m.IsAlive() && m.enabled;
            if (hiddenScreens[i]) m.enabled = false;
        }
        // Every control of the viewer has its key and pad button, and the arrows and A are the viewer's own:
        // the focus ring rests while it is open.
        var ring = FocusNavigator.Instance;
        if (!ringRestoreDue) ringWasSuspended = ring != null && ring.suspended;
        ringRestoreDue = false;
        if (ring != null) { ring.Hide(); ring.suspended = true; }
        // Every other screen and dialog steps out of the picture (and out of the pointer's way) until the viewer closes.
        otherCanvases.Clear();
        var own = GetComponent<Canvas>();
        foreach (var c in FindObjectsOfType<Canvas>())
            if (c != own && c.enabled)
            {
                c.enabled = false;
                otherCanvases.Add(c);
            }
        gameObject.SetActive(true);
        if (controls != null) controls.SetActive(true);
        if (scrubBar != null && buildMarks != null) buildMarks(scrubBar, marks, tape.Duration);
        FreeCamera = false;
        SpeedIndex = NormalSpeed;
        state.Reset(tape.TrackCount);
        Seek(0f);
        Playing = true;
        receipt?.Show(marks, totals);
        RefreshTexts();
    }

    public void Pause()
    {
        Playing = false;
        RefreshTexts();
    }

    public void Close()
    {
        if (!IsOpen) return;
        if (clip != null && !clip.Finished) clip.Cancel();
        clip = null;
        IsOpen = false;
        Playing = false;
        Restore();
        GiveCameraBack();
        for (int i = 0; i < hideWhileOpen.Length && i < hiddenScreens.Length; i++)
            if (hiddenScreens[i] && hideWhileOpen[i].IsAlive()) hideWhileOpen[i].enabled = true;
        closedAtFrame = Time.frameCount;
        ringRestoreDue = true;
        foreach (var c in otherCanvases) if (c.IsAlive()) c.enabled = true;
        otherCanvases.Clear();
        gameObject.SetActive(false);
    }

    public void TogglePlay()
    {
        if (tape == null) return;
        if (!Playing && Playhead >= tape.Duration) Seek(0f);
        Playing = !Playing;
        RefreshTexts();
    }

    public void Faster() => SetSpeed(SpeedIndex + 1);
    public void Slower() => SetSpeed(SpeedIndex - 1);

    public void SetSpeed(int index)
    {
        SpeedIndex = Math.Clamp(index, 0, Speeds.Length - 1);
        RefreshTexts();
    }

    /// <summary>One recorded frame on or back, paused.</summary>
    public void Step(int frames)
    {
        if (tape == null) return;
        Playing = false;
        int f = Math.Clamp(state.frame + frames, 0, tape.FrameCount - 1);
        Playhead = tape.TimeOf(f);
        Show(f);
    }

    /// <summary>Shows one recorded frame, paused.</summary>
    public void GoTo(int frame) => Step(frame - state.frame);

    public void Seek(float seconds)
    {
        if (tape == null) return;
        Playhead = Math.Clamp(seconds, 0f, tape.Duration);
        Show(tape.FrameAt(Playhead));
    }

    /// <summary>The camera follows the run again, as it looked then.</summary>
    public void Follow()
    {
        FreeCamera = false;
        ApplyCamera();
        RefreshTexts();
    }

    public void ToggleControls()
    {
        if (controls != null) controls.SetActive(!controls.activeSelf);
    }

    /// <summary>Moves the free camera by a distance in world units and zooms it by a factor.</summary>
    public void MoveCamera(Vector2 by, float zoom = 1f)
    {
        if (!FreeCamera)
        {
            FreeCamera = true;
            var cam = Camera.main;
            var at = cam != null ? cam.transform.position : Vector3.Zero;
            freeCenter = new Vector2(at.X, at.Y);
            freeSize = cam != null ? cam.orthographicSize : 5f;
        }
        freeCenter += by;
        freeSize = Math.Clamp(freeSize * zoom, 1.5f, 40f);
        ApplyCamera();
        RefreshTexts();
    }

    /// <summary>
    /// Pauses at the next scoring moment after the playhead (or the one before it), as choosing its row
    /// of the receipt does; past the last one it goes round to the first, and back before the first to the last.
    /// </summary>
    public void GoToMoment(int direction)
    {
        if (marks.Count == 0) return;
        const float Apart = 1e-3f;
        int pick = -1;
        if (direction > 0)
        {
            for (int i = 0; i < marks.Count && pick < 0; i++) if (marks[i].time > Playhead + Apart) pick = i;
            if (pick < 0) pick = 0;
        }
        else
        {
            for (int i = marks.Count - 1; i >= 0 && pick < 0; i--) if (marks[i].time < Playhead - Apart) pick = i;
            if (pick < 0) pick = marks.Count - 1;
        }
        Pause();
        Seek(marks[pick].time);
    }

    /// <summary>Glides the free camera along a direction for a time, as far as the view is wide: the same feel at every zoom.</summary>
    public void PanCamera(Vector2 direction, float seconds)
    {
        if (!FreeCamera) MoveCamera(Vector2.Zero);
        MoveCamera(direction * (2f * freeSize * PanSpeed * seconds));
    }

    protected override void Update()
    {
        if (!IsOpen || tape == null) return;
        if (photoShown && controls != null) controls.SetActive(true);
        photoShown = false;
        ReadInput();
        StepClip();
        if (Playing)
        {
            Playhead += Time.unscaledDeltaTime * Speed;
            if (Playhead >= tape.Duration)
            {
                Playhead = tape.Duration;
                Playing = false;
            }
            Show(tape.FrameAt(Playhead));
        }
        RefreshTexts();
    }

    void ReadInput()
    {
        if (Input.GetKeyDown(CloseKey) || Input.GetKeyDown(KeyCode.PadB)) { Close(); return; }
        if (Input.GetKeyDown(PlayKey) || Input.GetKeyDown(KeyCode.PadA)) TogglePlay();
        // The pad has one set of directions: they step and change speed while the camera follows, and move it once freed.
        bool padSteps = !FreeCamera;
        if (Input.GetKeyDown(FasterKey) || padSteps && Input.GetKeyDown(KeyCode.PadUp)) Faster();
        if (Input.GetKeyDown(SlowerKey) || padSteps && Input.GetKeyDown(KeyCode.PadDown)) Slower();
        if (Input.GetKeyDown(StepKey) || padSteps && Input.GetKeyDown(KeyCode.PadRight)) Step(1);
        if (Input.GetKeyDown(StepBackKey) || padSteps && Input.GetKeyDown(KeyCode.PadLeft)) Step(-1);
        if (Input.GetKeyDown(FollowKey)) Follow();
        if (Input.GetKeyDown(PadCameraKey))
        {
            if (FreeCamera) Follow();
            else MoveCamera(Vector2.Zero);
        }
        if (Input.GetKeyDown(NextMomentKey) || Input.GetKeyDown(PadMomentKey)) GoToMoment(+1);
        if (Input.GetKeyDown(PreviousMomentKey)) GoToMoment(-1);
        if (Input.GetKeyDown(HideKey) || Input.GetKeyDown(KeyCode.PadX)) ToggleControls();
        if (Input.GetKeyDown(PhotoKey)) Photo();
        if (Input.GetKeyDown(ClipKey) || Input.GetKeyDown(KeyCode.PadStart)) ExportClip();

        var pan = Vector2.Zero;
        if (Input.GetKey(PanLeftKey) || !padSteps && Input.GetKey(KeyCode.PadLeft)) pan.X -= 1f;
        if (Input.GetKey(PanRightKey) || !padSteps && Input.GetKey(KeyCode.PadRight)) pan.X += 1f;
        if (Input.GetKey(PanUpKey) || !padSteps && Input.GetKey(KeyCode.PadUp)) pan.Y += 1f;
        if (Input.GetKey(PanDownKey) || !padSteps && Input.GetKey(KeyCode.PadDown)) pan.Y -= 1f;
        float dt = Time.unscaledDeltaTime;
        if (pan != Vector2.Zero) PanCamera(pan, dt);
        // Bumpers, and - and =, zoom the free camera out and in.
        if (Input.GetKey(KeyCode.PadLeftBumper) || Input.GetKey(ZoomOutKey)) MoveCamera(Vector2.Zero, 1f + dt);
        if (Input.GetKey(KeyCode.PadRightBumper) || Input.GetKey(ZoomInKey)) MoveCamera(Vector2.Zero, 1f - dt * 0.5f);

        var pointer = Input.mousePosition;
        bool controlsShown = controls != null && controls.activeSelf;
        if (Input.GetMouseButtonDown(0))
        {
            scrubbing = controlsShown && scrubBar != null && scrubBar.ContainsScreenPoint(pointer);
            panning = !scrubbing && (!controlsShown || Engine.Current.UI.Raycast(pointer) == null);
            lastPointer = pointer;
        }
        if (Input.GetMouseButton(0))
        {
            if (scrubbing && scrubBar != null)
            {
                var r = scrubBar.screenRect;
                Playing = false;
                Seek((pointer.X - r.x) / MathF.Max(1f, r.width) * tape!.Duration);
            }
            else if (panning && pointer != lastPointer && Camera.main != null)
            {
                float k = Camera.main.View.PixelsPerUnit;
                MoveCamera(new Vector2(-(pointer.X - lastPointer.X) / k, (pointer.Y - lastPointer.Y) / k));
            }
            lastPointer = pointer;
        }
        else panning = scrubbing = false;
        float wheel = Input.mouseWheel;
        if (wheel != 0f) MoveCamera(Vector2.Zero, MathF.Pow(0.9f, wheel));
    }

    void Show(int frame)
    {
        if (tape == null || frame < 0) return;
        tape.Seek(state, frame);
        Apply();
    }

    /// <summary>
    /// Puts the tape's picture on the ghosts: one plain sprite per recorded sprite, made in the order
    /// the tape met them, so the renderer sorts them as it sorted the run. A ghost not shown keeps its
    /// place in the order and draws nothing.
    /// </summary>
    void Apply()
    {
        ApplyState(state);
        ApplyCamera();
    }

    /// <summary>The order the ghosts last joined the world in, as tracks.</summary>
    int[] ghostOrder = new int[512];
    int ghostOrderCount;

    void ApplyState(ReplayState state)
    {
        if (tape == null) return;
        // The ghosts join the world again in the order the run drew its sprites, so sprites of the same
        // layer and order overlap as they did; only when that order changed.
        var order = state.Order;
        if (!order.SequenceEqual(ghostOrder.AsSpan(0, ghostOrderCount)))
        {
            foreach (int t in order)
            {
                if (t >= ghosts.Count) continue;
                ghosts[t].enabled = false;
                ghosts[t].enabled = true;
            }
            if (ghostOrder.Length < order.Length) ghostOrder = new int[order.Length * 2];
            order.CopyTo(ghostOrder);
            ghostOrderCount = order.Length;
        }
        for (int t = 0; t < tape.TrackCount && t < ghosts.Count; t++)
        {
            ref var s = ref state.tracks[t];
            var g = ghosts[t];
            if (!s.known || !s.shown)
            {
                if (g.color.a != 0f) g.color = g.color with { a = 0f };
                continue;
            }
            var tr = g.transform;
            var p = tr.position;
            if (p.X != s.x || p.Y != s.y || tr.rotationZ != s.rotation)
                tr.SetPositionAndRotation(new Vector3(s.x, s.y, 0f), s.rotation);
            var sc = tr.localScale;
            if (sc.X != s.sx || sc.Y != s.sy) tr.localScale = new Vector3(s.sx, s.sy, 1f);
            g.sprite = s.sprite < tape.sprites.Count ? tape.sprites[s.sprite] : null;
            g.color = s.color;
            g.sortingOrder = s.order;
            g.sortingLayer = s.layer;
            g.flipX = (s.flags & 1) != 0;
            g.flipY = (s.flags & 2) != 0;
        }
    }

    void ApplyCamera()
    {
        var cam = Camera.main;
        if (cam == null) return;
        if (FreeCamera)
        {
            cam.transform.position = new Vector3(freeCenter.X, freeCenter.Y, cam.transform.position.Z);
            cam.orthographicSize = freeSize;
        }
        else if (state.camera.known)
        {
            var c = state.camera;
            var tr = cam.transform;
            if (tr.parent != null) SetLocal(tr.parent, c.rigX, c.rigY, c.rigRotation);
            SetLocal(tr, c.x, c.y, c.rotation);
            cam.orthographicSize = c.size;
        }
    }

    static void SetLocal(Transform t, float x, float y, float rotation)
    {
        var p = t.localPosition;
        if (p.X != x || p.Y != y) t.localPosition = new Vector3(x, y, p.Z);
        if (t.localRotationZ != rotation) t.localRotationZ = rotation;
    }

    /// <summary>Whatever drives the camera in a run (follow, shake, zoom) rests while the viewer holds it.</summary>
    void TakeCamera()
    {
        cameraDrivers.Clear();
        var cam = Camera.main;
        if (cam == null) return;
        cameraAtOpen = cam.transform.localPosition;
        cameraRotationAtOpen = cam.transform.localRotationZ;
        rigAtOpen = cam.transform.parent?.localPosition ?? Vector3.Zero;
        rigRotationAtOpen = cam.transform.parent?.localRotationZ ?? 0f;
        cameraSizeAtOpen = cam.orthographicSize;
        for (var t = cam.transform; t != null; t = t.parent)
            foreach (var m in t.gameObject.GetComponents<MonoBehaviour>())
                if (m is not Camera && m.enabled)
                {
                    m.enabled = false;
                    cameraDrivers.Add(m);
                }
    }

    void GiveCameraBack()
    {
        var cam = Camera.main;
        if (cam != null)
        {
            cam.transform.localPosition = cameraAtOpen;
            cam.transform.localRotationZ = cameraRotationAtOpen;
            if (cam.transform.parent != null)
            {
                cam.transform.parent.localPosition = rigAtOpen;
                cam.transform.parent.localRotationZ = rigRotationAtOpen;
            }
            cam.orthographicSize = cameraSizeAtOpen;
        }
        foreach (var m in cameraDrivers) if (m.IsAlive()) m.enabled = true;
        cameraDrivers.Clear();
    }

    readonly List<SpriteRenderer> ghosts = new(512);
    readonly List<SpriteRenderer> hidden = new(512);
    readonly List<Color> hiddenColors = new(512);
    readonly List<ParticleSystem> hiddenEffects = new(32);
    readonly List<ParticleSystem> effectGhosts = new(64);
    readonly List<ParticleSystem?> effectsShown = new(64);
    readonly List<ParticleSystem> clipGhosts = new(64);
    readonly List<ParticleSystem?> clipEffects = new(64);
    readonly List<IWorldRenderable> scratch = new(1024);

    /// <summary>The run's own sprites step aside (invisible, in their places) and a ghost comes up for each sprite of the tape.</summary>
    void Save()
    {
        hidden.Clear();
        hiddenColors.Clear();
        Engine.Current.Rendering.CopyWorld(scratch);
        hiddenEffects.Clear();
        foreach (var r in scratch)
        {
            if (r is SpriteRenderer s && !ghosts.Contains(s))
            {
                hidden.Add(s);
                hiddenColors.Add(s.color);
                s.color = s.color with { a = 0f };
            }
            // What is in the air now belongs to the result screen, not the replayed moment: the tape's copies stand in.
            else if (r is ParticleSystem p && !p.driven && !p.hidden)
            {
                p.hidden = true;
                hiddenEffects.Add(p);
            }
        }
        while (ghosts.Count < tape!.TrackCount)
        {
            var go = new GameObject("ReplayGhost");
            go.SetActive(false);
            ghosts.Add(go.AddComponent<SpriteRenderer>());
        }
        for (int t = 0; t < tape.TrackCount; t++)
        {
            ghosts[t].color = Color.clear;
            ghosts[t].gameObject.SetActive(true);
        }
        ghostOrderCount = 0;
        CopyEffects(effectGhosts, effectsShown, false);
        state.effects = effectsShown;
    }

    /// <summary>A copy of each of the tape's effect systems that was found, from a pool kept between openings.</summary>
    void CopyEffects(List<ParticleSystem> pool, List<ParticleSystem?> copies, bool hide)
    {
        copies.Clear();
        for (int t = 0; t < tape!.EffectCount; t++)
        {
            var template = tape.effects[t];
            if (template == null) { copies.Add(null); continue; }
            while (pool.Count <= t)
            {
                var go = new GameObject("ReplayEffect");
                go.SetActive(false);
                var made = go.AddComponent<ParticleSystem>();
                made.driven = true;
                pool.Add(made);
            }
            var ghost = pool[t];
            ghost.CopySettings(template);
            ghost.hidden = hide;
            ghost.gameObject.SetActive(true);
            copies.Add(ghost);
        }
    }

    static void HideEffects(List<ParticleSystem?> copies, bool hide)
    {
        foreach (var c in copies) if (c != null) c.hidden = hide;
    }

    void Restore()
    {
        foreach (var g in ghosts) if (g.IsAlive()) g.gameObject.SetActive(false);
        foreach (var g in effectGhosts) if (g.IsAlive()) g.gameObject.SetActive(false);
        foreach (var g in clipGhosts) if (g.IsAlive()) g.gameObject.SetActive(false);
        state.effects = Array.Empty<ParticleSystem?>();
        for (int i = 0; i < hidden.Count; i++)
            if (hidden[i].IsAlive()) hidden[i].color = hiddenColors[i];
        hidden.Clear();
        foreach (var p in hiddenEffects) if (p.IsAlive()) p.hidden = false;
        hiddenEffects.Clear();
    }

    // Photos and clips go to the data folder's clips folder, named by map and time.

    public const string ClipsFolder = "clips", HdKey = "REPLAY_CLIP_HD";
    /// <summary>The export's line: what it is doing, where the file went, or why it failed.</summary>
    public Text? txtExport, txtClipSize;
    public RectTransform? exportFill;
    public GameObject? exportBar;
    ReplayClip? clip;
    bool photoShown;
    public ReplayClip? Clip => clip;
    public static bool ClipHd { get => PlayerPrefs.GetInt(HdKey, 0) == 1; set { PlayerPrefs.SetInt(HdKey, value ? 1 : 0); PlayerPrefs.Save(); } }

    public void ToggleClipSize()
    {
        ClipHd = !ClipHd;
        SetText(txtClipSize, ClipHd ? "1280x720" : "640x360");
    }

    string? Folder()
    {
        var store = Engine.Current.Prefs.FilePath;
        return store == null ? null : Path.Combine(Path.GetDirectoryName(store)!, ClipsFolder);
    }

    string FileName() => "map" + (Map + 1).ToString("00", CultureInfo.InvariantCulture) + "-" + Time.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>The frame on screen, without the viewer's controls, as a PNG.</summary>
    public void Photo()
    {
        var folder = Folder();
        var capture = Engine.Current.ScreenshotHandler;
        if (folder == null || capture == null) { Say("A photo needs the game's window and its data folder."); return; }
        var file = Path.Combine(folder, FileName() + ".png");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Say("Photo not saved: " + e.Message); return; }
        if (controls != null && controls.activeSelf)
        {
            controls.SetActive(false);
            photoShown = true;
        }
        capture(file);
        Say("Photo saved to " + file);
    }

    /// <summary>The default span as a GIF (and an MP4 with ffmpeg), drawn off-screen while the viewer goes on.</summary>
    public void ExportClip()
    {
        if (tape == null) return;
        var (from, to) = ReplayClip.DefaultSpan(marks, tape.Duration);
        ExportClip(from, to);
    }

    public void ExportClip(float from, float to)
    {
        if (tape == null) return;
        if (clip != null && !clip.Finished) { Say("A clip is being made already."); return; }
        var folder = Folder();
        var capture = Engine.Current.WorldCapture;
        if (folder == null || capture == null) { Say("A clip needs the game's window and its data folder."); return; }
        bool hd = ClipHd;
        try
        {
            clip = new ReplayClip(tape, from, to, hd ? 1280 : 640, hd ? 720 : 360, folder, FileName(),
                Camera.main?.backgroundColor ?? Color.black, ReplayClip.FindFfmpeg());
            CopyEffects(clipGhosts, clipEffects, true);
            clip.Effects = clipEffects;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            clip = null;
            Say("Clip not made: " + e.Message);
            return;
        }
        Say(string.Create(CultureInfo.InvariantCulture, $"Making a clip of {from:0.0}-{to:0.0} s..."));
    }

    void StepClip()
    {
        if (clip == null) return;
        var capture = Engine.Current.WorldCapture;
        if (capture != null && !clip.Finished)
        {
            // While the clip draws, its own effect copies stand in for the viewer's.
            HideEffects(effectsShown, true);
            HideEffects(clipEffects, false);
            clip.Step(ApplyState, capture);
            HideEffects(clipEffects, true);
            HideEffects(effectsShown, false);
            // The ghosts go back to the viewer's frame before the window draws.
            ApplyState(state);
        }
        if (exportBar != null) exportBar.SetActive(!clip.Finished);
        if (exportFill != null && exportBar != null && exportBar.GetComponent<RectTransform>() is RectTransform back)
            exportFill.sizeDelta = new Vector2(back.rect.width * clip.Progress, exportFill.sizeDelta.Y);
        if (!clip.Finished) return;
        if (clip.Failure is string why) Say("Clip not made: " + why);
        else if (clip.Mp4Failure is string noMp4) Say("Clip saved to " + clip.GifPath + "; no MP4: " + noMp4);
        else Say("Clip saved to " + clip.GifPath + (clip.Mp4Path != null ? " and " + Path.GetFileName(clip.Mp4Path) : ""));
        clip = null;
    }

    // A clip still being made when the game closes or the scene goes is stopped and its hidden files removed.
    protected override void OnApplicationQuit() => AbandonClip();
    protected override void OnDestroy()
    {
        AbandonClip();
        base.OnDestroy();
    }

    void AbandonClip()
    {
        if (clip != null && !clip.Finished) clip.Abandon();
        clip = null;
    }

    void Say(string text)
    {
        SetText(txtExport, text);
        if (text.Length > 0) Debug.Log(text);
    }

    void RefreshTexts()
    {
        if (tape == null) return;
        SetText(txtPlay, Playing ? "PAUSE" : "PLAY");
        SetText(txtSpeed, SpeedText(SpeedIndex));
        SetText(txtCamera, FreeCamera ? "FOLLOW (F)" : "FREE CAMERA: DRAG");
        SetText(txtTime, TimeText(Playhead, tape.Duration));
        if (scrubFill != null && scrubBar != null)
        {
            float share = tape.Duration > 0 ? Playhead / tape.Duration : 0f;
            float w = scrubBar.rect.width;
            scrubFill.sizeDelta = new Vector2(w * share, scrubFill.sizeDelta.Y);
            if (scrubHead != null) scrubHead.anchoredPosition = new Vector2(w * share, scrubHead.anchoredPosition.Y);
        }
    }

    static readonly string[] SpeedTexts = { "1/16×", "1/8×", "1/4×", "1/2×", "1×", "2×", "4×" };
    public static string SpeedText(int index) => SpeedTexts[index];

    string lastTimeText = "";
    float lastShownHead = -1f, lastShownLength = -1f;

    string TimeText(float head, float length)
    {
        // Tenths only: the label is made again only when what it says changes.
        float h = MathF.Floor(head * 10f) / 10f, l = MathF.Floor(length * 10f) / 10f;
        if (h == lastShownHead && l == lastShownLength) return lastTimeText;
        lastShownHead = h;
        lastShownLength = l;
        lastTimeText = h.ToString("0.0", CultureInfo.InvariantCulture) + " / " + l.ToString("0.0", CultureInfo.InvariantCulture) + " s";
        return lastTimeText;
    }

    static void SetText(Text? t, string s)
    {
        if (t != null && t.text != s) t.text = s;
    }
}
