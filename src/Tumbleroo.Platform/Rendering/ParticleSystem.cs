using System.Runtime.InteropServices;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// Emits, moves and draws small sprites or soft dots: dust, blood, sparks, smoke, fireworks.
/// A system plays for <see cref="MainModule.duration"/> (or loops), emitting at a rate and in bursts;
/// once it stops emitting and its last particle dies it is stopped and runs its stop action.
/// Particles live in arrays sized once to <see cref="MainModule.maxParticles"/>, so a warm system
/// allocates nothing per frame. Play, Stop, Clear and Simulate reach child systems when asked.
/// </summary>
public sealed partial class ParticleSystem : MonoBehaviour, IWatchedSortKey
{
    // The modules are values inside the system, not objects of their own: each frame reads them for
    // every live system, and with a shower's hundred systems a read through one more reference is
    // a cache miss that costs more than the work. Set them through the system (ps.main.duration = 2);
    // a module copied into a local is a copy.
    MainModule mainModule = new();
    EmissionModule emissionModule = new();
    ShapeModule shapeModule = new();
    ColorOverLifetimeModule colorModule = new();
    SizeOverLifetimeModule sizeModule = new();
    RotationOverLifetimeModule rotationModule = new();
    public ref MainModule main => ref mainModule;
    public ref EmissionModule emission => ref emissionModule;
    public ref ShapeModule shape => ref shapeModule;
    public ref ColorOverLifetimeModule colorOverLifetime => ref colorModule;
    public ref SizeOverLifetimeModule sizeOverLifetime => ref sizeModule;
    public ref RotationOverLifetimeModule rotationOverLifetime => ref rotationModule;

    // Its own random source, seeded from the engine's effect stream: effects never shift the game's
    // sequence, and two runs with the same seed draw the same particles.
    readonly RandomSource random = new((int)Engine.Current.EffectSeeds.NextUInt());
    // The engine it was made in, held: every frame reads its clock and its particle log.
    readonly Engine engine = Engine.Current;
    readonly List<ParticleSystem> family = new(4);
    bool familyBusy;
    bool aliveQuery;

    bool playing;
    bool emitting;
    bool awaitingStop;
    float playTime;
    /// <summary>
    /// Played with its parent while their object was being switched on: the parent's behaviours
    /// hear of it before the children are on, so a pooled effect that plays itself as it comes on
    /// would leave its children out. It plays as it comes on.
    /// </summary>
    bool playWhenEnabled;
    List<ParticleSystem>? comingOn;

    public bool isPlaying => playing;
    public bool isEmitting => emitting;
    /// <summary>Not playing and no particle left.</summary>
    public bool isStopped => !playing && count == 0;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => playTime;
    public int particleCount => count;

    protected internal override void OnEnable()
    {
        engine.Rendering.Add(this);
        if (!main.playOnAwake && !playWhenEnabled) return;
        playWhenEnabled = false;
        Play(false);
    }

    protected internal override void OnDisable()
    {
        engine.Rendering.Remove(this);
        Tell(ParticleEvent.Disable);
        // An effect switched off is over; it starts afresh when it is played again.
        count = 0;
        playing = emitting = awaitingStop = false;
    }

    protected internal override void LateUpdate()
    {
        if (driven) return;
        var clock = engine.Time;
        float dt = main.useUnscaledTime ? clock.unscaledDeltaTime : clock.inFixedTimeStep ? clock.fixedDeltaTime : clock.deltaTime;
        Advance(dt);
    }

    /// <summary>Starts a stopped system from the beginning; a playing one goes on.</summary>
    public void Play(bool withChildren = true) => ForFamily(withChildren, Op.Play);

    /// <summary>Stops emitting; particles in the air finish their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting) =>
        ForFamily(withChildren, stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear ? Op.StopAndClear : Op.Stop);

    /// <summary>Removes every particle; playback goes on.</summary>
    public void Clear(bool withChildren = true) => ForFamily(withChildren, Op.Clear);

    /// <summary>
    /// Advances by <paramref name="t"/> seconds whatever the time scale (a frozen result screen still
    /// animates its fireworks). A stopped system starts first; <paramref name="restart"/> starts over.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = false) =>
        ForFamily(withChildren, restart ? Op.SimulateFromStart : Op.Simulate, t);

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int n)
    {
        Tell(ParticleEvent.Emit, n);
        EnsureCapacity();
        for (int i = 0; i < n; i++) EmitOne();
    }

    /// <summary>
    /// Emits at once what one cycle's bursts would, each count drawn as a playing system draws it,
    /// from where the emitter stands now, without playing the system: one long-lived system can
    /// show a burst wherever and as often as it is asked.
    /// </summary>
    public void EmitBursts()
    {
        Tell(ParticleEvent.EmitBursts);
        EnsureCapacity();
        foreach (ref readonly var burst in CollectionsMarshal.AsSpan(emission.bursts)) EmitBurst(in burst);
    }

    void EmitBurst(in Burst burst)
    {
        int n = burst.minCount >= burst.maxCount ? burst.minCount : random.Range(burst.minCount, burst.maxCount + 1);
        for (int i = 0; i < n; i++) EmitOne();
    }

    /// <summary>True while the system (and its children, if asked) plays or still has particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        aliveQuery = false;
        ForFamily(withChildren, Op.QueryAlive);
        return aliveQuery;
    }

    void PlaySelf()
    {
        if (playing && emitting) return;
        Tell(ParticleEvent.Play);
        EnsureCapacity();
        playing = emitting = awaitingStop = true;
        playTime = 0f;
        rateDebt = 0f;
    }

    void StopSelf(bool clear)
    {
        Tell(clear ? ParticleEvent.StopAndClear : ParticleEvent.Stop);
        if (clear) count = 0;
        if (!playing && !awaitingStop) return;
        playing = emitting = false;
        FinishIfDone();
    }

    /// <summary>Runs the stop action once the system has stopped and its last particle is gone.</summary>
    void FinishIfDone()
    {
        if (emitting || count > 0 || !awaitingStop) return;
        playing = awaitingStop = false;
        switch (main.stopAction)
        {
            case ParticleSystemStopAction.Disable: gameObject.SetActive(false); break;
            case ParticleSystemStopAction.Destroy: Destroy(gameObject); break;
            case ParticleSystemStopAction.Callback: SendMessage("OnParticleSystemStopped", SendMessageOptions.DontRequireReceiver); break;
        }
    }

    enum Op { Play, Stop, StopAndClear, Clear, Simulate, SimulateFromStart, QueryAlive }

    void Apply(Op op, float t, ParticleSystem caller)
    {
        switch (op)
        {
            case Op.Play: PlaySelf(); break;
            case Op.Stop: StopSelf(false); break;
            case Op.StopAndClear: StopSelf(true); break;
            case Op.Clear: Tell(ParticleEvent.Clear); count = 0; break;
            case Op.QueryAlive: if (playing || count > 0) caller.aliveQuery = true; break;
            case Op.Simulate:
            case Op.SimulateFromStart:
                if (op == Op.SimulateFromStart)
                {
                    Tell(ParticleEvent.Restart);
                    count = 0;
                    playing = false;
                }
                if (!playing && count == 0) PlaySelf();
                Advance(t);
                break;
        }
    }

    /// <summary>
    /// Applies an operation to this system and, if asked, every active system below it. A stop action
    /// may play or stop effects again from inside; such a nested call gets a list of its own.
    /// </summary>
    /// <summary>Children whose objects are on but not yet told so (this object is being switched on): they play when they are.</summary>
    void MarkComingOn()
    {
        var all = comingOn ??= new List<ParticleSystem>(4);
        all.Clear();
        gameObject.GetComponentsInChildren(all, includeInactive: true);
        foreach (var child in all)
        {
            if (child == this || child.isActiveAndEnabled || !child.enabled) continue;
            bool on = true;
            for (var t = child.transform; on && t != transform; t = t.parent!) on = t.gameObject.activeSelf;
            if (on) child.playWhenEnabled = true;
        }
        all.Clear();
    }

    void ForFamily(bool withChildren, Op op, float t = 0f)
    {
        if (!withChildren)
        {
            Apply(op, t, this);
            return;
        }
        var list = familyBusy ? new List<ParticleSystem>(4) : family;
        bool outer = !familyBusy;
        familyBusy = true;
        try
        {
            list.Clear();
            gameObject.GetComponentsInChildren(list, includeInactive: false);
            if (list.Count == 0) list.Add(this);
            for (int i = 0; i < list.Count; i++) list[i].Apply(op, t, this);
            if (op == Op.Play && gameObject.activeInHierarchy) MarkComingOn();
        }
        finally
        {
            if (outer) familyBusy = false;
        }
    }
}
