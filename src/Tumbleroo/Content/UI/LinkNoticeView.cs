/*
 * Builds the link notice on its own canvas and returns its LinkNotice component with the address,
 * detail, button and panel fields set. The card starts hidden, and address and detail start empty.
 */
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>The notice for a link no browser opened: a cream card near the top of the screen, above every dialog.</summary>
public static class LinkNoticeView
{
    /// <summary>
    /// Lies above the advert banner's 900 but below the advert card's 2000.
    /// </summary>
    public const int SortOrder = 990;

    public static LinkNotice Build()
    {
        var canvas = new GameObject("LinkNotice").AddComponent<Canvas>();
        canvas.sortingOrder = SortOrder;
        // Added before the button, which needs its Hide method as the click handler.
        var notice = canvas.gameObject.AddComponent<LinkNotice>();
        var card = Panel(canvas.transform, "Card", new Vector2(0, -40), new Vector2(760, 210), new Vector2(0.5f, 1));
        card.pivot = new Vector2(0.5f, 1);
        var title = Label(card.transform, "NO BROWSER OPENED THE LINK", 28, Red.lip);
        title.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(680, 36));
        title.rectTransform.pivot = new Vector2(0.5f, 1);
        notice.address = Label(card.transform, "", 22, Ink);
        notice.address.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(700, 30));
        notice.address.rectTransform.pivot = new Vector2(0.5f, 1);
        notice.address.bestFit = true;
        notice.detail = Label(card.transform, "", 19, InkSoft);
        notice.detail.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -98), new Vector2(700, 28));
        notice.detail.rectTransform.pivot = new Vector2(0.5f, 1);
        notice.ok = MenuPieces.Candy(card.transform, "OK", Green, new Vector2(0, 46), new Vector2(180, 62), new Vector2(0.5f, 0), notice.Hide);
        notice.ok.gameObject.name = "LinkNoticeOk";
        notice.panel = card.gameObject;
        // Only the card is switched off; the component's own object, the canvas, stays active.
        card.gameObject.SetActive(false);
        return notice;
    }
}
