/*
 * Covers coroutines: how waits measure time, how nesting works, and what ends a sequence. Runner's
 * iterators append to steps at each stage, so the list shows how far a sequence has got. Starting
 * one runs it to its first yield at once, which is why entries appear before any frame. Make
 * builds a host with 0.1 s frames and a Runner, and the calling test has to dispose the host.
 */
using System.Collections;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Tests.Timing;

public class SequenceTests
{
    sealed class Runner : MonoBehaviour
    {
        public readonly List<string> steps = new();

        public IEnumerator Wait(YieldInstruction wait, string label)
        {
            steps.Add("begin");
            yield return wait;
            steps.Add(label);
        }

        /// <summary>
        /// Has no end of its own: it adds one line when started and one for each frame, so a count
        /// that stops growing shows that something else stopped it.
        /// </summary>
        public IEnumerator Ticker()
        {
            for (int i = 0; ; i++)
            {
                steps.Add($"tick {i}");
                yield return null;
            }
        }

        public IEnumerator YieldsSomethingOdd()
        {
            steps.Add("before");
            // A boxed int is not null, a wait or a nested iterator, so the scheduler cannot tell
            // when to resume.
            yield return 5;
            steps.Add("after");
        }

        public IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            steps.Add("outer again");
        }

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner done");
        }
    }

    static (HeadlessHost host, Runner runner) Make()
    {
        var host = new HeadlessHost(frameDelta: 0.1f);
        var runner = new GameObject("runner").AddComponent<Runner>();
        return (host, runner);
    }

    [Fact]
    public void Real_time_waits_finish_while_time_is_frozen_and_game_time_waits_do_not()
    {
        var (host, runner) = Make();
        // A deconstruction cannot declare a using variable, so the host is given to one here and
        // disposed when the test ends.
        using var _ = host;
        Time.timeScale = 0f;
        runner.StartCoroutine(runner.Wait(new WaitForSecondsRealtime(1f), "real"));
        runner.StartCoroutine(runner.Wait(new WaitForSeconds(1f), "game"));

        // 9 frames make 0.9 s, short of the 1 s wait, and 11 make 1.1 s. Checking on either side
        // of the tenth frame keeps float rounding at exactly 1 s out of the result.
        host.Frames(9);
        Assert.DoesNotContain("real", runner.steps);
        host.Frames(2);
        Assert.Contains("real", runner.steps);

        // Ten real seconds pass, but at scale 0 they add nothing to the game-time wait.
        host.RunFor(10f);
        Assert.DoesNotContain("game", runner.steps);

        Time.timeScale = 1f;
        host.RunFor(1.05f);
        Assert.Contains("game", runner.steps);
    }

    [Fact]
    public void A_game_time_wait_lasts_its_length_of_scaled_time()
    {
        var (host, runner) = Make();
        using var _ = host;
        Time.timeScale = 0.5f;
        runner.StartCoroutine(runner.Wait(new WaitForSeconds(1f), "done"));
        // Each frame adds 0.05 s of game time: 19 give 0.95 s and 21 give 1.05 s, one on each side
        // of the 1 s wait.
        host.Frames(19);
        Assert.DoesNotContain("done", runner.steps);
        host.Frames(2);
        Assert.Contains("done", runner.steps);
    }

    [Fact]
    public void An_unknown_yield_is_an_error_that_stops_the_sequence()
    {
        var (host, runner) = Make();
        using var _ = host;
        Debug.ClearRecent();
        runner.StartCoroutine(runner.YieldsSomethingOdd());
        host.Frames(3);
        Assert.Equal(new[] { "before" }, runner.steps);
        Assert.True(Debug.Saw(LogLevel.Error, "yielded Int32, which is not a wait"));
        // Zero shows that the failed sequence was removed and not left waiting.
        Assert.Equal(0, host.Engine.Scheduler.RunningCount);
    }

    [Fact]
    public void A_nested_sequence_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var (host, runner) = Make();
        using var _ = host;
        runner.StartCoroutine(runner.Outer());
        // Inner runs to its own first yield within the same start, so nesting does not cost a
        // frame.
        Assert.Equal(new[] { "outer", "inner" }, runner.steps);
        host.Frame();
        // The way back is as direct: the outer sequence goes on in the frame in which Inner ends.
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer again" }, runner.steps);
    }

    [Fact]
    public void A_sequence_dies_with_its_objects_deactivation_and_its_components_destruction_but_not_with_disabling()
    {
        var (host, runner) = Make();
        using var _ = host;
        runner.StartCoroutine(runner.Ticker());
        runner.enabled = false;
        host.Frame();
        Assert.Equal(2, runner.steps.Count); // a disabled component's sequences keep running

        runner.gameObject.SetActive(false);
        runner.gameObject.SetActive(true);
        host.Frames(3);
        // Activating the object again does not revive the sequence, so the count stays at "tick 0"
        // and "tick 1".
        Assert.Equal(2, runner.steps.Count);

        runner.StartCoroutine(runner.Ticker());
        EngineObject.Destroy(runner);
        host.Frames(3);
        Assert.Equal(4, runner.steps.Count); // started, one frame until the end-of-frame destroy
        Assert.Equal(0, host.Engine.Scheduler.RunningCount);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_an_error()
    {
        var (host, runner) = Make();
        using var _ = host;
        Debug.ClearRecent();
        runner.gameObject.SetActive(false);
        var co = runner.StartCoroutine(runner.Ticker());
        // The caller gets a handle that is already done, not null or an exception, and even the
        // step that normally runs at the start is skipped.
        Assert.True(co.IsDone);
        Assert.Empty(runner.steps);
        Assert.True(Debug.Saw(LogLevel.Error, "'runner' is inactive"));
    }
}
