namespace Tumbleroo.UI;

/// <summary>The full-screen fade: "show" darkens the screen, "hide" clears it, each from wherever the fade stands.</summary>
public sealed class FadeScript : MonoBehaviour
{
    public Animator? anim;

    public void showFade() => Play("show");
    public void hideFade() => Play("hide");

    void Play(string trigger)
    {
        gameObject.SetActive(true);
        if (!anim.IsAlive()) return;
        anim.enabled = true;
        anim.SetTrigger(trigger);
    }

    /// <summary>Animation event at the end of a fade.</summary>
    public void DisableAnim()
    {
        if (anim.IsAlive()) anim.enabled = false;
    }
}
