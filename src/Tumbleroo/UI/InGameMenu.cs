namespace Tumbleroo.UI;

/// <summary>
/// The in-game screen as the scene's base menu, so the back key reaches it through the menu manager:
/// it pauses a run, resumes from the pause panel and leaves the result screen for the menu.
/// </summary>
public sealed class InGameMenu : Menu<InGameMenu>
{
    public GUIManager? screen;

    protected override void Start()
    {
        if (MenuManager.Instance.IsAlive()) MenuManager.Instance.OpenMenu(this);
    }

    public override void OnBackPressed()
    {
        if (screen == null || Services.ReplayRecorderManager.Instance?.viewer?.TakesKeys == true) return;
        if (screen.PanelShopOutfit.IsAlive() && screen.PanelShopOutfit.activeSelf)
            screen.PanelShopOutfit.GetComponentInChildren<Shop.ShopOutfitBtnX>()?.click();
        else if (screen.pauseManager != null && screen.pauseManager.gameObject.activeSelf) screen.hidePause();
        else if (screen.backgroundEnd.IsAlive() && screen.backgroundEnd.activeSelf) screen.ClickToMenu();
        else if (screen.btnPause.IsAlive() && screen.btnPause.activeInHierarchy) screen.showPause();
    }
}
