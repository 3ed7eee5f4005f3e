using Tumbleroo.Services;
using Tumbleroo.Shop;

namespace Tumbleroo.UI;

/// <summary>
/// The menu from the keyboard and the pad: Enter (or A) plays, Escape (or B) asks to quit; in map selection Left and Right
/// page through the maps, Enter chooses or unlocks the map in the middle (or presses a user card's PLAY or NEW MAP), Escape goes back; on the
/// exit confirmation Enter quits and Escape stays. Open dialogs and a running fade take the keys.
/// </summary>
public sealed class MenuKeyboard : MonoBehaviour
{
    public StartManager? start;
    public ScrollSnap? mapList;

    protected override void Update()
    {
        if (!start.IsAlive() || DialogOpen() || Leaving() || AdNetworkManager.Showing) return;
        // Escape acts on release, as the back key of the dialogs does.
        var keys = UserSettings.Current.Keys;
        bool back = keys.Up(PlayerAction.Back);
        // While the focus ring shows, Enter and the arrows press and move it instead.
        bool ring = FocusNavigator.Owns();
        bool enter = !ring && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.PadA));
        if (Shown(start.panelExit))
        {
            if (back) start.exitNo();
            else if (enter) start.exitYes();
            return;
        }
        if (Shown(start.panelMap))
        {
            if (back) start.clickbackMap();
            else if (enter) ChooseOrUnlock();
            else if (!ring && mapList.IsAlive() && (Input.GetKeyDown(KeyCode.Left) || Input.GetKeyDown(KeyCode.PadLeft))) mapList.PreviousScreen();
            else if (!ring && mapList.IsAlive() && (Input.GetKeyDown(KeyCode.Right) || Input.GetKeyDown(KeyCode.PadRight))) mapList.NextScreen();
            return;
        }
        if (back) start.clickExit();
        else if (enter) start.clickPlay();
    }

    void ChooseOrUnlock()
    {
        var maps = SelectMapManager.Instance;
        if (!maps.IsAlive() || !mapList.IsAlive()) return;
        int page = mapList.TargetPage;
        if (page >= maps.btnsChooseMap.Length && page < mapList.PageCount)
        {
            mapList.ChildObjects[page].GetComponent<CardAction>()?.Press();
            return;
        }
        if (page < 0 || page >= maps.btnsChooseMap.Length || !maps.btnsChooseMap[page].IsAlive()) return;
        var card = maps.btnsChooseMap[page];
        if (card.unlocked) card.clickChooseMap();
        else card.clickUnlock();
    }

    static bool DialogOpen()
    {
        var menus = MenuManager.Instance;
        if (!menus.IsAlive()) return false;
        foreach (var d in menus.dialogs)
            if (d.IsAlive() && d.gameObject.activeInHierarchy) return true;
        return false;
    }

    /// <summary>A chosen map is fading out; nothing more may be chosen.</summary>
    bool Leaving() => start!.fadeScipt.IsAlive() && start.fadeScipt.gameObject.activeInHierarchy;

    static bool Shown(GameObject? go) => go.IsAlive() && go.activeInHierarchy;
}
