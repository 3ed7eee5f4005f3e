/*
 * Drives the result screen's offer to double a run's coins, clicking its controls with the pointer
 * as a player would. The constructor boots the play scene, EndScoredRun finishes a run that earned
 * something, and Press finds a control by name and clicks it. The tests then compare the wallet,
 * the advert overlay and the offer button. The wallet is read after the run has ended, so the
 * difference measured later is only what the video paid.
 */
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.UI;
using Tumbleroo.Score;
using Tumbleroo.Services;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Services;

/// <summary>The result screen's x2 through the house network, pressed and watched with the pointer as a player does.</summary>
public class ResultX2Tests : GameTest
{
    public ResultX2Tests()
    {
        host.Boot("TEST");
        host.Frames(30);
    }

    int EndScoredRun()
    {
        var score = ScoreManager.Instance!;
        score.curScore = 4000;
        score.SetScoreALL(0, 0, 0, 0);
        GUIManager.Instance!.OnEndGame();
        host.RunFor(1.5f);
        // With zero coins earned, the later payment checks would hold even if the video paid
        // nothing.
        Assert.True(score.coinEarned > 0);
        return score.coinEarned;
    }

    void Press(string name)
    {
        // Only an active and interactable button matches, so First throws and fails the test when
        // the control is missing, hidden or disabled.
        var b = EngineObject.FindObjectsOfType<Button>().First(b => b.name == name && b.gameObject.activeInHierarchy && b.interactable);
        var at = b.GetComponent<RectTransform>()!.screenRect.center;
        host.Input.PointerDown(at);
        // The press and the release each get a frame of their own, so the click is seen as two
        // separate steps.
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
    }

    /// <summary>
    /// The cast throws when another network is installed, so this works only while the house
    /// network is in use.
    /// </summary>
    HouseAdOverlay Overlay => ((HouseAdNetwork)AdNetworkManager.Instance.Network).Overlay!;

    [Fact]
    public void A_video_watched_to_the_end_pays_the_run_s_coins_again_once()
    {
        int earned = EndScoredRun();
        int before = CoinManager.Coin;
        Press("btnGetCoin");
        Assert.True(Overlay.showing);
        // The extra tenth of a second carries the video past its reward time before SKIP closes
        // it.
        host.RunFor(ServiceSettings.Load().ads.rewardSeconds + 0.1f);
        Press("SKIP");
        Assert.False(Overlay.showing);
        Assert.Equal(before + earned, CoinManager.Coin);
        Assert.Equal((2 * earned).ToString(), GUIManager.Instance!.scoreEndGame!.TEXTS[ScoreManager.Instance!.CoinEarned.index]!.text);
        // The disabled button is what limits the second payment to one per run.
        Assert.False(GUIManager.Instance!.scoreEndGame!.btnGetCoin!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_more_and_the_offer_stays()
    {
        EndScoredRun();
        int before = CoinManager.Coin;
        Press("btnGetCoin");
        // One second is short of the default reward time of five, so closing now earns nothing.
        host.RunFor(1f);
        Press("SKIP");
        Assert.Equal(before, CoinManager.Coin);
        Assert.True(GUIManager.Instance!.scoreEndGame!.btnGetCoin!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void Without_a_ready_video_the_x2_opens_the_no_connection_notice_and_pays_nothing()
    {
        EndScoredRun();
        var offline = new Tumbleroo.Platform.Services.ScriptedAdNetwork { rewardedReady = false };
        // Installed after the run has ended, so the network is swapped just before the offer is
        // pressed.
        AdNetworkManager.Install(offline);
        int before = CoinManager.Coin;
        Press("btnGetCoin");
        Assert.True(UINotConnectInternet.Instance.IsAlive() && UINotConnectInternet.Instance.gameObject.activeSelf);
        // No show was even requested: the notice opens on the readiness check alone.
        Assert.Equal(0, offline.rewardedShows);
        Assert.Equal(before, CoinManager.Coin);
    }

    [Fact]
    public void The_back_key_skips_the_video_and_goes_no_further()
    {
        EndScoredRun();
        int before = CoinManager.Coin;
        Press("btnGetCoin");
        Assert.True(Overlay.showing);
        host.Input.Tap(Tumbleroo.Platform.Input.KeyCode.Escape);
        host.Frames(2);
        Assert.False(Overlay.showing);
        Assert.Equal(before, CoinManager.Coin);
        Assert.True(GUIManager.Instance!.backgroundEnd!.activeSelf);
        // A further second lets a delayed scene change happen, which would show that the same key
        // press had also reached the result screen.
        host.RunFor(1f);
        Assert.Equal("TEST", host.Engine.Scenes.ActiveScene.name);
    }
}
