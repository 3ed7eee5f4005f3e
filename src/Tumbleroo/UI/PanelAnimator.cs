namespace Tumbleroo.UI;

/// <summary>Plays a panel's "show" and "hide" from the start each time; animation events switch the panel or its animator off.</summary>
// Nothing places it yet: the coin fly-in panel will drive its animator through it.
public sealed class PanelAnimator : MonoBehaviour
{
    public Animator? anim;

    public void show() => Play("show");
    public void hide() => Play("hide");

    void Play(string trigger)
    {
        if (!anim.IsAlive()) return;
        anim.enabled = true;
        anim.Rebind();
        anim.SetTrigger(trigger);
    }

    /// <summary>Animation event: the panel is done.</summary>
    public void disableGO() => gameObject.SetActive(false);

    /// <summary>Animation event: the animation is done, stop stepping it.</summary>
    public void disableAnimator()
    {
        if (anim.IsAlive()) anim.enabled = false;
    }
}
