/*
 * Opens the interface gallery over the menu with the real content and walks its dialogs as a user
 * would, by key and pointer. Two dialogs are stacked from gallery buttons, then Escape is tapped
 * three times to show that one tap closes one layer.
 */
using System.Numerics;
using Tumbleroo.Content;
using Tumbleroo.Content.UI;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

public class UIGalleryTests
{
    /// <summary>
    /// Press and release get a frame each, so the game sees a key go down and come up.
    /// </summary>
    static void Tap(HeadlessHost host, KeyCode key)
    {
        host.Input.Press(key);
        host.Frame();
        host.Input.Release(key);
        host.Frame();
    }

    static void ClickButton(HeadlessHost host, string name)
    {
        // Let any pop-in finish, so the button is where it will stay.
        host.RunFor(0.5f);
        // Single throws unless exactly one button has this name, so a missing or doubled button
        // fails here.
        var button = EngineObject.FindObjectsOfType<Button>().Single(b => b.name == name);
        host.Input.PointerDown(button.GetComponent<RectTransform>()!.screenRect.center);
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void G_opens_the_gallery_its_buttons_stack_two_dialogs_and_escape_unwinds_them_in_order(int w, int h)
    {
        using var host = new HeadlessHost();
        host.Engine.ScreenWidth = w;
        host.Engine.ScreenHeight = h;
        GameContent.Install(host.Engine);
        host.Boot("Menu");
        host.Frame();

        Tap(host, KeyCode.G);
        Assert.True(UIGalleryLauncher.IsShown);
        ClickButton(host, "DIALOG");
        Assert.True(UIHome.Instance.IsAlive());
        ClickButton(host, "GIFT");
        Assert.True(UIGalleryReward.Instance.IsAlive());
        // The later dialog must draw above the earlier one, matching the order in which Escape
        // closes them.
        Assert.True(UIGalleryReward.Instance!.GetComponent<Canvas>()!.sortingOrder > UIHome.Instance!.GetComponent<Canvas>()!.sortingOrder);

        Tap(host, KeyCode.Escape);
        Assert.Null(UIGalleryReward.Instance);
        Assert.True(UIHome.Instance.IsAlive());
        Tap(host, KeyCode.Escape);
        Assert.Null(UIHome.Instance);
        Tap(host, KeyCode.Escape);
        Assert.False(UIGalleryLauncher.IsShown);
    }
}
