using System.Numerics;
using Tumbleroo.Content.UI;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Services;
using Tumbleroo.Platform.UI;
using Tumbleroo.Services;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Services;

/// <summary>A headless game whose adverts come from a scripted network, with a dialog manager that knows the services' dialogs.</summary>
public abstract class ServicesTest : GameTest
{
    protected readonly ScriptedAdNetwork ads = new();

    protected ServicesTest(string? dataFolder = null, Action<EngineBuilder>? configure = null) : base(dataFolder: dataFolder, configure: configure)
    {
        AdNetworkManager.Install(ads);
    }

    protected static AdNetworkManager Manager => AdNetworkManager.Instance;

    /// <summary>A scene holding only a dialog manager with the services' dialogs.</summary>
    protected void DialogScene()
    {
        host.Engine.Scenes.Register("Dialogs", _ =>
        {
            var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
            menus.dialogTemplates = ServiceDialogs.Templates();
        });
        host.Boot("Dialogs");
        host.Frame();
    }

    protected static bool Open<T>() where T : Dialog<T> => Dialog<T>.Instance.IsAlive() && Dialog<T>.Instance.gameObject.activeInHierarchy;

    /// <summary>Presses and releases the pointer over a visible control found by name (under a root when given).</summary>
    protected void Click(string name, Transform? under = null)
    {
        var button = EngineObject.FindObjectsOfType<Button>()
            .First(b => b.name == name && b.gameObject.activeInHierarchy && (under == null || b.transform.IsChildOf(under)));
        Click(button);
    }

    protected void Click(Button button)
    {
        Vector2 at = button.GetComponent<RectTransform>()!.screenRect.center;
        host.Input.PointerDown(at);
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
    }
}
