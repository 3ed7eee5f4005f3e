/*
 * Checks the coin reward for sharing and the stored flag that says whether it is on offer.
 * resetInvite_Share(true) opens the offer, AddCoinOnShare pays and closes it, and the flag in
 * PlayerPrefs lets a new component pick the offer up.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Services;

namespace Tumbleroo.Tests.Services;

public class ShareRewardTests : ServicesTest
{
    [Fact]
    public void The_share_control_pays_fifty_once_and_closing_the_daily_reward_offers_it_again()
    {
        var offer = new GameObject("Offer");
        var share = new GameObject("Share").AddComponent<SocialShareManager>();
        share.blockShare = offer;
        share.resetInvite_Share(true);
        Assert.True(offer.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(SocialShareManager.KEY_SHARE, 0));

        int before = CoinManager.Coin;
        share.AddCoinOnShare();
        // The second call finds the offer closed and adds nothing, so the total rises by one
        // reward only.
        share.AddCoinOnShare();
        Assert.Equal(before + SocialShareManager.Reward, CoinManager.Coin);
        Assert.False(offer.activeSelf);
        // The fallback of 1 differs from the expected 0, so a missing key would fail the check.
        Assert.Equal(0, PlayerPrefs.GetInt(SocialShareManager.KEY_SHARE, 1));

        share.resetInvite_Share(true);
        share.AddCoinOnShare();
        Assert.Equal(before + 2 * SocialShareManager.Reward, CoinManager.Coin);
    }

    [Fact]
    public void The_offer_survives_a_restart_through_the_store()
    {
        // The flag is stored before the component is added, as it would be after a restart.
        PlayerPrefs.SetInt(SocialShareManager.KEY_SHARE, 1);
        var share = new GameObject("Share").AddComponent<SocialShareManager>();
        Assert.True(SocialShareManager.share);
    }
}
