namespace Tumbleroo.UI;

/// <summary>Plays the map panel's entrance; the animation's last frame calls <see cref="disableAnim"/>.</summary>
public sealed class PanelSelectAnim : MonoBehaviour
{
    public Animator? anim;

    public void show()
    {
        if (!anim.IsAlive()) return;
        anim.enabled = true;
        anim.Rebind();
        anim.SetTrigger("show");
    }

    /// <summary>Animation event at the end of the entrance.</summary>
    public void disableAnim()
    {
        if (StartManager.Instance.IsAlive()) StartManager.Instance.statusCoin(true);
    }
}
