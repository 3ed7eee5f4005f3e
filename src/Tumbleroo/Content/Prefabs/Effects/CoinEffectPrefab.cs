using Tumbleroo.Content.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Content.Prefabs.Effects;

/// <summary>
/// The reward coin: a spinning gold coin with its amount under it. It pops up, rises and credits
/// the wallet near the top of its climb, then fades. The coin starts at scale 0 so a coin taken
/// from the pool shows nothing until its flight starts.
/// </summary>
public static class CoinEffectPrefab
{
    public const string Path = "Prefabs/Effects/CoinEffect";

    /// <summary>World units: a coin a little smaller than the stickman's head at the play camera's zoom.</summary>
    const float CoinSize = 0.7f;
    const float Rise = 1.6f;
    /// <summary>Seconds (real time) from the pop to the credit and to the end.</summary>
    const float CreditAt = 0.62f, Length = 0.95f;

    public static GameObject Build()
    {
        var root = new GameObject("CoinEffect");
        root.AddComponent<CoinEffect>();

        var coin = new GameObject("Coin");
        coin.transform.SetParent(root.transform, false);
        coin.transform.localScale = Vector3.Zero;
        var sr = coin.AddComponent<SpriteRenderer>();
        sr.sprite = UIArt.Coin;
        sr.sortingOrder = 400;
        sr.sortingLayer = 10;
        float k = CoinSize / sr.sprite.size.X;

        var amount = new GameObject("Amount");
        amount.transform.SetParent(root.transform, false);
        amount.transform.localPosition = new Vector3(0, -0.55f, 0);
        var text = amount.AddComponent<TextMesh>();
        text.characterSize = 0.42f;
        text.color = UIPalette.Yellow.face.WithAlpha(0f);
        text.outline = UIPalette.Ink;
        text.sortingOrder = 401;
        text.sortingLayer = 10;

        var anim = root.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = Flight(k);
        return root;
    }

    static AnimatorController Flight(float k)
    {
        var clip = new AnimationClip("Fly");
        var full = new Vector3(k, k, 1);
        clip.Scale("Coin")
            .Key(0, Vector3.Zero)
            .Key(0.16f, full * 1.25f, Ease.OutBack)
            .Key(0.26f, full)
            .Key(CreditAt, full)
            .Key(Length, full * 0.4f, Ease.InQuad);
        clip.Position("Coin").Key(0, Vector3.Zero).Key(CreditAt, new Vector3(0, Rise, 0), Ease.OutQuad).Key(Length, new Vector3(0, Rise + 0.5f, 0));
        clip.Position("Amount").Key(0, new Vector3(0, -0.55f, 0)).Key(CreditAt, new Vector3(0, Rise - 0.55f, 0), Ease.OutQuad)
            .Key(Length, new Vector3(0, Rise - 0.2f, 0));
        clip.Alpha("Coin").Key(0, 1f).Key(CreditAt, 1f).Key(Length, 0f);
        clip.Alpha("Amount").Key(0, 0f).Key(0.12f, 1f).Key(CreditAt + 0.1f, 1f).Key(Length, 0f);
        clip.Event(CreditAt, nameof(CoinEffect.AddCoin));
        clip.Event(Length, nameof(CoinEffect.EndAnim));
        var c = new AnimatorController("CoinEffect");
        c.AddState("Fly", clip);
        return c;
    }
}
