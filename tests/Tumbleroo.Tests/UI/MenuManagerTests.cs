/*
 * Drives MenuManager with small menus and dialogs made for the purpose, checking draw order, back
 * key handling, closing rules and visibility callbacks. Manager builds the manager from a prefab
 * with its template lists filled in, after which the static Open, Show, Close and Hide calls of
 * the nested types act on it. Those types write to the shared Calls list, which tests clear just
 * before the step they want to observe. A HeadlessHost must exist before Manager is called.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

public class MenuManagerTests
{
    /// <summary>
    /// Static because the manager creates the menus and dialogs itself, so a test has no chance to
    /// hand them a list. Tests of one class run one after another, which keeps their entries apart.
    /// </summary>
    public static readonly List<string> Calls = new();

    public sealed class HomeMenu : SimpleMenu<HomeMenu>
    {
        public override void OnMenuBecameVisible() => Calls.Add("Home visible");
        public override void OnMenuBecameInvisible() => Calls.Add("Home invisible");
    }

    public sealed class ShopMenu : SimpleMenu<ShopMenu>
    {
        public override void OnMenuBecameVisible() => Calls.Add("Shop visible");
    }

    public sealed class DialogA : Dialog<DialogA>
    {
        public override void OnDialogBecameVisible() => Calls.Add("A visible");
    }

    public sealed class DialogB : Dialog<DialogB>
    {
        public override void OnDialogBecameVisible() => Calls.Add("B visible");
    }

    public sealed class StubbornDialog : Dialog<StubbornDialog>
    {
        protected override void Awake()
        {
            base.Awake();
            // Set after the base Awake, so the back key finds the dialog non-cancelable from its
            // creation on.
            Cancelable = false;
        }
    }

    public sealed class KeptDialog : Dialog<KeptDialog>
    {
        /// <summary>
        /// Plain instance state: a value set here survives a close and reopen if the object itself
        /// was kept, and would be 0 on a new copy.
        /// </summary>
        public int page;

        protected override void Awake()
        {
            base.Awake();
            DestroyWhenClosed = false;
        }
    }

    /// <summary>
    /// Left out of the template lists in Manager, so that opening it takes the failure path.
    /// </summary>
    public sealed class Untemplated : Dialog<Untemplated> { }

    /// <summary>
    /// Wraps the type in a prefab whose factory builds a new canvas object on each run. The Canvas
    /// is added before the component, so it is already there when that component wakes, and Order
    /// reads its sorting order later.
    /// </summary>
    static UITemplate Template<T>() where T : MonoBehaviour, new() => UITemplate.Of<T>(new Prefab(typeof(T).Name, () =>
    {
        var go = new GameObject(typeof(T).Name);
        go.AddComponent<Canvas>();
        go.AddComponent<T>();
        return go;
    }));

    static MenuManager Manager(bool withMenu)
    {
        Calls.Clear();
        MenuManager m = null!;
        // Fields are set before the creation hook, as a scene build does.
        EngineObject.Instantiate(new Prefab("MenuManager", () =>
        {
            var go = new GameObject("MenuManager");
            m = go.AddComponent<MenuManager>();
            if (withMenu) m.mainMenu = Template<HomeMenu>();
            // The null entries here and in the dialog list stand for empty slots: the template
            // lookup has to step over them to reach the types listed behind them.
            m.menuTemplates = new[] { null, Template<HomeMenu>(), Template<ShopMenu>() };
            m.dialogTemplates = new[] { Template<DialogA>(), null, Template<DialogB>(), Template<StubbornDialog>(), Template<KeptDialog>() };
            return go;
        }));
        return m;
    }

    static int Order(MonoBehaviour c) => c.GetComponent<Canvas>()!.sortingOrder;

    /// <summary>
    /// Runs a frame with the key down and another with it up, so that a second call counts as a new
    /// press and not as the same key still held.
    /// </summary>
    static void Back(HeadlessHost host)
    {
        host.Input.Press(KeyCode.Escape);
        host.Frame();
        host.Input.Release(KeyCode.Escape);
        host.Frame();
    }

    [Fact]
    public void Over_a_menu_each_dialog_is_drawn_above_the_last_and_closing_the_top_one_uncovers_the_one_below()
    {
        using var host = new HeadlessHost();
        var m = Manager(withMenu: true);
        Assert.Equal(1, Order(HomeMenu.Instance!));
        DialogA.Open();
        DialogB.Open();
        Assert.Equal(2, Order(DialogA.Instance!));
        Assert.Equal(3, Order(DialogB.Instance!));
        Calls.Clear();

        DialogB.Close();
        // DialogB adds its own entry when it becomes visible, so this exact list also shows that
        // closing it reports nothing but the uncovered DialogA.
        Assert.Equal(new[] { "A visible" }, Calls);
        Assert.Null(DialogB.Instance);

        // Opening A again does not list it twice but lifts it above everything.
        DialogB.Open();
        // DialogA is already open below DialogB. The count stays at 2 while its order moves from 2
        // to one above DialogB.
        DialogA.Open();
        Assert.Equal(2, m.dialogs.Count);
        Assert.Equal(Order(DialogB.Instance!) + 1, Order(DialogA.Instance!));
    }

    [Fact]
    public void The_back_key_goes_to_what_is_on_top_and_a_non_cancelable_dialog_holds_it()
    {
        using var host = new HeadlessHost();
        var m = Manager(withMenu: true);
        StubbornDialog.Open();
        host.Frame();
        Back(host);
        Assert.True(StubbornDialog.Instance.IsAlive());

        // DialogA now covers the stubborn dialog, so one back press closes DialogA and goes no
        // further: one dialog is left in the list and the menu stays on its stack.
        DialogA.Open();
        Back(host);
        Assert.Null(DialogA.Instance);
        Assert.Single(m.dialogs);
        host.Frame();
        Assert.Single(m.menuStack);
    }

    [Fact]
    public void With_no_menu_the_first_dialog_is_only_the_reference()
    {
        using var host = new HeadlessHost();
        // Without a main menu the first dialog takes the place of the base screen. Back does not
        // close it, and closing a dialog above it does not report it as visible again.
        var m = Manager(withMenu: false);
        DialogA.Open();
        host.Frame();
        Back(host);
        Assert.True(DialogA.Instance.IsAlive());

        DialogB.Open();
        Calls.Clear();
        DialogB.Close();
        Assert.Empty(Calls);

        DialogB.Open();
        Back(host);
        Assert.Null(DialogB.Instance);
        // The second dialog is still an ordinary one: back removes it and leaves the base dialog
        // as the sole entry.
        Assert.Equal(new[] { (Dialog)DialogA.Instance }, m.dialogs);
    }

    [Fact]
    public void A_dialog_kept_on_close_comes_back_as_the_same_object_with_its_state()
    {
        using var host = new HeadlessHost();
        Manager(withMenu: true);
        KeptDialog.Open();
        var first = KeptDialog.Instance!;
        first.page = 3;
        KeptDialog.Close();
        // A frame passes after the close, so that a destruction put off to the end of the frame
        // would have happened before the object is checked.
        host.Frame();
        Assert.True(first.IsAlive());
        Assert.False(first.gameObject.activeSelf);

        KeptDialog.Open();
        Assert.Same(first, KeptDialog.Instance);
        Assert.True(first.gameObject.activeSelf);
        Assert.Equal(3, first.page);
    }

    [Fact]
    public void Menus_hide_the_ones_underneath_and_closing_them_out_of_order_is_refused()
    {
        using var host = new HeadlessHost();
        Debug.ClearRecent();
        var m = Manager(withMenu: true);
        Assert.True(Debug.Saw(LogLevel.Info, "OpenMenu: HomeMenu"));
        var home = HomeMenu.Instance!;
        ShopMenu.Show();
        Assert.False(home.gameObject.activeSelf);
        Assert.Equal(2, Order(ShopMenu.Instance!));

        // HomeMenu lies under ShopMenu, so the request is refused with a logged error and both
        // menus stay on the stack.
        m.CloseMenu(home);
        Assert.True(Debug.Saw(LogLevel.Error, "HomeMenu cannot be closed because it is not on top of stack"));
        Assert.Equal(2, m.menuStack.Count);

        Calls.Clear();
        ShopMenu.Hide();
        Assert.True(home.gameObject.activeSelf);
        Assert.Equal(new[] { "Home visible" }, Calls);

        HomeMenu.Hide();
        // Hiding HomeMenu has emptied the stack, so closing through the reference taken earlier
        // reaches the other error, the one for an empty stack.
        m.CloseMenu(home);
        Assert.True(Debug.Saw(LogLevel.Error, "HomeMenu cannot be closed because menu stack is empty"));
    }

    [Fact]
    public void A_dialog_without_a_template_fails_with_its_name_and_nothing_opens()
    {
        using var host = new HeadlessHost();
        var m = Manager(withMenu: true);
        // The exception leaves no trace behind: the dialog list is still empty and no instance is
        // registered.
        var e = Assert.Throws<MissingReferenceException>(() => Untemplated.Open());
        Assert.Equal("Prefab not found for type Untemplated", e.Message);
        Assert.Empty(m.dialogs);
        Assert.Null(Untemplated.Instance);
    }

    [Fact]
    public void A_click_on_a_dialog_does_not_reach_the_menu_under_it()
    {
        using var host = new HeadlessHost();
        Manager(withMenu: true);
        var clicks = new List<string>();
        DialogA.Open();
        foreach (var owner in new MonoBehaviour[] { HomeMenu.Instance!, DialogA.Instance! })
        {
            var rt = RectTransform.Create("button", owner.transform);
            // Both buttons fill their own canvas, so the same point lies over both of them and the
            // canvas order decides which one receives the click.
            rt.Stretch();
            rt.gameObject.AddComponent<Image>();
            rt.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add(owner.GetType().Name));
        }
        host.Frame();
        host.Input.PointerDown(new Vector2(640, 360));
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
        Assert.Equal(new[] { "DialogA" }, clicks);
    }
}
