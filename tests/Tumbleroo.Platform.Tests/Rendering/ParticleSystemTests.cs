/*
 * Checks how a particle system plays, stops and replays under a headless engine that the tests
 * step in frames of 0.05 s. Puff builds the effect they share, and each test adjusts it before
 * playing it. The counts depend on elapsed time, so the number of frames run before each check
 * matters. Two small behaviours hook into the engine: one counts stop callbacks, the other plays
 * the effect as its object is switched on.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    sealed class StopListener : MonoBehaviour
    {
        public int stopped;
        /// <summary>
        /// Not called from this class: the Callback stop action has to reach it, so its name must
        /// stay as it is.
        /// </summary>
        void OnParticleSystemStopped() => stopped++;
    }

    /// <summary>A one-second, non-looping puff: ten particles at the start that live 0.5 s.</summary>
    static ParticleSystem Puff(GameObject go, ParticleSystemStopAction action = ParticleSystemStopAction.None)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.loop = false;
        ps.main.duration = 1f;
        ps.main.startLifetime = 0.5f;
        ps.main.stopAction = action;
        // With no steady rate the burst is the only source, so a count of 10 means one burst and
        // 20 would mean two.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new Burst(0f, 10));
        return ps;
    }

    /// <summary>Plays its effect, children and all, whenever its object is switched on: a pooled puff.</summary>
    sealed class PlayOnEnable : MonoBehaviour
    {
        protected internal override void OnEnable() => GetComponent<ParticleSystem>()!.Play(true);
    }

    [Fact]
    public void An_effect_played_with_its_children_as_it_is_switched_on_plays_them_too()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var go = new GameObject("puff");
        var root = Puff(go);
        var pebbles = new GameObject("pebbles");
        pebbles.transform.SetParent(go.transform, false);
        var child = Puff(pebbles);
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(go.transform, false);
        hidden.SetActive(false);
        var off = Puff(hidden);
        // Switched off before PlayOnEnable is added, so the first play comes from the SetActive in
        // the loop.
        go.SetActive(false);
        go.AddComponent<PlayOnEnable>();

        for (int round = 0; round < 2; round++)
        {
            go.SetActive(true);
            // Two frames are 0.1 s, well inside the particles' 0.5 s. The second round must again
            // show 10, with nothing left over from the first.
            host.Frames(2);
            Assert.Equal(10, root.particleCount);
            Assert.Equal(10, child.particleCount);
            // A child switched off itself stays out, and does not play when it is switched on later.
            Assert.Equal(0, off.particleCount);
            go.SetActive(false);
        }
        go.SetActive(true);
        hidden.SetActive(true);
        host.Frames(2);
        Assert.False(off.isPlaying);
    }

    [Theory]
    [InlineData(ParticleSystemStopAction.Disable)]
    [InlineData(ParticleSystemStopAction.Destroy)]
    [InlineData(ParticleSystemStopAction.Callback)]
    public void A_system_stops_by_itself_after_its_duration_and_runs_its_stop_action_once(ParticleSystemStopAction action)
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var go = new GameObject("puff");
        var listener = go.AddComponent<StopListener>();
        var ps = Puff(go, action);
        ps.Play();
        host.Frames(2);
        Assert.Equal(10, ps.particleCount);

        // Past the particles' lives but inside the duration: still playing, nothing left to draw.
        host.RunFor(0.6f);
        // About 0.7 s in: the burst died at 0.5 s, but the duration runs to 1 s. Running out of
        // particles alone must not stop the system.
        Assert.True(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);

        // Brings the time to about 1.2 s, past the duration, so the stop action has run.
        host.RunFor(0.5f);
        switch (action)
        {
            case ParticleSystemStopAction.Disable: Assert.False(go.activeSelf); break;
            case ParticleSystemStopAction.Destroy: Assert.False(go.IsAlive()); break;
            default:
                Assert.True(ps.isStopped);
                // Further frames would show up a callback repeated for as long as the system is
                // stopped.
                host.Frames(5);
                Assert.Equal(1, listener.stopped);
                break;
        }
    }

    [Fact]
    public void Simulate_advances_a_frozen_system_and_its_children_without_restarting()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var parent = new GameObject("firework");
        var ps = Puff(parent);
        // A looping 3 s keeps the parent from ending or bursting again within the 0.75 s simulated
        // here.
        ps.main.loop = true;
        ps.main.duration = 3f;
        var child = new GameObject("sparks");
        child.transform.SetParent(parent.transform, false);
        var sparks = Puff(child);
        // 20 a second over 0.5 s makes about 10. Rounding in the steps can leave the last one out,
        // hence the range of 9 to 10 below.
        sparks.emission.rateOverTime = 20f;
        sparks.emission.bursts.Clear();

        // With time frozen, Play starts the system but frames don't advance it: even the burst at
        // time 0 waits.
        Time.timeScale = 0f;
        ps.Play();
        host.Frames(10);
        Assert.Equal(0f, ps.time);
        Assert.Equal(0, ps.particleCount + sparks.particleCount);

        for (int i = 0; i < 10; i++)
        {
            // Unscaled time still runs at 0.05 s a frame, so ten steps make 0.5 s. The frame that
            // follows each step must add nothing of its own.
            ps.Simulate(Time.unscaledDeltaTime, withChildren: true, restart: false);
            host.Frame();
        }
        Assert.Equal(0.5f, ps.time, 3);
        Assert.Equal(0.5f, sparks.time, 3);
        Assert.Equal(10, ps.particleCount);
        Assert.InRange(sparks.particleCount, 9, 10);

        ps.Simulate(0.25f, withChildren: false);
        Assert.Equal(0.75f, ps.time, 3);
        Assert.Equal(0.5f, sparks.time, 3);
    }

    [Fact]
    public void Stopping_lets_particles_finish_unless_cleared_and_emission_respects_the_cap()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var ps = Puff(new GameObject("dust"));
        ps.main.maxParticles = 4;
        ps.Play();
        host.Frame();
        Assert.Equal(4, ps.particleCount);

        ps.Stop();
        Assert.False(ps.isPlaying);
        // Neither playing nor stopped: emission has ended, but the four particles allowed by the
        // cap are still living out their 0.5 s.
        Assert.False(ps.isStopped);
        host.RunFor(0.5f);
        Assert.True(ps.isStopped);

        ps.Play();
        host.Frame();
        ps.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        // No frame is run in between: clearing leaves nothing to wait for.
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void A_pooled_effect_replays_from_the_start_when_switched_on_again()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var go = new GameObject("blood");
        var ps = Puff(go, ParticleSystemStopAction.Disable);
        ps.main.playOnAwake = true;
        // playOnAwake was set after the component was added, so the object is switched off and on
        // to make it play.
        go.SetActive(false);
        go.SetActive(true);
        host.Frame();
        Assert.Equal(10, ps.particleCount);

        host.RunFor(1.2f);
        Assert.False(go.activeSelf);
        go.SetActive(true);
        host.Frame();
        Assert.True(ps.isPlaying);
        Assert.Equal(10, ps.particleCount);
    }
}
