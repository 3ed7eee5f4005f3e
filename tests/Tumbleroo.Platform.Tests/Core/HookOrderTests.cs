/*
 * Checks when the engine calls a component's hooks: on creation, during a frame, on switching and
 * on destruction. Recorder writes its hook names to one static list, which the tests compare with
 * the expected order; Named writes object names to a list of its test's own instead. Each test
 * opens a headless host and moves time frame by frame, so every hook seen comes from a known call
 * or frame.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Platform.Tests.Core;

public class HookOrderTests
{
    sealed class Recorder : MonoBehaviour
    {
        /// <summary>
        /// The list is static and outlives a test, so each test that uses Recorder clears it first.
        /// </summary>
        public static readonly List<string> Log = new();
        protected internal override void Awake() => Log.Add("Awake");
        protected internal override void OnEnable() => Log.Add("OnEnable");
        protected internal override void Start() => Log.Add("Start");
        protected internal override void FixedUpdate() => Log.Add("FixedUpdate");
        protected internal override void Update() => Log.Add("Update");
        protected internal override void LateUpdate() => Log.Add("LateUpdate");
        protected internal override void OnDisable() => Log.Add("OnDisable");
        protected internal override void OnDestroy() => Log.Add("OnDestroy");
    }

    /// <summary>Adds a recorder from its own Update, the way a spawner does mid-frame.</summary>
    sealed class Spawner : MonoBehaviour
    {
        public bool spawned;
        protected internal override void Update()
        {
            // One spawn is enough; without this check each further frame would add another
            // recorder and more log entries.
            if (spawned) return;
            spawned = true;
            new GameObject("late").AddComponent<Recorder>();
            Recorder.Log.Add("spawned");
        }
    }

    /// <summary>
    /// Throws on every Update, to show that its neighbours still get theirs.
    /// </summary>
    sealed class Faulty : MonoBehaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("broken part");
    }

    [Fact]
    public void Hooks_run_in_the_documented_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        Recorder.Log.Clear();
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var go = new GameObject("probe");
        go.AddComponent<Recorder>();
        // On an active object, Awake and OnEnable run inside AddComponent, before any frame; Start
        // waits for the first one.
        Assert.Equal(new[] { "Awake", "OnEnable" }, Recorder.Log);

        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Log);

        Recorder.Log.Clear();
        EngineObject.Destroy(go);
        // Destroy only marks the object here: it lives through one more complete frame, and
        // OnDisable and OnDestroy follow after LateUpdate.
        Assert.True(go.IsAlive());
        host.Frame();
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, Recorder.Log);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void A_component_made_during_Update_starts_on_the_next_frame_before_its_first_Update()
    {
        Recorder.Log.Clear();
        using var host = new HeadlessHost(frameDelta: 0.01f);
        new GameObject("spawner").AddComponent<Spawner>();
        host.Frame();
        // No hook but Awake and OnEnable before its Start.
        Assert.Equal(new[] { "Awake", "OnEnable", "spawned" }, Recorder.Log);

        Recorder.Log.Clear();
        // Two frames of 0.01 s add up to 0.02 s, and the log shows one FixedUpdate for them, after
        // Start.
        host.Frame();
        Assert.Equal(new[] { "Start", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void An_inactive_object_holds_its_hooks_until_activated_and_a_disabled_component_skips_updates()
    {
        Recorder.Log.Clear();
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var go = new GameObject("sleeper");
        // The object is switched off before the component is added, so even Awake is held back.
        go.SetActive(false);
        var rec = go.AddComponent<Recorder>();
        host.Frame();
        Assert.Empty(Recorder.Log);

        go.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Log);

        Recorder.Log.Clear();
        rec.enabled = false;
        host.Frame();
        // The disabled frame adds nothing to the log; OnDisable and OnEnable come from the two
        // assignments.
        rec.enabled = true;
        host.Frame();
        // Start runs once in a component's life, however often it is switched.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_OnDestroy()
    {
        Recorder.Log.Clear();
        using var host = new HeadlessHost();
        var go = new GameObject("never");
        go.SetActive(false);
        go.AddComponent<Recorder>();
        EngineObject.Destroy(go);
        host.Frame();
        // Without an Awake there is nothing to pair with, so neither OnDisable nor OnDestroy is
        // called, yet the object is gone.
        Assert.Empty(Recorder.Log);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_with_its_object_and_the_frame_goes_on()
    {
        Recorder.Log.Clear();
        Debug.ClearRecent();
        using var host = new HeadlessHost(frameDelta: 0.01f);
        // The faulty object is created first, so its Update throws before the recorder's turn in
        // the same pass.
        new GameObject("wreck").AddComponent<Faulty>();
        new GameObject("fine").AddComponent<Recorder>();
        host.Frames(2);
        Assert.True(Debug.Saw(LogLevel.Error, "wreck.Faulty.Update: InvalidOperationException: broken part"));
        // One Update for each of the two frames shows that the exception cost the recorder none.
        Assert.Equal(2, Recorder.Log.Count(e => e == "Update"));
    }

    sealed class Named : MonoBehaviour
    {
        /// <summary>
        /// Must be set before the first Update, which writes to it without a check; Make does so
        /// right after adding the component.
        /// </summary>
        public List<string> log = null!;
        public Action? onUpdate;
        protected internal override void Update()
        {
            log.Add(gameObject.name);
            onUpdate?.Invoke();
        }
    }

    /// <summary>
    /// Has no Update of its own, so it must not be counted among the behaviours that the Update
    /// pass visits.
    /// </summary>
    sealed class LateOnly : MonoBehaviour
    {
        protected internal override void LateUpdate() { }
    }

    [Fact]
    public void A_pass_visits_only_switched_on_behaviours_with_the_hook_in_creation_order_even_when_switched_mid_pass()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var log = new List<string>();
        Named Make(string name)
        {
            var n = new GameObject(name).AddComponent<Named>();
            n.log = log;
            return n;
        }
        var earlier = Make("earlier");
        var toggler = Make("toggler");
        var later = Make("later");
        var asleep = Make("asleep");
        for (int i = 0; i < 5; i++) new GameObject("late only").AddComponent<LateOnly>();
        host.Frame();
        Assert.Equal(new[] { "earlier", "toggler", "later", "asleep" }, log);
        log.Clear();
        earlier.enabled = false;
        asleep.enabled = false;
        host.Frame();
        Assert.Equal(new[] { "toggler", "later" }, log);
        // Only toggler and later count: two others are switched off, and the five late-only
        // objects never had the hook.
        Assert.Equal(2, host.Engine.Objects.HookCount(HookSet.Update));

        // Switched from inside the pass: what is behind the pass waits for the next frame, what is
        // ahead of it runs now, and what is switched off ahead of it does not run.
        log.Clear();
        // The action clears itself, so the switching happens in a single pass and later frames
        // show only its result.
        toggler.onUpdate = () => { earlier.enabled = true; later.enabled = false; asleep.enabled = true; toggler.onUpdate = null; };
        host.Frame();
        Assert.Equal(new[] { "toggler", "asleep" }, log);

        log.Clear();
        EngineObject.Destroy(asleep.gameObject);
        host.Frame();
        // Switched on again, earlier is back in its place by creation order, not at the end. The
        // destroyed asleep still gets this frame's Update and is missing from the next.
        Assert.Equal(new[] { "earlier", "toggler", "asleep" }, log);
        log.Clear();
        host.Frame();
        Assert.Equal(new[] { "earlier", "toggler" }, log);
        Assert.Equal(2, host.Engine.Objects.HookCount(HookSet.Update));
    }
}
