using Tumbleroo.UI;

namespace Tumbleroo.Rewards;

/// <summary>The lucky wheel dialog: the wheel, its spin controls and the close control. It is made anew at each opening.</summary>
public sealed class UILuckyWheels : Dialog<UILuckyWheels>
{
    public Animator? animator;
    public Button? first;

    public static void Show() => Open();
    public static void Hide() => Close();

    /// <summary>Opens the wheel and plays its way in: what the spin control and the end of a run do.</summary>
    public static void OpenWheel()
    {
        Show();
        Instance?.ShowAnim();
    }

    public override void OnDialogBecameVisible()
    {
        if (first != null && first.gameObject.activeInHierarchy && Engine.Current.Input.LastDevice != InputDevice.Pointer) FocusNavigator.Instance?.Focus(first);
    }

    public void ShowAnim()
    {
        animator ??= GetComponent<Animator>();
        if (animator == null) return;
        animator.Rebind();
        animator.SetBool("IN", true);
    }

    public void HideAnim()
    {
        animator ??= GetComponent<Animator>();
        if (animator == null)
        {
            OutAnim();
            return;
        }
        animator.SetBool("OUT", true);
    }

    /// <summary>The end of the way out.</summary>
    public void OutAnim() => Hide();

    /// <summary>The back key leaves like the close control, but never while the wheel turns or a prize waits.</summary>
    public override void OnBackPressed()
    {
        var wheel = GetComponentInChildren<UILuckyWheelsManagers>();
        if (wheel != null && wheel.Busy) return;
        GetComponentInChildren<UILuckyWheelsBtnX>()?.Click();
    }
}
