/*
 * Checks that the resource registry runs one maker per path, and makers of different paths side by
 * side. The counters use Interlocked because makers may run on several threads.
 */
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Platform.Tests.Scenes;

public class ResourceMakingTests
{
    [Fact]
    public void Different_paths_are_made_at_the_same_time_and_one_path_only_once()
    {
        var registry = new ResourceRegistry();
        // Each maker waits for the other to have started: one lock for all paths would never let both in.
        using var bothStarted = new Barrier(2);
        int madeA = 0;
        object Make(string name)
        {
            // The wait gives up after 5 s, so makers let in one at a time fail the test instead of
            // hanging it.
            if (!bothStarted.SignalAndWait(TimeSpan.FromSeconds(5))) throw new TimeoutException($"{name} was made alone");
            if (name == "a") Interlocked.Increment(ref madeA);
            return name;
        }
        var a = Task.Run(() => registry.GetOrMake("Art/a", () => Make("a")));
        var b = Task.Run(() => registry.GetOrMake("Art/b", () => Make("b")));
        // Longer than the makers' own 5 s, so their exception comes out first.
        Assert.True(Task.WaitAll(new Task[] { a, b }, TimeSpan.FromSeconds(10)));
        Assert.Equal(("a", "b"), (a.Result, b.Result));

        // Asked again, from many threads at once: the one made is kept.
        var again = Enumerable.Range(0, 8).Select(_ => Task.Run(() => registry.GetOrMake("Art/a", () => (object)"other"))).ToArray();
        Task.WaitAll(again);
        // Compared by reference: a late caller gets the very object made first.
        Assert.All(again, t => Assert.Same(a.Result, t.Result));
        Assert.Equal(1, madeA);
    }

    [Fact]
    public void A_path_registered_to_be_made_on_load_is_made_by_its_own_maker_once()
    {
        var registry = new ResourceRegistry();
        int made = 0;
        registry.RegisterLazy("Art/lazy", () => { Interlocked.Increment(ref made); return "lazy"; });
        // The registered maker wins over the one passed here, and the Load after it must not run
        // it again.
        Assert.Equal("lazy", registry.GetOrMake("Art/lazy", () => "other"));
        Assert.Equal("lazy", registry.Load<string>("Art/lazy"));
        Assert.Equal(1, made);
    }
}
