using Tumbleroo.Data;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Rewards;
using Tumbleroo.Tests.UI;

namespace Tumbleroo.Tests.Rewards;

/// <summary>The daily gift's calendar and window over the menu, on one save across starts on chosen dates.</summary>
public class DailyRewardTests : MenuTest
{
    protected override bool WithRewards => true;

    static DailyManager Daily => DailyManager.Instance!;
    static bool WindowOpen => Daily.winDaily!.activeInHierarchy;

    [Fact]
    public void The_first_launch_opens_on_day_one_and_collecting_pays_once_and_closes_the_window()
    {
        Restart(new DateTime(2026, 3, 14, 9, 0, 0));
        OpenMenu();
        host.RunFor(0.6f);
        Assert.True(WindowOpen);
        Assert.Equal(1, Daily.dayCount);
        Assert.Equal(new[] { true, false, false, false, false, false }, Daily.btnGetCoin.Select(b => b!.btn!.interactable));

        Click("DAY 1");
        Assert.Equal(868 + 100, CoinManager.Coin);
        host.RunFor(0.9f);
        Assert.False(WindowOpen);
        Daily.btnGetCoin[0]!.onClickBtn();
        Assert.Equal(868 + 100, CoinManager.Coin);

        // The same day again: the gift is taken, the window stays shut. The next day opens day two.
        Restart(new DateTime(2026, 3, 14, 20, 0, 0));
        OpenMenu();
        host.RunFor(0.6f);
        Assert.False(WindowOpen);
        Restart(new DateTime(2026, 3, 15, 8, 0, 0));
        OpenMenu();
        host.RunFor(0.6f);
        Assert.True(WindowOpen);
        Assert.Equal(2, Daily.dayCount);
    }

    public static TheoryData<int, int, int, int, DateTime, int> Calendar => new()
    {
        // recorded day, month, year (0: a save from before the year was kept), step, today → step
        { 5, 3, 2026, 2, new DateTime(2026, 3, 20), 3 },   // missed days count as one step
        { 20, 3, 2026, 2, new DateTime(2026, 3, 20), 2 },  // the same day
        { 31, 1, 2026, 3, new DateTime(2026, 2, 1), 4 },   // the turn of a month
        { 10, 4, 2026, 6, new DateTime(2026, 4, 11), 1 },  // after day six, day one
        { 31, 12, 2026, 4, new DateTime(2027, 1, 1), 5 },  // the turn of the year
        { 31, 12, 2026, 4, new DateTime(2027, 12, 30), 5 }, // a later year, earlier in the calendar
        { 31, 12, 0, 4, new DateTime(2027, 1, 2), 5 },     // an old save across the turn of the year
        { 14, 3, 0, 2, new DateTime(2026, 3, 14), 2 },     // an old save, the same day
    };

    [Theory]
    [MemberData(nameof(Calendar))]
    public void A_later_date_moves_the_cycle_one_step_whatever_the_day_month_or_year(int day, int month, int year, int step, DateTime today, int expected)
    {
        PlayerPrefs.SetInt("FIRSTTIME", 1);
        PlayerPrefs.SetInt(DailyManager.KEY_DAYLATE, day);
        PlayerPrefs.SetInt(DailyManager.KEY_MONTHLATE, month);
        if (year != 0) PlayerPrefs.SetInt(DailyManager.KEY_YEARLATE, year);
        PlayerPrefs.SetInt(DailyManager.KEY_DAYCOUNT, step);
        Restart(today.AddHours(9));
        OpenMenu();

        Assert.Equal(expected, PlayerPrefs.GetInt(DailyManager.KEY_DAYCOUNT));
        bool moved = expected != step;
        Assert.Equal(moved ? (today.Day, today.Month, today.Year) : (day, month, year == 0 ? today.Year : year),
            (PlayerPrefs.GetInt(DailyManager.KEY_DAYLATE), PlayerPrefs.GetInt(DailyManager.KEY_MONTHLATE), PlayerPrefs.GetInt(DailyManager.KEY_YEARLATE)));
    }
}
