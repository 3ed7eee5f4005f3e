using Tumbleroo.UI;

namespace Tumbleroo.Rewards;

/// <summary>The reward dialog after a spin: the prize, single and doubled, and the choice between them.</summary>
public sealed class UILuckyWheelsRewarded : Dialog<UILuckyWheelsRewarded>
{
    public Animator? animator;
    public Button? first;

    public static void Show() => Open();
    public static void Hide() => Close();

    protected override void Awake()
    {
        base.Awake();
        // The prize must be taken: the back key does not throw it away.
        Cancelable = false;
    }

    public override void OnDialogBecameVisible()
    {
        if (first != null && Engine.Current.Input.LastDevice != InputDevice.Pointer) FocusNavigator.Instance?.Focus(first);
    }

    public void InAnim()
    {
        animator ??= GetComponent<Animator>();
        if (animator == null) return;
        animator.Rebind();
        animator.SetBool("IN", true);
    }

    public void OutAnim()
    {
        animator ??= GetComponent<Animator>();
        if (animator == null || !gameObject.activeInHierarchy) OutEvent();
        else animator.SetBool("OUT", true);
    }

    /// <summary>The end of the way out.</summary>
    public void OutEvent() => Hide();
}
