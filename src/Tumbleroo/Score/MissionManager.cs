namespace Tumbleroo.Score;

/// <summary>
/// The run challenge's panel: the reward, the challenge text and its progress. Its animator slides
/// it in ("show", "showend") and out ("hide"); the end of "hide" deactivates it.
/// </summary>
public class MissionManager : MonoBehaviour
{
    public Animator? animator;
    public Text? txtCoinCompleted;
    public Text? txtInfoMission;
    public Text? txtStatic;
    public Color colorCompleted = Color.FromHex("#7CFF5A");

    protected override void Awake() => TickNormal();

    public void ShowMission() => Play("show");

    // Nothing calls this yet; it stays as one of the mission panel's listed operations.
    public void HideMission()
    {
        if (animator == null) return;
        animator.enabled = true;
        animator.SetTrigger("hide");
    }

    public void showMissionOnEndGame() => Play("showend");

    void Play(string trigger)
    {
        gameObject.SetActive(true);
        if (animator == null) return;
        animator.enabled = true;
        animator.SetTrigger(trigger);
    }

    public void setInfoMission(string cointake, string info, string txtstatic)
    {
        if (txtCoinCompleted != null) txtCoinCompleted.text = cointake;
        if (txtInfoMission != null) txtInfoMission.text = info;
        if (txtStatic != null) txtStatic.text = txtstatic;
    }

    public void TickCompleted() => Tint(colorCompleted);

    public void TickNormal() => Tint(Color.white);

    void Tint(Color c)
    {
        if (txtStatic != null) txtStatic.color = c;
        if (txtInfoMission != null) txtInfoMission.color = c;
    }

    /// <summary>Bound to the end of the "hide" animation.</summary>
    public void eventAimHide() => gameObject.SetActive(false);

    /// <summary>Animation event: the panel holds still without its animator.</summary>
    public void _disableAnim()
    {
        if (animator != null) animator.enabled = false;
    }
}
