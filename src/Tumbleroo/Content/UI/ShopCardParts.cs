using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>Pieces the shop cards share: the ride cards and the outfit cards.</summary>
public static class ShopCardParts
{
    /// <summary>Where a lock overlay puts its pieces: how dark the veil is, the lock's place and size, and the price pill's.</summary>
    public sealed record LockLayout(float Veil, Vector2 LockAt, float LockSize, Vector2 LockAnchor, float PillBottom, float PillHeight)
    {
        /// <summary>A ride card: a dark veil and a big lock in the middle.</summary>
        public static readonly LockLayout Ride = new(0.62f, new Vector2(0, 28), 78, new Vector2(0.5f, 0.5f), 14, 56);
    }

    /// <summary>A veil over the card with a lock and the price; pressing it buys what the card shows. It pulses while affordable.</summary>
    public static Button LockOverlay(Transform card, float cardWidth, out Text price, LockLayout? layout = null)
    {
        var l = layout ?? LockLayout.Ride;
        var veil = Stretched(card, "Unlock");
        var face = Rounded(veil, new Color(0.1f, 0.07f, 0.2f, l.Veil), 22, raycast: true);
        var lockIcon = Element(veil.transform, "Lock", l.LockAt, new Vector2(l.LockSize, l.LockSize), l.LockAnchor);
        Picture(lockIcon, UIArt.Lock, Color.white);
        var pill = Element(veil.transform, "Price", new Vector2(0, l.PillBottom), new Vector2(cardWidth - 28, l.PillHeight), new Vector2(0.5f, 0));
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
