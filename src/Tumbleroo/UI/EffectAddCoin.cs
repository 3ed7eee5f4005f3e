namespace Tumbleroo.UI;

/// <summary>The coin banner that shows how many coins were just gained; it only displays, the caller credits the coins.</summary>
public sealed class EffectAddCoin : SceneSingleton<EffectAddCoin>
{
    public PanelAnimator? anim;
    public Text? textCoin;

    protected override bool KeepsFirst => true;

    public void showCoin(int coin)
    {
        textCoin?.SetNumber(coin, prefix: "+ ");
        if (anim == null) return;
        anim.gameObject.SetActive(true);
        anim.show();
    }
}
