/*
 * Checks a set of unrelated helpers: price and coin formatting, a scale animation, a lookup of
 * start angles, default body colours and a silent logger. Most are called directly and compared
 * with literal values; only the animation needs the host to step frames.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Tests.Core;

public class FrameUtilityTests : GameTest
{
    /// <summary>
    /// An empty component, needed only because a coroutine has to be started on one.
    /// </summary>
    sealed class Host : MonoBehaviour { }

    /// <summary>
    /// The division is cut toward zero, not rounded: 1999 gives "1K", and -1500 gives "-1K" where
    /// rounding down would give "-2K". Below 1000 in size the number is printed as it is, fraction
    /// included.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(999f, "999")]
    [InlineData(999.5f, "999.5")]
    [InlineData(1000f, "1K")]
    [InlineData(1500f, "1K")]
    [InlineData(1999f, "1K")]
    [InlineData(999999f, "999K")]
    [InlineData(1000000f, "1M")]
    [InlineData(25000000f, "25M")]
    [InlineData(1000000000f, "1B")]
    [InlineData(-1500f, "-1K")]
    [InlineData(-999f, "-999")]
    public void Prices_are_abbreviated_to_whole_thousands_millions_and_billions(float number, string text)
    {
        Assert.Equal(text, AbbrevationUtility.AbbreviateNumber(number));
    }

    /// <summary>
    /// The sign is not counted as a digit, so -123 gets no separator after the minus. int.MinValue
    /// is included because it has no positive counterpart in int, and negating it overflows.
    /// </summary>
    [Theory]
    [InlineData(0, ",", "0")]
    [InlineData(100, ",", "100")]
    [InlineData(999, ",", "999")]
    [InlineData(1000, ",", "1,000")]
    [InlineData(100000, ",", "100,000")]
    [InlineData(1234567, ",", "1,234,567")]
    [InlineData(1234567, " ", "1 234 567")]
    [InlineData(1234567, "", "1234567")]
    [InlineData(-1234, ",", "-1,234")]
    [InlineData(-123, ",", "-123")]
    [InlineData(int.MinValue, ",", "-2,147,483,648")]
    public void Coin_counters_group_digits_in_threes_from_the_right(int number, string separator, string text)
    {
        Assert.Equal(text, STATIC.IntToCurrencyString(number, separator));
    }

    [Fact]
    public void A_scale_animation_runs_in_real_time_while_frozen_and_lands_exactly_on_the_target()
    {
        var target = new GameObject("card").transform;
        var runner = new GameObject("runner").AddComponent<Host>();
        Time.timeScale = 0f;
        var co = runner.StartCoroutine(STATIC.ScaleOnTime(target, new Vector3(1.3f, 1.3f, 1f), 0.25f));

        host.Frames(8); // 8/60 s: about half way
        // 0.133 s of 0.25 s is 0.53 of the way, and 1 + 0.3 * 0.53 is about 1.16.
        Assert.InRange(target.localScale.X, 1.1f, 1.2f);
        host.Frames(8);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1f), target.localScale);
        // Sixteen frames are 0.267 s, past the end, so the target is already set, but the routine
        // needs one more step to finish.
        Assert.False(co.IsDone);
        host.Frame();
        Assert.True(co.IsDone);
    }

    [Fact]
    public void Start_angles_are_found_by_key_and_an_unknown_key_answers_the_last_one_found()
    {
        var info = new GameObject("poses").AddComponent<InfoStart>();
        info.infoStarts = new[]
        {
            new InfoStart_ { key = "sit", angle = 35f },
            new InfoStart_ { key = "stand", angle = 90f },
            new InfoStart_ { key = "sit", angle = 10f },
        };
        // Nothing has been found yet, so the answer is the initial 0 of temp. Later a miss repeats
        // the last hit, and of the two "sit" entries the first wins.
        Assert.Equal(0f, info._getInfo("fly"));
        Assert.Equal(35f, info._getInfo("sit"));
        Assert.Equal(35f, info._getInfo("fly"));
        Assert.Equal(90f, info._getInfo("stand"));
        Assert.Equal(90f, info.temp);
    }

    [Fact]
    public void The_body_colours_are_set_when_the_setup_is_created()
    {
        var setup = new GameObject("SETUP").AddComponent<FileSetup>();
        Assert.Equal(new[] { new Color(0.66f, 0.66f, 0.66f, 1f), new Color(0.44f, 0.44f, 0.44f, 1f) }, setup.colorNormal);
    }

    [Fact]
    public void Diagnostics_through_the_game_logger_are_discarded()
    {
        CustomDebug.Log("change skinnnn");
        CustomDebug.Log(42);
        Assert.Empty(Debug.Recent);
    }
}
