using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>Pieces the shop cards share: the ride cards and the outfit cards.</summary>
public static class ShopCardParts
{
    /// <summary>A dark veil over the card with a lock and the price; pressing it buys what the card shows. It pulses while affordable.</summary>
    public static Button LockOverlay(Transform card, float cardWidth, out Text price)
    {
        var veil = Stretched(card, "Unlock");
        var face = Rounded(veil, new Color(0.1f, 0.07f, 0.2f, 0.62f), 22, raycast: true);
        var lockIcon = Element(veil.transform, "Lock", new Vector2(0, 28), new Vector2(78, 78));
        Picture(lockIcon, UIArt.Lock, Color.white);
        var pill = Element(veil.transform, "Price", new Vector2(0, 14), new Vector2(cardWidth - 28, 56), new Vector2(0.5f, 0));
        pill.pivot = new Vector2(0.5f, 0);
        Rounded(Stretched(pill.transform, "Lip"), Yellow.lip, 22);
        Rounded(Stretched(pill.transform, "Face", 0, 5, 0, 0), Yellow.face, 22);
        var coin = Element(pill.transform, "Coin", new Vector2(8, 2), new Vector2(44, 44), new Vector2(0, 0.5f));
        coin.pivot = new Vector2(0, 0.5f);
        Picture(coin, UIArt.Coin, Color.white);
        price = Label(pill.transform, "", 30, Color.white, TextAnchor.MiddleCenter, Yellow.lip);
        price.rectTransform.Stretch(50, 5, 10, 0);
        price.bestFit = true;

        var button = veil.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var pulse = veil.gameObject.AddComponent<Animator>();
        pulse.updateMode = AnimatorUpdateMode.UnscaledTime;
        var c = new AnimatorController("LockPulse");
        var clip = new AnimationClip("pulse", loop: true);
        clip.Scale("Lock").Key(0, Vector3.One).Key(0.4f, new Vector3(1.16f, 1.16f, 1), Ease.OutQuad).Key(0.8f, Vector3.One, Ease.InQuad);
        clip.Scale("Price").Key(0, Vector3.One).Key(0.4f, new Vector3(1.06f, 1.06f, 1), Ease.OutQuad).Key(0.8f, Vector3.One, Ease.InQuad);
        c.AddState("pulse", clip);
        pulse.runtimeAnimatorController = c;
        return button;
    }
}
