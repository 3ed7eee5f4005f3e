namespace Tumbleroo.Platform.Animation;

public enum AnimatorParameterType { Trigger, Bool }

public sealed record AnimatorParameter(string name, AnimatorParameterType type, bool defaultBool);

/// <summary>A state of the graph: a clip (or none, an empty state) played at a speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public readonly string name;
    public readonly AnimationClip? clip;
    public float speed = 1f;
    internal readonly List<AnimatorTransition> transitions = new();

    public float length => clip?.length ?? 0f;
    public bool loop => clip?.loop ?? false;
}

/// <summary>A condition on a parameter: a trigger that is set, or a bool with a value.</summary>
public readonly record struct AnimatorCondition(string parameter, bool value);

/// <summary>
/// An edge to a state, taken when all its conditions hold and, with an exit time, once the source
/// state's normalised time reaches it (for a looping state: each time a loop passes it).
/// Triggers in the conditions are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController owner;

    internal AnimatorTransition(AnimatorController owner, AnimatorState? from, AnimatorState to)
    {
        this.owner = owner;
        this.from = from;
        this.to = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public readonly AnimatorState? from;
    public readonly AnimatorState to;
    internal readonly List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    public float exitTime = 1f;
    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf = true;

    public AnimatorTransition WhenTrigger(string trigger)
    {
        owner.Declare(trigger, AnimatorParameterType.Trigger);
        conditions.Add(new AnimatorCondition(trigger, true));
        return this;
    }

    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        owner.Declare(parameter, AnimatorParameterType.Bool);
        conditions.Add(new AnimatorCondition(parameter, value));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}

/// <summary>
/// The state graph an animator runs, built in code: states with clips, transitions on triggers,
/// bools and exit time, and the parameters they read. The first state added is the default.
/// One controller may be shared by many animators; each keeps its own parameter values.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorParameter> parameters = new();
    internal readonly List<AnimatorTransition> anyState = new();

    public AnimatorController(string name = "controller") => this.name = name;

    public readonly string name;
    public AnimatorState? defaultState { get; set; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"state '{name}' already exists in {this.name}");
        var s = new AnimatorState(name, clip);
        states.Add(s);
        defaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.name == name) return s;
        return null;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        var t = new AnimatorTransition(this, from, to);
        from.transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(this, null, to);
        anyState.Add(t);
        return t;
    }

    public void AddTrigger(string name) => Declare(name, AnimatorParameterType.Trigger);
    public void AddBool(string name, bool defaultValue = false) => Declare(name, AnimatorParameterType.Bool, defaultValue);

    internal void Declare(string name, AnimatorParameterType type, bool defaultValue = false)
    {
        foreach (var p in parameters)
        {
            if (p.name != name) continue;
            if (p.type != type) throw new ArgumentException($"parameter '{name}' of {this.name} is a {p.type}, not a {type}");
            return;
        }
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
    }

    /// <summary>All clips the states play, each once.</summary>
    internal IEnumerable<AnimationClip> Clips()
    {
        var seen = new HashSet<AnimationClip>();
        foreach (var s in states)
            if (s.clip != null && seen.Add(s.clip)) yield return s.clip;
    }
}
