/*
 * Takes a finished run through the lucky wheel and on to the score panel using key presses alone.
 * The score is set by hand, totalled and ended through GUIManager, after which the focus ring
 * decides what Enter presses. The steps depend on their order, since each key acts on the dialog
 * that the one before it left open.
 */
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Rewards;
using Tumbleroo.Score;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Rewards;

/// <summary>A scored run on a fresh store ends in the lucky wheel, played from the keyboard alone.</summary>
public class RunEndWheelTests : GameTest
{
    protected override bool WithRewards => true;

    void Key(KeyCode key)
    {
        // The tap is seen by the frame that follows it.
        host.Input.Tap(key);
        host.Frame();
    }

    static bool Open<T>() where T : Dialog<T> => Dialog<T>.Instance.IsAlive() && Dialog<T>.Instance!.gameObject.activeInHierarchy;

    [Fact]
    public void The_run_ends_in_the_wheel_which_spins_pays_and_closes_with_keys_only()
    {
        host.Boot("TEST");
        host.Frames(30);
        var score = ScoreManager.Instance!;
        score.curScore = 4000;
        score.SetScoreALL(0, 0, 0, 0);
        GUIManager.Instance!.OnEndGame();
        host.RunFor(1.5f);
        Assert.True(Open<UILuckyWheels>());
        // Read once the wheel is open, so coins earned by the run itself do not pass for the
        // prize.
        int before = CoinManager.Coin;

        // The wheel's first control, the free spin, has the ring; Enter spins.
        Assert.Equal("FREE SPIN", FocusNavigator.Instance!.focused!.name);
        Key(KeyCode.Return);
        Assert.Equal(0, SpinManagers.Instance.GetCurrentTurn());
        host.RunFor(4f);
        Assert.True(Open<UILuckyWheelsRewarded>());
        Assert.Equal("TAKE", FocusNavigator.Instance.focused!.name);
        Key(KeyCode.Return);
        host.RunFor(2f);
        // The prize comes from the game's own table, so a rise is checked and not an amount.
        Assert.True(CoinManager.Coin > before);
        Assert.False(Open<UILuckyWheelsRewarded>());

        Key(KeyCode.Escape);
        host.RunFor(0.5f);
        Assert.False(Open<UILuckyWheels>());
        Assert.True(GUIManager.Instance.scoreEndGame!.gameObject.activeInHierarchy);
    }
}
