/*
 * Follows a coin from the pool through its flight to the wallet, and the blood setting from a
 * button click to storage and its tick. Spawn takes a CoinEffect from the shared pool, SetOnStart
 * gives it an amount, and running the host lets it fly, credit CoinManager and return itself. The
 * wallet and the stored setting are static or singleton state, which the tests read back directly.
 */
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Animation;
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

public class CoinEffectTests : GameTest
{
    static CoinEffect Spawn() => (CoinEffect)Pooling.Instance.SpawnCoinEffect("CoinEffect")!;

    [Fact]
    public void A_coin_credits_its_amount_in_real_time_and_goes_back_to_the_pool_reset_and_still()
    {
        var coin = Spawn();
        var anim = coin.GetComponent<Animator>()!;
        Assert.False(anim.enabled);
        coin.SetOnStart(40);
        Assert.Equal("+40", coin.GetComponentInChildren<Tumbleroo.Platform.Rendering.TextMesh>()!.text);

        Time.timeScale = 0f; // the result screen is frozen; the coin still flies
        host.RunFor(2f);
        Assert.Equal(40, CoinManager.Coin);
        Assert.True(coin.inPool);
        Assert.False(coin.gameObject.activeSelf);

        // The pool hands out the same object again. It has not been given an amount with
        // SetOnStart this time, so two more seconds must leave the wallet at 40 and not credit the
        // old amount twice.
        Assert.Same(coin, Spawn());
        Assert.False(anim.enabled);
        Assert.Equal(Vector3.Zero, coin.transform.Find("Coin")!.localScale);
        host.RunFor(2f);
        Assert.Equal(40, CoinManager.Coin);
    }

    [Fact]
    public void A_coin_credited_to_a_full_wallet_leaves_it_full()
    {
        // There is no room for 40 more here: a plain int addition would wrap round to a negative
        // balance.
        CoinManager.Coin = int.MaxValue;
        Spawn().SetOnStart(40);
        host.RunFor(2f);
        Assert.Equal(int.MaxValue, CoinManager.Coin);
    }
}

public class BloodSwitchTests : GameTest
{
    [Fact]
    public void The_tick_shows_on_a_fresh_install_and_each_click_flips_the_stored_setting()
    {
        var go = new GameObject("Blood");
        var button = go.AddComponent<Tumbleroo.Platform.UI.Button>();
        var tick = new GameObject("Tick");
        // The tick is assigned before the first frame, so it is in place when the control first
        // shows the stored setting.
        go.AddComponent<UIBloodControllers>().ImgTick = tick;
        host.Frame();
        Assert.True(tick.activeSelf);

        button.onClick.Invoke();
        Assert.False(StorageLocal.Instance.GetIsBlood());
        Assert.False(tick.activeSelf);
        button.onClick.Invoke();
        Assert.True(StorageLocal.Instance.GetIsBlood());
        Assert.True(tick.activeSelf);
    }
}
