using System.Collections;
using Tumbleroo.Core;

namespace Tumbleroo.Services;

/// <summary>
/// Records every run from its launch to its result screen and keeps the last one to watch again.
/// At the end of each frame of a run it writes what the world showed onto a tape (after drawing,
/// so the tape holds exactly the picture the player saw); the scoring moments come in as marks.
/// Two tapes take turns, so the run just finished stays watchable while the next one records.
/// </summary>
public sealed class ReplayRecorderManager : SceneSingleton<ReplayRecorderManager>
{
    protected override bool KeepsFirst => true;

    /// <summary>Plays the last recording; shown once there is one and no run is going.</summary>
    public Button? btnPlayLast;
    public ReplayViewer? viewer;
    /// <summary>The result screen's REPLAY control; its key works while the control is shown.</summary>
    public Button? btnReplay;

    ReplayTape recording = new(), last = new();
    readonly List<ReplayMark> recordingMarks = new(1024), lastMarks = new(1024);
    bool isRecording;
    float clock;
    int airMark = -1;

    public bool IsRecording => isRecording;
    /// <summary>The last finished run, or null before the first one ends.</summary>
    public ReplayTape? LastTape => last.FrameCount > 0 ? last : null;
    public IReadOnlyList<ReplayMark> LastMarks => lastMarks;
    /// <summary>The tape of the run going on (for measuring).</summary>
    public ReplayTape Recording => recording;
    public int LastMap { get; private set; }
    public ReplayTotals LastTotals { get; private set; }

    /// <summary>The control is handed over after creation, so it is wired when the recorder starts.</summary>
    protected override void Start()
    {
        if (btnPlayLast != null) btnPlayLast.onClick.AddListener(PlayLastVideo);
        if (btnReplay != null) btnReplay.onClick.AddListener(PlayLastVideo);
        if (ServiceState.Current.watchReplay >= 0) StartCoroutine(WatchWhenReady());
        _Start();
    }

    /// <summary>Shows the play-last control when there is a run to watch and none is going.</summary>
    public void _Start() => ShowPlayLast(LastTape != null && !isRecording && !BadLogic.playing);

    public void StartRecord()
    {
        recording.Clear();
        recordingMarks.Clear();
        clock = 0f;
        airMark = -1;
        ShowPlayLast(false);
        Engine.Current.Rendering.ParticleLog = recording;
        if (isRecording) return;
        isRecording = true;
        StartCoroutine(Sample());
    }

    /// <summary>The run is over: its tape becomes the last one.</summary>
    public void StopRecord()
    {
        if (!isRecording) return;
        isRecording = false;
        StopHearingEffects();
        if (recording.FrameCount == 0) return;
        (recording, last) = (last, recording);
        lastMarks.Clear();
        lastMarks.AddRange(recordingMarks);
        var s = Score.ScoreManager.Instance;
        LastTotals = s == null ? default : new ReplayTotals(s.DamageScore.value, s.BoneBreakingScore.value, s.FlipScore.value,
            s.AirTimeScore.value, s.VehicleBreakingScore.value, s.totalScore, s.coinEarned);
        LastMap = BadLogic.nameMap;
        KeepIfBest();
    }

    public const string BestKey = "REPLAY_BEST_";

    /// <summary>The data folder, or null when the game runs without one (tests).</summary>
    public static string? DataFolder()
    {
        var store = Engine.Current.Prefs.FilePath;
        return store == null ? null : Path.GetDirectoryName(store);
    }

    /// <summary>The map's best run so far is kept as its replay file.</summary>
    void KeepIfBest()
    {
        var folder = DataFolder();
        if (folder == null || LastTotals.total <= 0) return;
        string key = BestKey + LastMap.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var path = ReplayFile.PathFor(folder, LastMap);
        if (File.Exists(path) && PlayerPrefs.GetInt(key, 0) >= LastTotals.total) return;
        try
        {
            ReplayFile.Save(path, last, lastMarks, LastMap, LastTotals);
            PlayerPrefs.SetInt(key, LastTotals.total);
            PlayerPrefs.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The best run of map {LastMap + 1} could not be kept: {e.Message}");
        }
    }

    /// <summary>Opens a saved replay asked for from a map card, its sprites found among the scene's, the resources and the outfits.</summary>
    void WatchSaved()
    {
        int map = ServiceState.Current.watchReplay;
        ServiceState.Current.watchReplay = -1;
        var folder = DataFolder();
        if (map < 0 || folder == null || viewer == null) return;
        var byName = new Dictionary<string, Sprite>();
        foreach (var r in FindObjectsOfType<SpriteRenderer>(includeInactive: true))
            if (r.sprite != null) byName.TryAdd(r.sprite.name, r.sprite);
        foreach (var s in Resources.LoadAll<Sprite>("")) byName.TryAdd(s.name, s);
        // The run may have been made in clothes the stickman no longer wears: every outfit's pictures are found too.
        foreach (var outfit in Data.Config.GetSkinData()?.skinWraper ?? Array.Empty<Data.SkinWrapper>())
            foreach (var part in outfit.skinComponents)
                if (part.SpriteSkinCpn != null) byName.TryAdd(part.SpriteSkinCpn.name, part.SpriteSkinCpn);
        var effectByName = new Dictionary<string, ParticleSystem>();
        foreach (var p in FindObjectsOfType<ParticleSystem>(includeInactive: true))
            if (!p.driven) effectByName.TryAdd(p.gameObject.name, p);
        try
        {
            var saved = ReplayFile.Load(ReplayFile.PathFor(folder, map), n => byName.GetValueOrDefault(n), n => effectByName.GetValueOrDefault(n));
            viewer.Open(saved.tape, saved.marks, saved.map, saved.totals);
        }
        catch (ReplayFileException e)
        {
            Debug.LogWarning(e.Message);
        }
    }

    /// <summary>A run started over before its end is not kept.</summary>
    public void CancelRecord()
    {
        isRecording = false;
        StopHearingEffects();
        recording.Clear();
        recordingMarks.Clear();
    }

    void StopHearingEffects()
    {
        if (Engine.Current.Rendering.ParticleLog == recording) Engine.Current.Rendering.ParticleLog = null;
    }

    protected override void OnDestroy()
    {
        StopHearingEffects();
        base.OnDestroy();
    }

    public void PlayLastVideo()
    {
        if (LastTape == null || viewer == null) return;
        viewer.Open(last, lastMarks, LastMap, LastTotals);
    }

    void ShowPlayLast(bool on)
    {
        if (btnPlayLast != null && btnPlayLast.gameObject.activeSelf != on) btnPlayLast.gameObject.SetActive(on);
    }

    protected override void Update()
    {
        viewer?.RestoreRingWhenDue();
        if (btnReplay != null && btnReplay.isActiveAndEnabled && (viewer == null || !viewer.TakesKeys)
            && UserSettings.Current.Keys.Down(PlayerAction.Replay))
            PlayLastVideo();
        if (!isRecording && btnPlayLast != null && btnPlayLast.gameObject.activeSelf == (BadLogic.playing || LastTape == null || (viewer != null && viewer.IsOpen)))
            _Start();
    }

    /// <summary>A moment after the scene starts, once its map and stickman stand where they will.</summary>
    IEnumerator WatchWhenReady()
    {
        yield return new WaitForSecondsRealtime(0.3f);
        WatchSaved();
    }

    /// <summary>After the frame is drawn: what was drawn goes onto the tape.</summary>
    IEnumerator Sample()
    {
        while (isRecording)
        {
            yield return WaitForEndOfFrame.Instance;
            if (!isRecording) yield break;
            if (recording.FrameCount > 0 && !BadLogic.pause) clock += Time.unscaledDeltaTime;
            recording.Record(clock, Time.timeScale, Camera.main, Engine.Current.Rendering);
        }
    }

    // The scoring moments, told by the parts that score them.

    public static void NoteHit(string part, float force, int points) => Note(ReplayMarkKind.Hit, part, force, points);
    public static void NoteBoneBreak(string part) => Note(ReplayMarkKind.BoneBreak, part, 0f, 0);
    public static void NoteFlip(int points) => Note(ReplayMarkKind.Flip, "", 0f, points);
    public static void NoteRidePartLost(int count) => Note(ReplayMarkKind.RidePartLost, "", 0f, count);
    public static void NoteCoins(int coins) => Note(ReplayMarkKind.Coins, "", 0f, coins);

    /// <summary>Told every frame in the air with the air time so far: one mark per span, lengthened as it goes.</summary>
    public static void NoteAirTime(float seconds)
    {
        var r = Instance;
        if (r == null || !r.isRecording) return;
        if (r.airMark >= 0 && r.airMark < r.recordingMarks.Count && seconds >= r.recordingMarks[r.airMark].force)
        {
            var m = r.recordingMarks[r.airMark];
            m.force = seconds;
            r.recordingMarks[r.airMark] = m;
            return;
        }
        r.airMark = r.recordingMarks.Count;
        r.Add(ReplayMarkKind.AirTime, "", seconds, 0);
    }

    static void Note(ReplayMarkKind kind, string part, float force, int points)
    {
        var r = Instance;
        if (r == null || !r.isRecording) return;
        r.Add(kind, part, force, points);
    }

    void Add(ReplayMarkKind kind, string part, float force, int points)
    {
        if (recordingMarks.Count == recordingMarks.Capacity) return;
        recordingMarks.Add(new ReplayMark(clock, kind, part, force, points));
    }
}
