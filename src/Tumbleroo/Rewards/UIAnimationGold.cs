using Tumbleroo.UI;

namespace Tumbleroo.Rewards;

/// <summary>The panel that shows what the wheel paid: coins, a ride or an outfit rising into view.</summary>
public sealed class UIAnimationGold : Dialog<UIAnimationGold>
{
    UIAnimatorGoldCanvas? uIAnimatorGoldCanvas;

    public static void Show() => Open();
    public static void Hide() => Close();

    protected override void Awake()
    {
        base.Awake();
        // It closes by itself when the prize has landed.
        Cancelable = false;
    }

    public UIAnimatorGoldCanvas? UIAnimationGoldAnimator => uIAnimatorGoldCanvas ??= GetComponentInChildren<UIAnimatorGoldCanvas>(includeInactive: true);
}
