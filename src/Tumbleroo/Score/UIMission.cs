using Tumbleroo.UI;

namespace Tumbleroo.Score;

/// <summary>
/// The map mission's heads-up dialog. It stays on screen through the run, so it leaves the back key
/// to the screen beneath it instead of closing.
/// </summary>
public class UIMission : Dialog<UIMission>
{
    UIMissionCanvas? canvas;

    public UIMissionCanvas? UIMissionCanvas => canvas ??= GetComponentInChildren<UIMissionCanvas>(includeInactive: true);

    protected override void Awake()
    {
        base.Awake();
        Cancelable = false;
    }

    public static void Show() => Open();
    public static void Hide() => Close();

    public override void OnBackPressed()
    {
        var menus = MenuManager.Instance;
        if (menus.IsAlive() && menus.menuStack.TryPeek(out var beneath) && beneath.IsAlive()) beneath.OnBackPressed();
    }
}
