/*
 * Follows the "More games" button when the link cannot be opened. A fake window is handed to the
 * host through the base constructor and records what is copied; the test presses the button, then
 * compares the notice's text with that record, and finally dismisses the notice.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.UI;
using Tumbleroo.Services;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Desktop;

/// <summary>"More games" with no browser to open it: the notice shows the address and puts it on the clipboard.</summary>
public class LinkNoticeTests : GameTest
{
    /// <summary>
    /// Only CopyToClipboard matters here; the other members are fixed answers that satisfy the
    /// interface. Returning true reports a successful copy, which goes with the notice text
    /// asserted below.
    /// </summary>
    sealed class Clipboard : IGameWindow
    {
        public readonly List<string> copied = new();
        public WindowMode Mode => WindowMode.Windowed;
        public WindowBounds WindowedBounds => new(0, 0, 1280, 720);
        public (int width, int height) MonitorSize => (1280, 720);
        public bool VSync { get; set; }
        public void SetMode(WindowMode mode) { }
        public void SetWindowedSize(int width, int height) { }
        public bool CopyToClipboard(string text) { copied.Add(text); return true; }
    }

    public LinkNoticeTests() : base(configure: b => b.WithWindow(new Clipboard())) { }

    [Fact]
    public void A_link_no_browser_opens_is_shown_copied_and_dismissed()
    {
        host.Boot("Menu");
        host.Frames(5);
        GameObject.Find("MoreGames")!.GetComponent<Button>()!.onClick.Invoke();
        host.Frame();
        var notice = EngineObject.FindObjectOfType<LinkNotice>()!;
        Assert.True(notice.panel!.activeSelf);
        Assert.Equal(ServiceSettings.DefaultMoreGamesUrl, notice.address!.text);
        // Comparing the whole list also proves that the address was copied exactly once.
        Assert.Equal(new[] { ServiceSettings.DefaultMoreGamesUrl }, ((Clipboard)host.Engine.Window!).copied);
        Assert.StartsWith("The address is on the clipboard", notice.detail!.text);
        notice.ok!.onClick.Invoke();
        host.Frame();
        Assert.False(notice.panel.activeSelf);
    }
}
