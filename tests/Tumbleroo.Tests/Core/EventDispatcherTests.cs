/*
 * Checks the event bus through which game objects post and hear events by EventID. Listener
 * objects write what they hear into one shared list, so a test can compare both the order and the
 * parameters of the calls. The first tests cover registering, removing and posting, including
 * changes made in the middle of a post. The last two cover the bus object itself: creation on
 * first use, survival of scene loads, duplicates and destruction.
 */
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Tests.Core;

public class EventDispatcherTests : GameTest
{
    /// <summary>A listener as components write them: one method, registered and removed by reference.</summary>
    sealed class Listener
    {
        readonly List<string> heard;
        readonly string label;
        /// <summary>
        /// Runs after the event has been written down, which lets a test change the registrations
        /// while a post is still under way.
        /// </summary>
        public Action? onHeard;

        public Listener(List<string> heard, string label)
        {
            this.heard = heard;
            this.label = label;
        }

        public void OnEvent(object? param)
        {
            // A null parameter is written as "null" and true as "True", so "menu:null" means the
            // call came and carried nothing.
            heard.Add($"{label}:{param ?? "null"}");
            onHeard?.Invoke();
        }
    }

    readonly List<string> heard = new();

    /// <summary>
    /// Asks for the instance at each use, because a stored reference would go on pointing at a
    /// destroyed bus.
    /// </summary>
    EventDispatcher Bus => EventDispatcher.Instance;

    [Fact]
    public void Listeners_hear_in_registration_order_and_a_removed_one_no_longer_does()
    {
        var menu = new Listener(heard, "menu");
        var screen = new Listener(heard, "screen");
        Bus.RegisterListener(EventID.RefreshCoin, menu.OnEvent);
        Bus.RegisterListener(EventID.RefreshCoin, screen.OnEvent);

        Bus.PostEvent(EventID.RefreshCoin, null);
        Assert.Equal(new[] { "menu:null", "screen:null" }, heard);

        // A callback made afresh for the same method and target removes the registered one.
        Bus.RemoveListener(EventID.RefreshCoin, new Action<object?>(menu.OnEvent));
        heard.Clear();
        Bus.PostEvent(EventID.RefreshCoin, true);
        Assert.Equal(new[] { "screen:True" }, heard);

        Bus.RemoveListener(EventID.RefreshCoin, screen.OnEvent);
        // Removing the last listener leaves an empty entry behind. The next post finds it empty
        // and drops it, hence False after the post below.
        Assert.True(Bus.HasEntry(EventID.RefreshCoin));
        heard.Clear();
        Bus.PostEvent(EventID.RefreshCoin, null);
        Assert.Empty(heard);
        Assert.False(Bus.HasEntry(EventID.RefreshCoin));
    }

    [Fact]
    public void Changes_made_during_a_post_take_effect_from_the_next_post()
    {
        var shy = new Listener(heard, "shy");
        var late = new Listener(heard, "late");
        // In the first post shy removes itself and adds late, yet late is not called. The second
        // post reaches only late, so the list grows by one line each time.
        shy.onHeard = () =>
        {
            Bus.RemoveListener(EventID.TryOutFit, shy.OnEvent);
            Bus.RegisterListener(EventID.TryOutFit, late.OnEvent);
        };
        Bus.RegisterListener(EventID.TryOutFit, shy.OnEvent);

        Bus.PostEvent(EventID.TryOutFit, "skin");
        Assert.Equal(new[] { "shy:skin" }, heard);
        Bus.PostEvent(EventID.TryOutFit, "skin");
        Assert.Equal(new[] { "shy:skin", "late:skin" }, heard);
    }

    [Fact]
    public void A_callback_registered_twice_runs_twice_and_one_removal_takes_one_away()
    {
        var eject = new Listener(heard, "fix");
        Bus.RegisterListener(EventID.Ejject_Click, eject.OnEvent);
        Bus.RegisterListener(EventID.Ejject_Click, eject.OnEvent);
        Bus.PostEvent(EventID.Ejject_Click, null);
        Assert.Equal(2, heard.Count);

        Bus.RemoveListener(EventID.Ejject_Click, eject.OnEvent);
        Bus.PostEvent(EventID.Ejject_Click, null);
        // Two calls from the first post plus one from the second: a removal takes away a single
        // registration.
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void Posting_or_removing_without_listeners_does_nothing()
    {
        var nobody = new Listener(heard, "nobody");
        Bus.RemoveListener(EventID.btnSpecial_Click, nobody.OnEvent);
        Bus.PostEvent(EventID.btnSpecial_Click, 1);
        Assert.Empty(heard);
        // Neither the removal nor the post may leave an entry behind for an event without
        // listeners.
        Assert.False(Bus.HasEntry(EventID.btnSpecial_Click));
    }

    [Fact]
    public void The_bus_is_made_on_first_use_kept_across_scenes_and_a_duplicate_destroys_itself()
    {
        host.Boot("PreLoader");
        // This must come before the first use of Bus, since reading Instance creates the bus while
        // HasInstance only looks.
        Assert.False(EventDispatcher.HasInstance());
        var bus = Bus;
        Assert.True(EventDispatcher.HasInstance());
        Assert.Equal("Singleton - EventDispatcher", bus.name);
        var keep = new Listener(heard, "kept");
        bus.RegisterListener(EventID.RefreshOutfit, keep.OnEvent);

        var duplicate = new GameObject("scene bus").AddComponent<EventDispatcher>();
        SceneManager.LoadScene("TEST");
        host.Frame();

        Assert.False(duplicate.IsAlive());
        Assert.Same(bus, EventDispatcher.Instance);
        Bus.PostEvent(EventID.RefreshOutfit, null);
        Assert.Equal(new[] { "kept:null" }, heard);
    }

    [Fact]
    public void Destroying_the_bus_clears_its_table_and_the_next_use_makes_a_fresh_one()
    {
        var bus = Bus;
        var old = new Listener(heard, "old");
        bus.RegisterListener(EventID.RefreshCoin, old.OnEvent);
        EngineObject.Destroy(bus.gameObject);
        host.Frame();

        Assert.False(EventDispatcher.HasInstance());
        // The C# reference outlives the destroyed object, so the old table can still be asked. It
        // must be empty, or the old listener would stay reachable through it.
        Assert.False(bus.HasEntry(EventID.RefreshCoin));
        Assert.NotSame(bus, Bus);
        Bus.PostEvent(EventID.RefreshCoin, null);
        Assert.Empty(heard);
    }
}
