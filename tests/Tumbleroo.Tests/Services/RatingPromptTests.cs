/*
 * Checks when the rating prompt opens and what each way of leaving it does, with store links
 * caught in a list instead of being opened. The theory presses a star and then a button on the
 * shown prompt, while the fact calls TryOffer directly and moves the map, the clock and the Rated
 * flag between calls.
 */
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Services;

namespace Tumbleroo.Tests.Services;

public class RatingPromptTests : ServicesTest
{
    readonly List<string> opened;

    public RatingPromptTests() : this(new List<string>()) { }

    /// <summary>
    /// The list has to exist before the base constructor runs, since the link opener is handed over
    /// there; chaining constructors lets the opener and the field share one list.
    /// </summary>
    RatingPromptTests(List<string> opened) : base(configure: b => b.WithLinkOpener(opened.Add))
    {
        this.opened = opened;
        DialogScene();
    }

    static UIRateCanvas Content => UIRate.Instance!.GetComponentInChildren<UIRateCanvas>()!;

    [Theory]
    [InlineData(-2, "RATE", false)]   // no star chosen
    [InlineData(2, "RATE", false)]    // three stars
    [InlineData(3, "RATE", true)]     // four stars
    [InlineData(4, "RATE", true)]     // five stars
    [InlineData(3, "LATER", false)]
    [InlineData(4, "NO THANKS", false)]
    public void Any_choice_marks_the_game_rated_and_only_four_or_five_stars_then_rate_opens_the_store(int star, string control, bool store)
    {
        UIRate.Show();
        host.RunFor(0.5f);
        if (star >= 0) Click(Content.BtnStars[star]!);
        // Stars fill up to and including the pressed index: pressing 2 fills 0, 1 and 2 and
        // empties 3 and 4.
        if (star >= 0)
            for (int i = 0; i < Content.BtnStars.Length; i++)
                Assert.Equal(i <= star ? 1f : 0f, Content.BtnStars[i]!.GetComponent<Tumbleroo.Platform.UI.Image>()!.fillAmount);
        Click(control);

        Assert.True(StorageLocal.Instance.Rated);
        Assert.Equal(store ? new[] { ServiceSettings.DefaultStoreUrl } : Array.Empty<string>(), opened);
        Assert.False(Open<UIRate>());
    }

    [Fact]
    public void The_prompt_comes_after_a_run_on_map_8_once_per_ten_minutes_and_never_after_a_rating()
    {
        BadLogic.nameMap = 5;
        UIRate.TryOffer();
        Assert.False(Open<UIRate>());

        BadLogic.nameMap = 8;
        UIRate.TryOffer();
        Assert.True(Open<UIRate>());
        UIRate.Hide();
        host.Frame();
        UIRate.TryOffer();
        Assert.False(Open<UIRate>());

        // Waiting past 600 seconds lifts the time block first, so only the rating can explain the
        // refusal that follows.
        host.RunFor(600.5f);
        Assert.False(TimeControlAds.Instance.isBlockUIRate);
        StorageLocal.Instance.Rated = true;
        UIRate.TryOffer();
        Assert.False(Open<UIRate>());
    }
}
