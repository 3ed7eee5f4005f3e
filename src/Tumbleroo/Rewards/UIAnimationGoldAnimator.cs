namespace Tumbleroo.Rewards;

/// <summary>Plays the reward panel's animation for a prize; its end (an animation event) hands the prize over and closes the panel.</summary>
public sealed class UIAnimationGoldAnimator : MonoBehaviour
{
    public Animator? animator;
    public Action? cbreturnAnim;

    public void SetOnStart(Action? callback) => cbreturnAnim = callback;

    public void ActiveAnimation(TypeAnimation typeAnimation)
    {
        animator ??= GetComponent<Animator>();
        if (animator == null)
        {
            Hide();
            return;
        }
        animator.Rebind();
        animator.SetTrigger(typeAnimation.ToString());
    }

    public void Hide()
    {
        var callback = cbreturnAnim;
        cbreturnAnim = null;
        callback?.Invoke();
        UIAnimationGold.Hide();
        animator?.Rebind();
    }
}
