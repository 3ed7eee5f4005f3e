using Tumbleroo.Services;
using Tumbleroo.Sim;

namespace Tumbleroo.UI;

/// <summary>
/// Keyboard and pad play beside the pointer, through the player's key bindings. The launch key (or
/// the pad's A) held and released is the launch control; the pose keys, pause, retry, eject and
/// Enter press the screen's own buttons, so a key works exactly when its button could be clicked,
/// with the same pop and sound. Back is the menu manager's. A pad unplugged during a run pauses it.
/// While the focus ring shows, Enter and the arrows are the ring's.
/// </summary>
public class GamePlayKeys : MonoBehaviour
{
    public GUIManager? screen;
    public PlayerControlManager? control;
    public Button? launch, prevPose, nextPose, pause, resume, playAgain, eject;

    protected override void Update()
    {
        // The settings dialog takes the keys while it is open (a key being bound must not also act).
        if (SettingsDialog.Instance is SettingsDialog open && open.gameObject.activeInHierarchy) return;
        // An advert over the screen takes the keys (it closes on the back key itself).
        if (AdNetworkManager.Showing) return;
        var keys = UserSettings.Current.Keys;
        Launch(keys);
        bool ring = FocusNavigator.Owns();
        if (!ring && keys.Down(PlayerAction.PoseLeft)) Press(prevPose);
        if (!ring && keys.Down(PlayerAction.PoseRight)) Press(nextPose);
        if (keys.Down(PlayerAction.Pause)) Press(Live(resume) ? resume : pause);
        if (keys.Down(PlayerAction.Eject)) Press(eject);
        if (keys.Down(PlayerAction.Retry)) Retry();
        if (!ring && Input.GetKeyDown(KeyCode.Return)) Press(playAgain);
        if (Engine.Current.Input.PadRemoved && !Live(resume)) Press(pause);
    }

    /// <summary>Starts the run over from the pre-run panel; on the result screen it plays again.</summary>
    void Retry()
    {
        if (Live(playAgain)) Press(playAgain);
        else if (control != null && !BadLogic.pause) control.click_Reset();
    }

    /// <summary>The launch control is held by its key only while it could be pressed with the pointer.</summary>
    void Launch(KeyBindings keys)
    {
        if (control == null) return;
        // A press on the ring's focused button is the ring's, not a launch, unless the ring is on the launch control itself.
        var ring = FocusNavigator.Instance;
        bool onLaunch = FocusNavigator.Owns() && ring!.focused == launch;
        bool padOrEnterDown = Input.GetKeyDown(KeyBindings.PadOf(PlayerAction.Launch)) || onLaunch && Input.GetKeyDown(KeyCode.Return);
        bool down = Input.GetKeyDown(keys.KeyOf(PlayerAction.Launch)) || (onLaunch || !FocusNavigator.Owns()) && padOrEnterDown;
        if (down && !control.pressing && Live(launch) && !Frozen())
        {
            FocusNavigator.Instance?.Hide();
            control.OnStartPress();
        }
        if ((keys.Up(PlayerAction.Launch) || Input.GetKeyUp(KeyCode.Return)) && control.pressing) control.OnFinishPress();
    }

    bool Frozen() => screen != null && screen.CoversRun;

    static void Press(Button? b)
    {
        if (Live(b)) b!.onClick.Invoke();
    }

    static bool Live(Button? b) => b.IsAlive() && b.isActiveAndEnabled && b.IsInteractable();
}
