/*
 * Covers sequences that are rented, run and handed back for reuse, and also the shared number
 * texts of the UI. Owner rents a Blink, fills it through For and starts it; Step is then called
 * with a rising index until it returns false. The tests compare coroutine handles by reference to
 * see whether a finished run was used again.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;

namespace Tumbleroo.Platform.Tests.Timing;

public class ReusableSequenceTests
{
    /// <summary>Writes "on", waits a frame, writes "off": the shape of a hit's flash.</summary>
    sealed class Blink : ReusableSequence
    {
        public List<string> log = null!;
        public string name = "";

        /// <summary>
        /// Sets both fields on each rental, since a reused instance may still hold those of its
        /// last run. It returns itself so that the result can go straight to StartCoroutine.
        /// </summary>
        public Blink For(List<string> into, string label)
        {
            log = into;
            name = label;
            return this;
        }

        /// <summary>
        /// True asks for another call after the wait, and a null wait means the next frame. Index 0
        /// writes "on" and goes on; index 1 writes "off" and ends the run.
        /// </summary>
        protected override bool Step(int index, out object? wait)
        {
            wait = null;
            log.Add($"{name} {(index == 0 ? "on" : "off")}");
            return index == 0;
        }
    }

    sealed class Owner : MonoBehaviour
    {
        public Coroutine Blink(List<string> log, string name) => StartCoroutine(RentSequence<Blink>().For(log, name));
    }

    [Fact]
    public void A_finished_sequence_is_handed_out_again_while_overlapping_runs_each_get_their_own()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var owner = new GameObject("part").AddComponent<Owner>();
        var first = owner.Blink(log, "a");
        var second = owner.Blink(log, "b");
        Assert.NotSame(first, second);
        host.Frame();
        // Starting runs the first step at once, so both "on" lines come before the frame that
        // writes the "off" lines.
        Assert.Equal(new[] { "a on", "b on", "a off", "b off" }, log);
        Assert.True(first.IsDone && second.IsDone);

        // Both went back: the next two runs take them, the handles with them, and make nothing new.
        var again = new[] { owner.Blink(log, "c"), owner.Blink(log, "d") };
        Assert.Contains(first, again);
        Assert.Contains(second, again);
        // This is one of the handles that reported done above, so starting it again has to reset
        // that state.
        Assert.False(again[0].IsDone);
        host.Frame();
        Assert.Equal("d off", log[^1]);
    }

    [Fact]
    public void A_sequence_stopped_with_its_object_goes_back_and_restarting_a_running_one_is_refused()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var owner = new GameObject("part").AddComponent<Owner>();
        var handle = owner.Blink(log, "a");
        owner.gameObject.SetActive(false);
        host.Frame();
        Assert.True(handle.IsDone);
        Assert.Equal(new[] { "a on" }, log);

        owner.gameObject.SetActive(true);
        // The run was cut off before its "off" step, yet its sequence still went back, so the next
        // rental gets the same handle.
        Assert.Same(handle, owner.Blink(log, "b"));

        // Rented straight from the scheduler so that the test holds the sequence itself and can
        // start it twice; Owner.Blink rents anew on each call.
        var running = Engine.Current.Scheduler.Rent<Blink>().For(log, "c");
        var held = new GameObject("other").AddComponent<Owner>();
        held.StartCoroutine(running);
        Assert.Throws<InvalidOperationException>(() => held.StartCoroutine(running));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1023, "1023")]
    [InlineData(1024, "1024")]
    [InlineData(NumberText.Kept - 1, "131071")]
    [InlineData(NumberText.Kept, "131072")]
    [InlineData(-5, "-5")]
    public void Number_texts_are_made_once_and_read_right_on_both_sides_of_the_kept_range(int value, string text)
    {
        // Plus puts its sign before whatever the number reads as, so -5 gives "+-5".
        Assert.Equal("+" + text, NumberText.Plus.Of(value));
        // The same string instance is required from 0 to Kept - 1; outside that range the text
        // must be right but may be made anew.
        if (value is >= 0 and < NumberText.Kept) Assert.Same(NumberText.Plus.Of(value), NumberText.Plus.Of(value));
    }
}
