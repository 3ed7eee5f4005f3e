using Tumbleroo.Services;
using Tumbleroo.Platform.UI;

namespace Tumbleroo.UI;

/// <summary>
/// The scene's stack of menus and list of open dialogs. Whatever opens last is drawn on top (its
/// canvas gets the highest sort order plus one); closing uncovers what was below; the back key
/// (Escape or the pad's B, on release) goes to whatever is uncovered. Entries whose objects died with a scene are
/// skipped everywhere.
/// </summary>
public sealed class MenuManager : SceneSingleton<MenuManager>
{
    /// <summary>Opened at creation when set.</summary>
    public UITemplate? mainMenu;
    public UITemplate?[] menuTemplates = Array.Empty<UITemplate?>();
    public UITemplate?[] dialogTemplates = Array.Empty<UITemplate?>();

    public readonly Stack<Menu> menuStack = new();
    public readonly List<Dialog> dialogs = new();

    protected override void Awake()
    {
        base.Awake();
        if (mainMenu == null) return;
        var menu = Instantiate(mainMenu.prefab, transform).GetComponent<Menu>();
        if (menu != null) OpenMenu(menu);
        else Debug.LogError($"Main menu template {mainMenu.prefab.Name} has no menu on its root");
    }

    protected override void Update()
    {
        // A key being bound in the settings is not a back press.
        if (FocusNavigator.Instance.IsAlive() && FocusNavigator.Instance.suspended) return;
        if (AdNetworkManager.Showing) return;
        if (UserSettings.Current.Keys.Up(PlayerAction.Back) && consumedBack != Time.frameCount) OnBackKey();
    }

    int consumedBack = -1;

    /// <summary>The dialog the back key would close now, or null when it goes to a menu or nowhere.</summary>
    public Dialog? BackTarget()
    {
        Prune();
        return dialogs.Count == 0 ? null : Uncover(deep: false).dialog;
    }

    /// <summary>A dialog that handled this frame's back press itself; nothing else takes it.</summary>
    public void ConsumeBack() => consumedBack = Time.frameCount;

    public T CreateInstance<T>() where T : Menu => Make<T>(GetTemplate<T>());
    public T CreateDialog<T>() where T : Dialog => Make<T>(GetDialogTemplate<T>());

    public UITemplate GetTemplate<T>() where T : Menu => Find<T>(menuTemplates);
    public UITemplate GetDialogTemplate<T>() where T : Dialog => Find<T>(dialogTemplates);

    static UITemplate Find<T>(UITemplate?[] templates)
    {
        foreach (var t in templates)
            if (t != null && t.type == typeof(T)) return t;
        throw new MissingReferenceException("Prefab not found for type " + typeof(T).Name);
    }

    T Make<T>(UITemplate template) where T : MonoBehaviour
    {
        var go = Instantiate(template.prefab, transform);
        var made = go.GetComponent<T>();
        if (made != null) return made;
        Destroy(go);
        throw new MissingReferenceException($"Template {template.prefab.Name} has no {typeof(T).Name} on its root");
    }

    public void OpenMenu(Menu instance)
    {
        Prune();
        int top = HighestDialogOrder(deep: false);
        if (menuStack.Count > 0)
        {
            if (instance.DisableMenusUnderneath)
            {
                foreach (var m in menuStack)
                {
                    m.gameObject.SetActive(false);
                    if (m.DisableMenusUnderneath) break;
                }
            }
            if (OrderOf(menuStack.Peek()) is int under && under > top) top = under;
        }
        SetOrder(instance.GetComponent<Canvas>(), top + 1);
        if (menuStack.Count > 0) menuStack.Peek().OnMenuBecameInvisible();
        instance.OnMenuBecameVisible();
        if (!menuStack.Contains(instance)) menuStack.Push(instance);
        Debug.Log("OpenMenu: " + instance.gameObject.name);
    }

    public void CloseMenu(Menu menu)
    {
        Prune();
        if (menuStack.Count == 0)
        {
            Debug.LogError($"{menu.GetType().Name} cannot be closed because menu stack is empty");
            return;
        }
        if (menuStack.Peek() != menu)
        {
            Debug.LogError($"{menu.GetType().Name} cannot be closed because it is not on top of stack");
            return;
        }
        CloseTopMenu();
    }

    public void CloseTopMenu()
    {
        Prune();
        if (menuStack.Count == 0) return;
        var closing = menuStack.Pop();
        if (closing.DestroyWhenClosed) closing.ForgetInstance();
        Dismiss(closing.gameObject, closing.DestroyWhenClosed);
        if (dialogs.Count == 0)
        {
            if (menuStack.Count == 0) return;
            menuStack.Peek().OnMenuBecameVisible();
            ReactivateMenus();
            return;
        }
        Reveal(deep: false, onlyActiveDialogs: false);
    }

    public void OpenDialog(Dialog instance)
    {
        Prune();
        int top = HighestDialogOrder(deep: true);
        if (menuStack.Count > 0 && OrderOf(menuStack.Peek()) is int m && m > top) top = m;
        SetOrder(instance.GetComponentInChildren<Canvas>(), top + 1);
        if (!dialogs.Contains(instance)) dialogs.Add(instance);
        if (menuStack.Count > 0) menuStack.Peek().OnMenuBecameInvisible();
        instance.OnDialogBecameVisible();
    }

    public void CloseDialog(Dialog instance)
    {
        Prune();
        if (!dialogs.Remove(instance)) return;
        if (instance.DestroyWhenClosed) instance.ForgetInstance();
        Dismiss(instance.gameObject, instance.DestroyWhenClosed);
        if (menuStack.Count == 0 && dialogs.Count == 0) return;
        Reveal(deep: true, onlyActiveDialogs: true);
    }

    void OnBackKey()
    {
        Prune();
        if (dialogs.Count == 0)
        {
            if (menuStack.Count > 0) menuStack.Peek().OnBackPressed();
            return;
        }
        var (menu, dialog) = Uncover(deep: false);
        if (dialog != null) dialog.OnBackPressed();
        else menu?.OnBackPressed();
    }

    /// <summary>Shows what the uncover rule picks after a close.</summary>
    void Reveal(bool deep, bool onlyActiveDialogs)
    {
        var (menu, dialog) = Uncover(deep);
        if (dialog != null)
        {
            if (!onlyActiveDialogs) dialog.gameObject.SetActive(true);
            if (dialog.gameObject.activeInHierarchy) dialog.OnDialogBecameVisible();
        }
        else if (menu != null)
        {
            ReactivateMenus();
            menu.OnMenuBecameVisible();
        }
    }

    /// <summary>
    /// What a close or the back key uncovers: the last dialog (in opening order) drawn above the
    /// reference, else the top menu. The reference is the top menu's draw order, or with no menu the
    /// first dialog's, which is why that first dialog is never picked itself.
    /// </summary>
    (Menu? menu, Dialog? dialog) Uncover(bool deep)
    {
        Menu? candidate = menuStack.Count > 0 ? menuStack.Peek() : null;
        int reference;
        if (candidate == null)
        {
            if (dialogs.Count == 0 || OrderOf(dialogs[0], deep) is not int first) return (null, null);
            reference = first;
        }
        else reference = OrderOf(candidate) ?? int.MinValue;

        Dialog? chosen = null;
        foreach (var d in dialogs)
        {
            if (OrderOf(d, deep) is int order && order > reference)
            {
                chosen = d;
                candidate = null;
            }
        }
        return (candidate, chosen);
    }

    void ReactivateMenus()
    {
        foreach (var m in menuStack)
        {
            m.gameObject.SetActive(true);
            if (m.DisableMenusUnderneath) break;
        }
    }

    int HighestDialogOrder(bool deep)
    {
        int top = 0;
        foreach (var d in dialogs)
            if (OrderOf(d, deep) is int order && order > top) top = order;
        return top;
    }

    static int? OrderOf(Menu m) => m.GetComponent<Canvas>()?.sortingOrder;

    static int? OrderOf(Dialog d, bool deep) =>
        (deep ? d.GetComponentInChildren<Canvas>() : d.GetComponent<Canvas>())?.sortingOrder;

    static void SetOrder(Canvas? canvas, int order)
    {
        if (canvas != null) canvas.sortingOrder = order;
    }

    /// <summary>A destroyed one is also hidden at once: the destroy itself waits for the end of the frame.</summary>
    static void Dismiss(GameObject go, bool destroy)
    {
        go.SetActive(false);
        if (destroy) Destroy(go);
    }

    /// <summary>Drops entries whose objects were destroyed (with a scene, or by other code).</summary>
    void Prune()
    {
        dialogs.RemoveAll(static d => !d.IsAlive());
        if (AllAlive()) return;
        var alive = menuStack.Where(m => m.IsAlive()).Reverse().ToArray();
        menuStack.Clear();
        foreach (var m in alive) menuStack.Push(m);
    }

    bool AllAlive()
    {
        foreach (var m in menuStack)
            if (!m.IsAlive()) return false;
        return true;
    }
}
