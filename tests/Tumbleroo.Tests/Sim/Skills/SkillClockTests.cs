/*
 * Checks the order in which SkillClock gives back its fliers: sixty are added at random times, a
 * third are cancelled, and the rest must come out by time. The clock is stepped by hand with
 * TakeDue, so no flier has to fly.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim.Skills;

namespace Tumbleroo.Tests.Sim.Skills;

public class SkillClockTests : GameTest
{
    /// <summary>
    /// Gives the abstract flier empty bodies, as the clock needs just an object to hold.
    /// </summary>
    sealed class Waiting : SkillFlier
    {
        protected override void TimeUp() { }
        internal override void Strike(in Flight state, in RaycastHit2D hit) { }
        internal override void Lost() { }
    }

    [Fact]
    public void Times_come_due_soonest_first_and_a_cancelled_one_never_does()
    {
        var clock = new SkillClock();
        // The fixed seed gives the same times on each run, so a failure can be repeated.
        var rng = new Random(7);
        var fliers = new List<(Waiting flier, float at)>();
        for (int i = 0; i < 60; i++)
        {
            var flier = new GameObject("flier " + i).AddComponent<Waiting>();
            float at = (float)rng.NextDouble() * 10f;
            clock.Add(flier, at);
            fliers.Add((flier, at));
        }
        // Cancelled from the front, the middle and the back of the heap alike.
        var cancelled = fliers.Where((_, i) => i % 3 == 0).Select(f => f.flier).ToHashSet();
        foreach (var flier in cancelled) clock.Remove(flier);
        // Removing a flier that is already gone must do nothing, least of all take out another
        // entry.
        clock.Remove(cancelled.First());

        var rung = new List<(Waiting flier, float at)>();
        // Times lie below 10 and 0.25 adds up exactly in binary, so the last pass, at 10, collects
        // what is left. The inner loop is needed because several of the forty can fall due within
        // one step.
        for (float now = 0f; now <= 10f; now += 0.25f)
            while (clock.TakeDue(now) is Waiting due) rung.Add((due, fliers.Single(f => f.flier == due).at));

        var expected = fliers.Where(f => !cancelled.Contains(f.flier)).OrderBy(f => f.at).ToList();
        Assert.Equal(expected.Select(f => f.flier), rung.Select(r => r.flier));
        Assert.Equal(0, clock.Count);
    }
}
