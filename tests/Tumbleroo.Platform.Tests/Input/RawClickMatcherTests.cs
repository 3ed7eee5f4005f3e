using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Platform.Tests.Input;

public class RawClickMatcherTests
{
    /// <summary>Samples a millisecond apart: (raw presses, window showed a press, button down, pointer on the window).</summary>
    static int Lost(params (int raw, bool rose, bool down, bool on)[] samples)
    {
        var m = new RawClickMatcher();
        int lost = 0;
        for (int i = 0; i < samples.Length; i++) lost += m.Sample(samples[i].raw, samples[i].rose, samples[i].down, samples[i].on, i * 0.001);
        return lost;
    }

    static (int, bool, bool, bool)[] Quiet(int n, bool on = true) => Enumerable.Repeat((0, false, false, on), n).ToArray();

    [Fact]
    public void A_click_inside_one_poll_is_found_once_and_a_click_the_window_saw_is_not_doubled()
    {
        // The server saw a press; the window never did.
        Assert.Equal(1, Lost(Quiet(0).Append((1, false, false, true)).Concat(Quiet(30)).ToArray()));
        // The same off the window (another application, the title bar) is not ours.
        Assert.Equal(0, Lost(Quiet(0).Append((1, false, false, false)).Concat(Quiet(30, on: false)).ToArray()));
        // Raw first, then the window's press, held, released.
        Assert.Equal(0, Lost(new[] { (1, false, false, true), (0, true, true, true), (0, false, true, true) }.Concat(Quiet(30)).ToArray()));
        // The window's press first, its raw twin a little later.
        Assert.Equal(0, Lost(new[] { (0, true, true, true), (0, false, false, true), (0, false, false, true), (1, false, false, true) }.Concat(Quiet(30)).ToArray()));
        // A window press whose twin never came does not swallow a lost click long after.
        var stale = new[] { (0, true, true, true) }.Concat(Quiet(400)).Append((1, false, false, true)).Concat(Quiet(30)).ToArray();
        Assert.Equal(1, Lost(stale));
    }
}
