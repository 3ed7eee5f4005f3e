using System.Numerics;
using Tumbleroo.Content;
using Tumbleroo.Content.UI;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.UI;
using Tumbleroo.Shop;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

/// <summary>
/// The menu's screens over three known maps (free, 500 and 1200 coins) in a data folder of its own,
/// so a test can quit and start the game again on the same save.
/// </summary>
public abstract class MenuTest : IDisposable
{
    public static readonly MapCardInfo[] Maps =
    {
        new("Stairway", 0, null),
        new("Sawmill", 500, null),
        new("Canyon", 1200, null),
    };

    public const string MoreGames = "https://www.example.com/more-games";

    protected readonly string folder = Path.Combine(Path.GetTempPath(), "tumbleroo-menu-" + Guid.NewGuid().ToString("N"));
    protected HeadlessHost host = null!;
    protected readonly List<string> loads = new();

    /// <summary>Addresses the game handed to the desktop's link opener.</summary>
    protected readonly List<string> opened = new();

    protected MenuTest() => Launch();

    /// <summary>The daily gift and the free wheel turn are left as on a fresh store.</summary>
    protected virtual bool WithRewards => false;

    /// <summary>Starts the game on the test's save: a fresh host with the menu scene registered.</summary>
    protected void Launch(DateTime? localStart = null)
    {
        host = new HeadlessHost(dataFolder: folder, localStart: localStart, configure: b => b.WithLinkOpener(opened.Add));
        GameContent.Install(host.Engine);
        if (!WithRewards) Support.RewardsAside.Seed();
        host.Engine.Scenes.Register("Menu", BuildMenu);
        host.Engine.Scenes.sceneLoaded += s => loads.Add(s.name);
        Debug.ClearRecent();
    }

    /// <summary>Quits the way the window does (the store is written on the way out) and starts again.</summary>
    protected void Restart(DateTime? localStart = null)
    {
        host.Dispose();
        loads.Clear();
        Launch(localStart);
    }

    static void BuildMenu(Scene scene)
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
        menus.dialogTemplates = new UITemplate?[] { UITemplate.Of<UIHome>(UIKitDialogs.Home) }.Concat(ServiceDialogs.Templates()).Concat(Tumbleroo.Content.Rewards.LuckyWheelView.Templates()).ToArray();
        MenuView.Build(Maps, MoreGames, null);
    }

    public void Dispose()
    {
        host.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Opens the menu and runs its first frame (the controller starts).</summary>
    protected void OpenMenu()
    {
        host.Boot("Menu");
        host.Frame();
    }

    protected static StartManager Start => StartManager.Instance!;
    protected static SelectMapManager Maps_ => SelectMapManager.Instance!;
    protected static ButtonChooseMap Card(int i) => SelectMapManager.Instance!.btnsChooseMap[i];
    protected static ScrollSnap List => EngineObject.FindObjectOfType<ScrollSnap>()!;
    protected static bool Shown(GameObject? go) => go != null && go.IsAlive() && go.activeInHierarchy;
    protected string Active => host.Engine.Scenes.ActiveScene.name;

    protected void Tap(KeyCode key)
    {
        host.Input.Press(key);
        host.Frame();
        host.Input.Release(key);
        host.Frame();
    }

    /// <summary>Presses and releases the pointer over a visible control found by name.</summary>
    protected void Click(string name, Transform? under = null)
    {
        // Let entrances finish, so the control is where it will stay.
        host.RunFor(0.5f);
        var button = EngineObject.FindObjectsOfType<Button>()
            .Single(b => b.name == name && b.gameObject.activeInHierarchy && (under == null || b.transform.IsChildOf(under)));
        Vector2 at = button.GetComponent<RectTransform>()!.screenRect.center;
        host.Input.PointerDown(at);
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
    }

    protected static int Stored(string key) => PlayerPrefs.GetInt(key, 0);
}
