using Tumbleroo.Sim;

namespace Tumbleroo.UI;

/// <summary>
/// Keyboard play beside the pointer. Space held and released is the launch control; the arrow keys,
/// P and Enter press the screen's own buttons, so a key works exactly when its button could be
/// clicked, with the same pop and sound. Escape is the back key, handled by the menu manager.
/// </summary>
public class GamePlayKeys : MonoBehaviour
{
    public GUIManager? screen;
    public PlayerControlManager? control;
    public Button? launch, prevPose, nextPose, pause, resume, playAgain;

    protected override void Update()
    {
        Launch();
        if (Input.GetKeyDown(KeyCode.Left)) Press(prevPose);
        if (Input.GetKeyDown(KeyCode.Right)) Press(nextPose);
        if (Input.GetKeyDown(KeyCode.P)) Press(Live(resume) ? resume : pause);
        if (Input.GetKeyDown(KeyCode.Return)) Press(playAgain);
    }

    /// <summary>The launch control is held by Space only while it could be pressed with the pointer.</summary>
    void Launch()
    {
        if (control == null) return;
        if (Input.GetKeyDown(KeyCode.Space) && !control.pressing && Live(launch) && !Frozen()) control.OnStartPress();
        if (Input.GetKeyUp(KeyCode.Space) && control.pressing) control.OnFinishPress();
    }

    bool Frozen() => screen != null && screen.pauseManager != null && screen.pauseManager.gameObject.activeInHierarchy;

    static void Press(Button? b)
    {
        if (Live(b)) b!.onClick.Invoke();
    }

    static bool Live(Button? b) => b.IsAlive() && b.isActiveAndEnabled && b.IsInteractable();
}
