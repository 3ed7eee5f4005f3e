namespace Tumbleroo.UI;

/// <summary>
/// Tells the player when no browser could open a link: a small notice with the address, which is
/// also put on the clipboard so it can be pasted into a browser by hand. OK closes it.
/// </summary>
public sealed class LinkNotice : MonoBehaviour
{
    public GameObject? panel;
    public Text? address, detail;
    public Button? ok;

    /// <summary>The address last shown, for tests and the clipboard.</summary>
    public string? shown;

    protected override void Update()
    {
        if (panel == null || panel.activeSelf || !Engine.Current.UnopenedLinks.TryDequeue(out var url)) return;
        shown = url;
        bool copied = Engine.Current.Window?.CopyToClipboard(url) == true;
        if (address != null) address.text = url;
        if (detail != null) detail.text = copied ? "The address is on the clipboard: paste it into a browser." : "Type the address into a browser.";
        panel.SetActive(true);
        if (ok != null && Input.lastDevice != InputDevice.Pointer) FocusNavigator.Instance?.Focus(ok);
    }

    public void Hide()
    {
        if (panel != null) panel.SetActive(false);
    }
}
