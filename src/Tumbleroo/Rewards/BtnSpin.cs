/*
 * Mirrors the spin state held by SpinManagers onto a menu button. The active and off objects are
 * switched on events: EventLoad while the component is enabled, and BtnWheels_Click from Start
 * until OnDestroy. The two labels are instead polled each frame through OnDisplay, which remembers
 * the last values shown and writes text only on a difference.
 */
using System.Globalization;

namespace Tumbleroo.Rewards;

/// <summary>The menu's spin control: the free turns left, the time until they come back, and the way into the wheel.</summary>
public sealed class BtnSpin : MonoBehaviour
{
    public GameObject? aniStatus;
    public Text? txtCurrentPlayTurn, txtResetTime;
    public bool isActive;
    public GameObject? SpinActive, SpinOff;
    public Button? btnSpin;

    static SpinManagers spinInstance => SpinManagers.Instance;

    /// <summary>
    /// The turn count starts at int.MinValue so that even a first count of 0 differs and gets
    /// written.
    /// </summary>
    int shownSeconds = -1, shownTurns = int.MinValue;

    protected override void Start()
    {
        btnSpin ??= GetComponent<Button>();
        btnSpin?.onClick.AddListener(UILuckyWheels.OpenWheel);
        EventDispatcher.Instance.RegisterListener(EventID.BtnWheels_Click, ResetDisplay);
        Shown(SpinActive, false);
        Shown(SpinOff, false);
        OnLoad();
    }

    protected override void OnDestroy()
    {
        if (EventDispatcher.HasInstance()) EventDispatcher.Instance.RemoveListener(EventID.BtnWheels_Click, ResetDisplay);
    }

    protected override void OnEnable()
    {
        SpinManagers.EventLoad += OnLoad;
        // Events raised while disabled were not heard, so the state is read again here.
        OnLoad();
    }

    protected override void OnDisable() => SpinManagers.EventLoad -= OnLoad;

    void ResetDisplay(object? _)
    {
        OnResetFeature();
        OnDisplay();
    }

    public void OnLoad() => OnResetFeature();

    public void OnResetFeature()
    {
        isActive = spinInstance.GetCurrentTurn() > 0;
        Shown(SpinActive, isActive);
        Shown(SpinOff, !isActive);
        Shown(aniStatus, isActive);
    }

    protected override void Update() => OnDisplay();

    /// <summary>The labels change once a second at most, so the text is only rebuilt then.</summary>
    public void OnDisplay()
    {
        float left = spinInstance.GetArchiveTime();
        // -1 means no countdown: with 0.4 seconds left n is 0 and the label reads 0:0, and only at
        // zero does n become -1 and clear it.
        int n = left > 0 ? (int)left : -1;
        // The shown value is recorded only when a label exists, so one assigned later is still
        // filled.
        if (n != shownSeconds && txtResetTime != null)
        {
            shownSeconds = n;
            txtResetTime.text = left > 0 ? ResetText(n) : "";
        }
        int turns = spinInstance.GetCurrentTurn();
        if (turns != shownTurns && txtCurrentPlayTurn != null)
        {
            shownTurns = turns;
            txtCurrentPlayTurn.text = turns.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>"Reset Time \n 1:5" for 65 seconds: minutes and seconds without leading zeros.</summary>
    public static string ResetText(int seconds) =>
        "Reset Time \n " + (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString(CultureInfo.InvariantCulture);

    static void Shown(GameObject? go, bool on) { if (go != null) go.SetActive(on); }
}
