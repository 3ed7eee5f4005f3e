using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Animation;

public enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>Where an animator is: the state's name, seconds in it over its length (past 1 once a clip that does not loop has ended), and its length.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: each frame (scaled time, or real time in
/// <see cref="AnimatorUpdateMode.UnscaledTime"/> so it plays while the game is frozen) it takes a
/// ready transition, advances the state's clip, writes the tracks and calls the clip's events on the
/// object's behaviours by name, once each time the play head passes their mark. <see cref="Update(float)"/>
/// steps it by hand, enabled or not. Deactivating the object resets the graph (not the values) unless
/// <see cref="keepAnimatorStateOnDisable"/>; <see cref="Rebind"/> also puts every animated value back
/// to what it was when the animator was bound.
/// </summary>
public sealed class Animator : MonoBehaviour
{
    /// <summary>Transitions per step at most, so a graph of instant transitions cannot spin.</summary>
    const int MaxTransitionsPerStep = 4;

    AnimatorController? controller;
    public AnimatorUpdateMode updateMode;
    public float speed = 1f;
    public bool keepAnimatorStateOnDisable;

    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    bool[] values = Array.Empty<bool>();
    readonly Dictionary<AnimationClip, AnimationTarget?[]> targets = new();
    readonly List<(AnimationTarget target, Vector4 value)> defaults = new();
    bool bound;

    AnimatorState? state;
    AnimationTarget?[]? stateTargets;
    float time;
    bool freshState;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            bound = false;
            Bind();
        }
    }

    protected internal override void Awake() => Bind();

    protected internal override void Update() =>
        Step(updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Advances by a given time, whether or not the component is enabled.</summary>
    public void Update(float deltaTime) => Step(deltaTime);

    protected internal override void OnDisable()
    {
        if (!keepAnimatorStateOnDisable && !gameObject.activeInHierarchy) ResetGraph();
    }

    /// <summary>Back to the initial state: animated values restored, parameters at their defaults, the default state from its start.</summary>
    public void Rebind()
    {
        if (!bound) Bind();
        for (int i = 0; i < defaults.Count; i++) defaults[i].target.Write(defaults[i].value);
        ResetGraph();
    }

    public void SetTrigger(string name) => Set(name, true);
    public void ResetTrigger(string name) => Set(name, false);
    public void SetBool(string name, bool value) => Set(name, value);

    public bool GetBool(string name) => Index(name) is int i && values[i];

    public bool HasState(string name) => controller?.FindState(name) != null;

    /// <summary>Jumps to a state at a normalised time, without a transition.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = controller?.FindState(stateName);
        if (s == null)
        {
            Debug.LogWarning($"Animator on {name}: state '{stateName}' could not be found.");
            return;
        }
        Enter(s, normalizedTime * s.length);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        var s = state ?? controller?.defaultState;
        if (s == null) return new AnimatorStateInfo("", 0, 0, false);
        return new AnimatorStateInfo(s.name, state == null ? 0 : Normalized(time), s.length, s.loop);
    }

    void Set(string name, bool value)
    {
        if (Index(name) is int i) values[i] = value;
        else Debug.LogWarning($"Animator on {this.name}: parameter '{name}' does not exist.");
    }

    int? Index(string name)
    {
        if (!bound) Bind();
        return parameterIndex.TryGetValue(name, out int i) ? i : null;
    }

    void Bind()
    {
        if (bound || controller == null || destroyed) return;
        bound = true;
        parameterIndex.Clear();
        targets.Clear();
        defaults.Clear();
        var ps = controller.Parameters;
        values = new bool[ps.Count];
        for (int i = 0; i < ps.Count; i++) parameterIndex[ps[i].name] = i;
        foreach (var clip in controller.Clips()) targets[clip] = Resolve(clip);
        ResetGraph();
    }

    AnimationTarget?[] Resolve(AnimationClip clip)
    {
        var list = new AnimationTarget?[clip.Tracks.Count];
        for (int i = 0; i < list.Length; i++)
        {
            var track = clip.Tracks[i];
            var go = AnimationTarget.Find(gameObject, track.path);
            var target = go == null ? (AnimationTarget?)null : new AnimationTarget(go, track.property);
            if (target is not { IsValid: true })
            {
                Debug.LogWarning($"Animator on {name}: clip '{clip.name}' has nothing to drive at '{track.path}' ({track.property}).");
                continue;
            }
            list[i] = target;
            if (!HasDefault(target.Value)) defaults.Add((target.Value, target.Value.Read()));
        }
        return list;
    }

    bool HasDefault(AnimationTarget t)
    {
        foreach (var d in defaults)
            if (d.target.go == t.go && d.target.property == t.property) return true;
        return false;
    }

    void ResetGraph()
    {
        if (controller == null) return;
        var ps = controller.Parameters;
        for (int i = 0; i < values.Length && i < ps.Count; i++) values[i] = ps[i].type == AnimatorParameterType.Bool && ps[i].defaultBool;
        state = null;
        stateTargets = null;
        time = 0;
    }

    void Step(float dt)
    {
        if (!bound) Bind();
        if (controller == null || destroyed) return;
        if (state == null)
        {
            if (controller.defaultState == null) return;
            Enter(controller.defaultState, 0);
        }
        int taken = 0;
        float n = Normalized(time);
        if (TryTransition(n, n)) taken++;

        var s = state!;
        float t0 = time;
        time += dt * speed * s.speed;
        Sample();
        FireEvents(s, t0, time);
        if (state != s || !gameObject.activeInHierarchy) return;

        while (taken < MaxTransitionsPerStep && TryTransition(Normalized(t0), Normalized(time)))
        {
            taken++;
            t0 = time;
        }
    }

    void Enter(AnimatorState s, float startTime)
    {
        state = s;
        time = startTime;
        freshState = true;
        stateTargets = s.clip != null && targets.TryGetValue(s.clip, out var t) ? t : null;
        Sample();
    }

    float Normalized(float t)
    {
        float len = state?.length ?? 0;
        return len <= 0 ? 1f : t / len;
    }

    bool TryTransition(float n0, float n1)
    {
        foreach (var t in controller!.anyState)
            if (Ready(t, n0, n1)) { Take(t); return true; }
        foreach (var t in state!.transitions)
            if (Ready(t, n0, n1)) { Take(t); return true; }
        return false;
    }

    bool Ready(AnimatorTransition t, float n0, float n1)
    {
        if (t.from == null && t.to == state && !t.canTransitionToSelf) return false;
        foreach (var c in t.conditions)
            if (!parameterIndex.TryGetValue(c.parameter, out int i) || values[i] != c.value) return false;
        if (!t.hasExitTime) return t.conditions.Count > 0;
        if (state!.loop && state.length > 0) return MathF.Floor(n1 - t.exitTime) > MathF.Floor(n0 - t.exitTime) && n1 > n0;
        return n1 >= t.exitTime;
    }

    void Take(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
        {
            int i = parameterIndex[c.parameter];
            if (controller!.Parameters[i].type == AnimatorParameterType.Trigger) values[i] = false;
        }
        Enter(t.to, 0);
    }

    void Sample()
    {
        var clip = state?.clip;
        if (clip == null || stateTargets == null) return;
        float len = clip.length;
        float t = clip.loop && len > 0 ? Mathf.Repeat(time, len) : MathF.Min(time, len);
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
            if (stateTargets[i] is AnimationTarget target) target.Write(tracks[i].Sample(t));
    }

    /// <summary>Events whose mark lies in (t0, t1], or [t0, t1] on a state's first step, each cycle of a loop once.</summary>
    void FireEvents(AnimatorState s, float t0, float t1)
    {
        bool inclusive = freshState;
        freshState = false;
        var clip = s.clip;
        if (clip == null || clip.Events.Count == 0 || t1 < t0) return;
        float len = clip.length;
        int firstCycle = 0, lastCycle = 0;
        if (clip.loop && len > 0)
        {
            firstCycle = (int)MathF.Floor(t0 / len);
            lastCycle = Math.Min((int)MathF.Floor(t1 / len), firstCycle + 64);
        }
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            var events = clip.Events;
            for (int i = 0; i < events.Count; i++)
            {
                float mark = cycle * len + events[i].time;
                if (mark > t1 || mark < t0 || (mark == t0 && !inclusive)) continue;
                gameObject.SendMessage(events[i].functionName, events[i].parameter);
                if (state != s || destroyed || !gameObject.activeInHierarchy) return;
            }
        }
    }
}
