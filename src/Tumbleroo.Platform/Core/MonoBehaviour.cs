using System.Collections;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Core;

/// <summary>
/// A scripted component. Hook order, as the engine guarantees it:
/// <c>Awake</c> and <c>OnEnable</c> when the component first exists on an active object (a template
/// or scene build defers them until the whole hierarchy exists), <c>Start</c> at the start of the next
/// frame before the first <c>Update</c>, then per frame <c>FixedUpdate</c> (zero or more, each followed by
/// the physics step and its contact hooks), <c>Update</c>, timed sequences, <c>LateUpdate</c>;
/// <c>OnDisable</c> when the object or the component is switched off, <c>OnDestroy</c> at the end of the
/// frame in which it was destroyed. Only overridden hooks are ever called.
/// </summary>
public abstract class MonoBehaviour : Component
{
    internal bool enabledValue = true;
    internal bool awoken;
    internal bool startQueued;
    internal bool started;
    internal bool enabledEffective;
    internal HookSet hooks;
    /// <summary>Creation order: the per-hook lists run behaviours in it.</summary>
    internal long order;
    /// <summary>The per-frame hook lists this behaviour is in.</summary>
    internal HookSet listed;

    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            Engine.Current.Objects.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => enabledEffective && !destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnJointBreak2D(Joint2D brokenJoint) { }

    /// <summary>Starts a timed sequence owned by this component; its first step runs now.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.Scheduler.Start(this, routine);

    /// <summary>A reusable sequence for an event that comes again and again (a hit's flash); start it at once.</summary>
    protected static T RentSequence<T>() where T : ReusableSequence, new() => Engine.Current.Scheduler.Rent<T>();

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Engine.Current.Scheduler.Stop(routine);
    }

    public void StopAllCoroutines() => Engine.Current.Scheduler.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after a delay of game time.</summary>
    public void Invoke(string methodName, float delay) => StartCoroutine(InvokeLater(methodName, delay));

    IEnumerator InvokeLater(string methodName, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        MessageTable.Invoke(this, methodName, null);
    }
}
