using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;
using Tumbleroo.Score;
using Tumbleroo.Sim;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

/// <summary>Whole runs on map 0 through the play scene with the real content, played with the pointer.</summary>
public class RunFlowTests : GameTest
{
    /// <summary>A minute of game time is far more than a crash down the stairway takes to come to rest.</summary>
    const int RunBudget = 60 * 60;

    public RunFlowTests()
    {
        host.Boot("TEST");
        host.Frames(30);
    }

    static PlayerControlManager Control => PlayerControlManager.Instance!;
    static ScoreManager Score => ScoreManager.Instance!;

    /// <summary>Presses the launch control with the pointer, holds it for a full rise of the gauge and lets go.</summary>
    void LaunchAtFullStrength()
    {
        var rect = Control.btnPlay!.GetComponent<RectTransform>()!.screenRect;
        host.Input.PointerDown(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
        host.Frame();
        Assert.True(Control.pressing);
        host.RunFor(Control.durationClick - host.FrameDelta);
        host.Input.PointerUp();
        host.Frame();
        Assert.True(BadLogic.playing);
    }

    bool ResultShown() => GUIManager.Instance!.scoreEndGame!.gameObject.activeSelf;

    [Fact]
    public void A_full_run_ends_on_a_frozen_result_that_paid_the_run_and_play_again_starts_over()
    {
        var challenge = MissionControl.Instance!;
        int reward = challenge.tempMission.coinCompleted;
        // The map mission pays by coin showers of its own; an empty pool leaves the wallet to the run alone.
        GUIManager.Instance!.missionManagers!.missionObjects[0] = new MissionObject(MISSIONTYPE.DAMAGE, 1500, 0, 20, 30, 50);
        GUIManager.Instance.missionManagers.OnReset();
        int coinsBefore = CoinManager.Coin;

        LaunchAtFullStrength();
        Assert.True(host.RunUntil(ResultShown, RunBudget));
        host.Frames(60);

        Assert.Equal(0f, Time.timeScale);
        Assert.True(BadLogic.pause);
        Assert.False(BadLogic.playing);
        Assert.True(Score.totalScore > 0);
        Assert.Equal(coinsBefore + Score.coinEarned + (challenge.completed ? reward : 0), CoinManager.Coin);
        Assert.Equal(Score.totalScore, PlayerPrefs.GetInt("0BESTSCORE"));
        var panel = GUIManager.Instance.scoreEndGame!;
        Assert.Equal("RUN COMPLETE", panel.txtTitle!.text);
        Assert.Equal(Score.curScore.ToString(), panel.TEXTS[Score.DamageScore.index]!.text);
        Assert.Equal(Score.coinEarned.ToString(), panel.TEXTS[Score.CoinEarned.index]!.text);
        Assert.False(GUIManager.Instance.btnPause!.activeSelf);
        host.Input.Press(Tumbleroo.Platform.Input.KeyCode.P);
        host.Frame();
        host.Input.Release(Tumbleroo.Platform.Input.KeyCode.P);
        host.Frame();
        Assert.False(GUIManager.Instance.pauseManager!.gameObject.activeSelf);

        var old = Control.playerMovement!;
        host.Input.Press(Tumbleroo.Platform.Input.KeyCode.Return);
        host.Frame();
        host.Input.Release(Tumbleroo.Platform.Input.KeyCode.Return);
        host.Frames(2);

        Assert.False(old.IsAlive());
        var fresh = Control.playerMovement!;
        Assert.True(fresh.rg2d!.isKinematic);
        Assert.False(fresh.checking);
        Assert.Equal(0, Score.curScore);
        Assert.Equal("0", Score.txtScore!.text);
        Assert.False(ResultShown());
        Assert.False(BadLogic.pause);
        // Playing again brings the house interstitial up over a frozen game; once it is closed the run goes on.
        var advert = ((Tumbleroo.Services.HouseAdNetwork)Tumbleroo.Services.AdNetworkManager.Instance.Network).Overlay!;
        Assert.True(advert.showing);
        Assert.Equal(0f, Time.timeScale);
        host.RunFor(Tumbleroo.Services.HouseAdNetwork.InterstitialCloseSeconds);
        advert.Close();
        host.Frame();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(GUIManager.Instance.btnPause.activeSelf);
        Assert.True(Control.btnPlay!.activeSelf);
    }

    [Fact]
    public void A_trial_run_stays_frozen_and_returns_to_the_menu_without_a_result()
    {
        StorageLocal.Instance.isTry = true;
        GameManager.instance.preloaderSceneName = "PreLoader";
        SceneManager.LoadScene("TEST");
        host.Frames(30);
        int coinsBefore = CoinManager.Coin;

        LaunchAtFullStrength();
        Assert.True(host.RunUntil(() => BadLogic.pause, RunBudget));
        Assert.Equal(0f, Time.timeScale);
        Assert.False(ResultShown());
        host.RunFor(0.2f);
        Assert.Equal("TEST", SceneManager.GetActiveScene().name);
        Assert.True(BadLogic.pause);
        host.RunFor(0.1f);
        Assert.Equal("PreLoader", SceneManager.GetActiveScene().name);
        Assert.Equal(coinsBefore, CoinManager.Coin);
        Assert.True(StorageLocal.Instance.IsActiveLevel());
    }
}
