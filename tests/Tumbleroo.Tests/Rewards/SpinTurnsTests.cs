/*
 * Follows the free wheel turn through its cool-down, comparing the values in SpinManagers with the
 * texts and images of the menu's spin button. Restart begins the game again on the same save,
 * which shows what the stored record keeps. The remaining tests cover an unreadable record and the
 * way from the menu button to the wheel.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Rewards;
using Tumbleroo.Tests.UI;

namespace Tumbleroo.Tests.Rewards;

/// <summary>The free turns and their cool-down over the menu's spin control, across restarts of the game on one save.</summary>
public class SpinTurnsTests : MenuTest
{
    protected override bool WithRewards => true;

    /// <summary>
    /// Looked up at each use, so the lines after a Restart read the current instance.
    /// </summary>
    static SpinManagers Spins => SpinManagers.Instance;
    static BtnSpin Button => EngineObject.FindObjectOfType<BtnSpin>()!;

    [Fact]
    public void The_last_turn_starts_a_minute_of_cool_down_that_a_closed_game_resumes_where_it_stopped()
    {
        OpenMenu();
        Assert.Equal((1, 0f), (Spins.GetCurrentTurn(), Spins.GetArchiveTime()));
        // Opening the menu writes no record while the free turn is unspent.
        Assert.False(PlayerPrefs.HasKey("FortunesManager"));
        Assert.True(Button.aniStatus!.activeSelf);
        Assert.Equal("", Button.txtResetTime!.text);

        Spins.OnDecreaseCurrentTurn(1);
        host.Frame();
        // Minutes and seconds are written without padding, so sixty seconds read 1:0.
        Assert.Equal("Reset Time \n 1:0", Button.txtResetTime.text);
        Assert.Equal("0", Button.txtCurrentPlayTurn!.text);
        Assert.False(Button.aniStatus.activeSelf);
        Assert.True(Button.SpinOff!.activeSelf);

        // The cool-down drops in whole seconds, and the extra tenth carries the run past the
        // fortieth: 60 - 40 = 20.
        host.RunFor(40.1f);
        Assert.Equal(20f, Spins.GetArchiveTime());
        Assert.Equal("Reset Time \n 0:20", Button.txtResetTime.text);

        // An hour away does not count: only time with the game running does.
        Restart(DateTime.Now.AddHours(1));
        OpenMenu();
        Assert.Equal((0, 20f), (Spins.GetCurrentTurn(), Spins.GetArchiveTime()));
        // The 20 seconds left over from before the restart are enough to bring the turn back.
        host.RunFor(20.1f);
        Assert.Equal((1, 0f), (Spins.GetCurrentTurn(), Spins.GetArchiveTime()));
        Assert.Equal("", Button.txtResetTime.text);
        Assert.True(Button.aniStatus.activeSelf);
    }

    [Fact]
    public void A_record_that_does_not_read_starts_from_one_free_turn_and_says_so()
    {
        PlayerPrefs.SetString("FortunesManager", "{not json");
        OpenMenu();
        Assert.Equal((1, 0f), (Spins.GetCurrentTurn(), Spins.GetArchiveTime()));
        // The warning has to name the key of the record that failed to read.
        Assert.Contains(Debug.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("FortunesManager"));
    }

    [Fact]
    public void The_spin_control_opens_the_wheel()
    {
        OpenMenu();
        host.RunFor(0.5f);
        // The first launch's daily gift is taken first: its window covers the menu.
        Click("DAY 1");
        host.RunFor(1f);
        Click("BtnSpin");
        host.RunFor(0.5f);
        Assert.True(UILuckyWheels.Instance.IsAlive() && UILuckyWheels.Instance!.gameObject.activeInHierarchy);
    }
}
