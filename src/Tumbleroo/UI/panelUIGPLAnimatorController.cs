namespace Tumbleroo.UI;

/// <summary>Slides the pre-run panel in and out; the end of "Out" switches the panel off.</summary>
public class panelUIGPLAnimatorController : MonoBehaviour
{
    Animator? animator;

    Animator? Anim => animator ??= GetComponent<Animator>();

    /// <summary>Every showing starts from the hidden pose with both bools cleared.</summary>
    protected override void OnEnable() => Anim?.Rebind();

    /// <summary>Each direction clears the other, so a panel called back while it is still leaving turns round.</summary>
    public void In() => Set("In", "Out");

    public void Out() => Set("Out", "In");

    void Set(string on, string off)
    {
        if (Anim == null) return;
        Anim.SetBool(off, false);
        Anim.SetBool(on, true);
    }

    /// <summary>Called by the end of the "Out" animation.</summary>
    public void Off() => gameObject.SetActive(false);
}
