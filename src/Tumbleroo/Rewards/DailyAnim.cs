namespace Tumbleroo.Rewards;

/// <summary>The daily window's way in ("show") and out ("hide"); the ends of the animations call back here.</summary>
public sealed class DailyAnim : MonoBehaviour
{
    public Animator? anim;
    public RectTransform? rect;
    public bool ishow;

    public void showDaily()
    {
        if (anim == null) return;
        anim.enabled = true;
        anim.SetTrigger("show");
        ishow = false;
    }

    public void hideDaily()
    {
        if (anim == null)
        {
            HideGO();
            return;
        }
        anim.Rebind();
        anim.enabled = true;
        anim.SetTrigger("hide");
    }

    /// <summary>The end of "show".</summary>
    public void disableAnim()
    {
        if (anim != null) anim.enabled = false;
        ishow = true;
    }

    /// <summary>The end of "hide".</summary>
    public void HideGO()
    {
        var window = DailyManager.Instance?.winDaily ?? gameObject;
        window.SetActive(false);
        if (anim != null)
        {
            anim.enabled = false;
            anim.Rebind();
        }
    }
}
