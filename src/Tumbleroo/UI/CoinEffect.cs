using Tumbleroo.Data;

namespace Tumbleroo.UI;

/// <summary>
/// A pooled coin that pops up in the world showing "+amount". Its animation credits the amount to the
/// wallet when it reaches its credit point and hands the coin back to the pool when it ends; it runs
/// in real time, so a shower paid on the frozen result screen still lands.
/// </summary>
public class CoinEffect : MonoBehaviour, IPooledItem
{
    public int _coin;
    public bool inPool { get; set; }

    Animator? animator;
    TextMesh? text;

    Animator? Anim => animator ??= GetComponent<Animator>();
    TextMesh? Label => text ??= GetComponentInChildren<TextMesh>(includeInactive: true);

    protected override void OnEnable()
    {
        if (Anim == null) return;
        Anim.Rebind();
        Anim.enabled = false;
    }

    public void SetOnStart(int coin)
    {
        _coin = coin;
        if (Label != null) Label.text = NumberText.Plus.Of(coin);
        if (Anim != null) Anim.enabled = true;
    }

    /// <summary>Animation event: the coin has reached the counter.</summary>
    public void AddCoin()
    {
        CoinManager.Add(_coin);
        SoundScript.Instance?._PlayClipGetGold();
        GUIManager.Instance?.UpdateTextCoin();
    }

    /// <summary>Animation event at the end of the flight.</summary>
    public void EndAnim()
    {
        if (Anim != null) Anim.enabled = false;
        Pooling.Instance.ReturnCoinEffect(this, 0f);
    }
}
