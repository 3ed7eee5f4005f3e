using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Desktop;

/// <summary>The settings dialog in the menu, driven by clicks on its own controls.</summary>
public class SettingsDialogTests : GameTest
{
    static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    void Click(string name)
    {
        host.Input.Click(Named(name).GetComponent<RectTransform>()!.screenRect.center);
        host.Frame();
    }

    static bool Open => SettingsDialog.Instance.IsAlive() && SettingsDialog.Instance!.gameObject.activeInHierarchy;

    [Fact]
    public void The_gear_opens_the_dialog_in_front_and_escape_closes_it()
    {
        host.Boot("Menu");
        host.Frames(5);
        Click("Settings");
        host.Frames(30);
        Assert.True(Open);
        Assert.True(FocusNavigator.Reachable(Named("SOUNDMinus")));
        Assert.False(FocusNavigator.Reachable(Named("Quit")));
        host.Input.Tap(KeyCode.Escape);
        host.Frames(3);
        Assert.False(Open);
    }
}
