using Tumbleroo.Services;
using Tumbleroo.Shop;
using Tumbleroo.UI;

namespace Tumbleroo.Rewards;

/// <summary>
/// The daily coin gift, a cycle of six days. Each start of the menu checks whether a new day has
/// begun since the last recorded one and, if so, moves one step (after day six back to day one);
/// missed days do not break the cycle. The window opens while the current day's gift is uncollected.
/// The recorded date carries its year, so the turn of the year is a new day like any other.
/// </summary>
public sealed class DailyManager : SceneSingleton<DailyManager>
{
    public const string KEY_DAYLATE = "DAYLATE";
    public const string KEY_MONTHLATE = "MONTHLATE";
    public const string KEY_DAYCOUNT = "DAYCOUNT";
    /// <summary>The year of the last recorded new day; saves from before it was kept have none.</summary>
    public const string KEY_YEARLATE = "YEARLATE";
    public const int CycleDays = 6;

    public GameObject? winDaily;
    /// <summary>The day buttons: position i (from 1) is day i.</summary>
    public ButtonGetCoin_Daily?[] btnGetCoin = Array.Empty<ButtonGetCoin_Daily?>();
    public DailyAnim? dailyAnim;
    public int dayCount;
    public int DayLate;
    public int monthLate;
    public int yearLate;
    public int currentDay, currentMonth, currentYear;

    protected override void Start()
    {
        NewDay(StartManager.Instance?.firstTimePlayGame ?? false);
        StartCoroutine(delayLoadDaily());
    }

    /// <summary>Moves the cycle one step when today is later than the recorded day.</summary>
    public void NewDay(bool firstLaunch)
    {
        var today = Time.Now.Date;
        currentDay = today.Day;
        currentMonth = today.Month;
        currentYear = today.Year;
        DayLate = PlayerPrefs.GetInt(KEY_DAYLATE, 0);
        dayCount = PlayerPrefs.GetInt(KEY_DAYCOUNT, 0);
        monthLate = PlayerPrefs.GetInt(KEY_MONTHLATE, 0);
        yearLate = PlayerPrefs.HasKey(KEY_YEARLATE) ? PlayerPrefs.GetInt(KEY_YEARLATE) : GuessYear(today, monthLate, DayLate);

        if (firstLaunch)
        {
            Record(today);
            dayCount = 1;
        }
        else if (Later(today, yearLate, monthLate, DayLate))
        {
            dayCount = dayCount >= CycleDays ? 1 : dayCount + 1;
            Record(today);
        }
        else if (dayCount == 0) dayCount = 1;

        PlayerPrefs.SetInt(KEY_DAYLATE, DayLate);
        PlayerPrefs.SetInt(KEY_DAYCOUNT, dayCount);
        PlayerPrefs.SetInt(KEY_MONTHLATE, monthLate);
        PlayerPrefs.SetInt(KEY_YEARLATE, yearLate);
        PlayerPrefs.Save();
    }

    void Record(DateTime today)
    {
        DayLate = today.Day;
        monthLate = today.Month;
        yearLate = today.Year;
    }

    /// <summary>
    /// A save without a year recorded its day this year, unless that day is still to come: then it
    /// was last year's (31 December seen on 2 January).
    /// </summary>
    public static int GuessYear(DateTime today, int month, int day) =>
        month > today.Month || month == today.Month && day > today.Day ? today.Year - 1 : today.Year;

    static bool Later(DateTime today, int year, int month, int day)
    {
        if (today.Year != year) return today.Year > year;
        if (today.Month != month) return today.Month > month;
        return today.Day > day;
    }

    IEnumerator delayLoadDaily()
    {
        yield return new WaitForSecondsRealtime(0.25f);
        setStateButton();
        if (checkGetAll())
        {
            if (winDaily != null) winDaily.SetActive(true);
            StartManager.Instance?.statusCoin(true);
            dailyAnim?.showDaily();
            // Keys and pads start on today's gift, the one control the window offers.
            var today = btnGetCoin[dayCount - 1]?.btn;
            if (today != null && Engine.Current.Input.LastDevice != InputDevice.Pointer) FocusNavigator.Instance?.Focus(today);
            yield return new WaitForSecondsRealtime(0.25f);
        }
        else if (winDaily != null) winDaily.SetActive(false);
    }

    /// <summary>Only today's button is usable.</summary>
    public void setStateButton()
    {
        for (int i = 0; i < btnGetCoin.Length; i++) btnGetCoin[i]?._blockButton(i + 1 != dayCount);
    }

    /// <summary>Today's gift is still to collect.</summary>
    public bool checkGetAll()
    {
        var today = dayCount >= 1 && dayCount <= btnGetCoin.Length ? btnGetCoin[dayCount - 1] : null;
        return today != null && today.check__();
    }

    /// <summary>Collecting one day's gift clears every other day's mark, so the cycle can go round again.</summary>
    public void resetAlldayly(string key)
    {
        foreach (var b in btnGetCoin)
            if (b != null && b.day != key) PlayerPrefs.SetInt(b.day, 0);
        PlayerPrefs.Save();
    }

    public void clickBackDaily()
    {
        SocialShareManager.Instance?.resetInvite_Share(true);
        dailyAnim?.hideDaily();
        StartManager.Instance?.statusCoin(false);
    }

    /// <summary>Closes the window a moment after a collection, so the payout is seen.</summary>
    public void CloseSoon() => StartCoroutine(CloseAfter(0.5f));

    IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        clickBackDaily();
    }
}
