/*
 * Runs the life cycle of objects and components from registration to removal. AddComponent wakes a
 * behaviour at once, or leaves it to FinishConstruction while a Construct is running.
 * RefreshEnabled is where behaviours join the hook lists, get OnEnable and queue for Start.
 * Destroy only queues; FlushDestroys tears down at the end of the frame and then compacts the
 * lists, so dead entries can stay listed until then and the searches skip them by their destroyed
 * flag.
 */
using System.Numerics;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Platform.Core;

/// <summary>
/// Owns every live object and component: creation with its hooks, activation, deferred destruction
/// and the per-frame hook lists. Structural changes made during a template or scene build wait until
/// the build is complete, so siblings created together see each other in <c>Awake</c>.
/// </summary>
public sealed class ObjectRegistry
{
    readonly Engine engine;
    readonly List<GameObject> objects = new(256);
    readonly List<Component> allComponents = new(1024);
    readonly List<MonoBehaviour> behaviours = new(512);
    /// <summary>
    /// The queue collects while the batch is being walked, so a Start that enables another
    /// behaviour doesn't change the list under the loop. The two destroy lists below work the same
    /// way.
    /// </summary>
    readonly List<MonoBehaviour> startQueue = new(64);
    readonly List<MonoBehaviour> startBatch = new(64);
    readonly List<EngineObject> pendingDestroy = new(64);
    readonly List<EngineObject> destroyBatch = new(64);
    readonly List<(EngineObject obj, float remaining)> delayedDestroy = new(16);
    /// <summary>
    /// Objects registered during a build and still waiting for their hooks. Nested batches share
    /// the list, each owning the tail from its own mark.
    /// </summary>
    readonly List<GameObject> constructed = new(64);
    readonly HookList fixedUpdates = new(HookSet.FixedUpdate), updates = new(HookSet.Update), lateUpdates = new(HookSet.LateUpdate);
    long nextOrder;
    /// <summary>
    /// Above zero while a build delegate runs; Awake, OnEnable and OnDisable are held back for that
    /// time. It is back at zero before FinishConstruction calls hooks.
    /// </summary>
    int constructionDepth;
    bool needsCompaction;

    internal ObjectRegistry(Engine engine) => this.engine = engine;

    /// <summary>
    /// Includes objects already destroyed but not yet compacted away.
    /// </summary>
    public int LiveObjectCount => objects.Count;

    /// <summary>
    /// How many objects and components have been destroyed so far: a holder of many references that
    /// saw the same count at its last look knows none of them has died since, without asking each.
    /// </summary>
    public long Destructions { get; private set; }
    internal IReadOnlyList<MonoBehaviour> Behaviours => behaviours;

    internal void Register(GameObject go)
    {
        objects.Add(go);
        go.sceneValue = engine.Scenes.activeScene;
        go.activeInHierarchyValue = true;
        if (constructionDepth > 0) constructed.Add(go);
    }

    /// <summary>
    /// Attaches the component and lists it before any hook runs, so its Awake can already find it
    /// on the object. Awake runs even when the behaviour is disabled; OnEnable doesn't. On an
    /// inactive object both wait until Propagate switches it on.
    /// </summary>
    internal Component AddComponent(GameObject go, Component c)
    {
        if (go.destroyed) throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed {go.name}");
        c.Attach(go);
        go.components.Add(c);
        allComponents.Add(c);
        c.OnAttached();
        if (c is MonoBehaviour mb)
        {
            mb.hooks = HookTable.For(mb.GetType());
            mb.order = nextOrder++;
            behaviours.Add(mb);
            if (constructionDepth == 0 && go.activeInHierarchy)
            {
                Awake(mb);
                RefreshEnabled(mb);
            }
        }
        return c;
    }

    /// <summary>
    /// Runs a build (template or scene) with every hook held back until it returns. A build started
    /// from a hook of an outer batch (Awake that instantiates) finishes its own objects before it
    /// returns and leaves the outer batch's to the outer loop. A build that throws leaves nothing behind.
    /// </summary>
    internal T Construct<T>(Func<T> build)
    {
        // If three objects wait in an outer batch and an Awake there builds two more, the mark is
        // 3: the inner call finishes and removes entries 3 and 4, and the outer loop goes on with
        // its own.
        int mark = constructed.Count;
        constructionDepth++;
        T result;
        try { result = build(); }
        catch
        {
            constructionDepth--;
            // A failed build inside another build discards nothing here; if the exception goes on
            // through the outer one, that one discards from its own, lower mark.
            if (constructionDepth == 0) DiscardConstruction(mark);
            throw;
        }
        constructionDepth--;
        if (constructionDepth == 0) FinishConstruction(mark);
        return result;
    }

    void FinishConstruction(int from)
    {
        // Hooks may build more objects; those join the batch through Register.
        for (int i = from; i < constructed.Count; i++)
        {
            var go = constructed[i];
            // An earlier hook in the batch may have destroyed or switched off this object. An
            // inactive one gets its Awake from Propagate when it is first activated.
            if (go.destroyed || !go.activeInHierarchy) continue;
            for (int k = 0; k < go.components.Count; k++)
            {
                if (go.components[k] is not MonoBehaviour mb || mb.destroyed) continue;
                Awake(mb);
                RefreshEnabled(mb);
                // The hook just run may have switched the object off, so its remaining behaviours
                // must not wake yet.
                if (!go.activeInHierarchy) break;
            }
        }
        constructed.RemoveRange(from, constructed.Count - from);
    }

    void DiscardConstruction(int from)
    {
        // Goes from newest to oldest; an object already destroyed along with its parent is
        // skipped.
        for (int i = constructed.Count - 1; i >= from; i--)
        {
            var go = constructed[i];
            if (!go.destroyed) DestroyNow(go);
        }
        constructed.RemoveRange(from, constructed.Count - from);
    }

    internal GameObject Instantiate(Prefab template, Vector3? position, float? rotationZ, Transform? parent)
    {
        if (template == null) throw new ArgumentNullException(nameof(template), "Instantiate needs a template");
        return Construct(() =>
        {
            var go = template.Build();
            go.name = template.Name;
            // The parent is set before position and rotation, so those are applied with the parent
            // already in place.
            if (parent != null) go.transform.SetParent(parent, false);
            if (position.HasValue) go.transform.position = position.Value;
            if (rotationZ.HasValue) go.transform.rotationZ = rotationZ.Value;
            return go;
        });
    }

    void Awake(MonoBehaviour mb)
    {
        if (mb.awoken) return;
        // Set before the call, so a hook that leads back here can't run Awake twice, and an Awake
        // that throws isn't tried again.
        mb.awoken = true;
        Safe(mb, "Awake", static m => m.Awake());
    }

    /// <summary>
    /// Compares what the state should be with what was last announced, and acts only on a change,
    /// so callers may call it freely. During a build it does nothing; FinishConstruction calls it
    /// again.
    /// </summary>
    internal void RefreshEnabled(MonoBehaviour mb)
    {
        if (mb.destroyed || constructionDepth > 0) return;
        bool should = mb.enabledValue && mb.gameObject.activeInHierarchy && mb.awoken;
        if (should == mb.enabledEffective) return;
        // Stored before the hooks run: an OnEnable that disables its own behaviour comes back
        // here, sees true against false, and gets a proper OnDisable.
        mb.enabledEffective = should;
        if (should)
        {
            fixedUpdates.Join(mb);
            updates.Join(mb);
            lateUpdates.Join(mb);
            Safe(mb, "OnEnable", static m => m.OnEnable());
            // Checked again because OnEnable may have switched the behaviour off or destroyed it.
            // The flag keeps one that is toggled several times before its Start from being queued
            // twice.
            if (!mb.startQueued && mb.isActiveAndEnabled)
            {
                mb.startQueued = true;
                startQueue.Add(mb);
            }
        }
        else
        {
            LeaveHooks(mb);
            Safe(mb, "OnDisable", static m => m.OnDisable());
        }
    }

    void LeaveHooks(MonoBehaviour mb)
    {
        fixedUpdates.Leave(mb);
        updates.Leave(mb);
        lateUpdates.Leave(mb);
    }

    internal void RefreshActive(GameObject go)
    {
        bool parentActive = go.transform.parent?.gameObject.activeInHierarchy ?? true;
        Propagate(go, parentActive);
    }

    /// <summary>
    /// Pushes the active state down the tree. An object is active only if its parent is and its own
    /// switch is on, so under an inactive parent the whole subtree is off whatever its own switches
    /// say.
    /// </summary>
    void Propagate(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.activeSelfValue && !go.destroyed;
        bool changed = now != go.activeInHierarchyValue;
        go.activeInHierarchyValue = now;
        if (changed && constructionDepth == 0)
        {
            for (int i = 0; i < go.components.Count; i++)
            {
                var c = go.components[i];
                if (c.destroyed) continue;
                c.OnActiveChanged(now);
                if (c is MonoBehaviour mb)
                {
                    if (now) Awake(mb);
                    else engine.Scheduler.StopAll(mb);
                    RefreshEnabled(mb);
                }
            }
        }
        else if (changed)
        {
            // During a build components still hear of the change, but behaviour hooks are left to
            // FinishConstruction.
            for (int i = 0; i < go.components.Count; i++) go.components[i].OnActiveChanged(now);
        }
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) Propagate(kids[i].gameObject, now);
    }

    internal void Destroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroy.Add((obj, delay));
            return;
        }
        // Only immediate destroys are guarded against repeats; an object may wait in the delayed
        // list several times, and TickDelayedDestroys drops the entries left over once it is dead.
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>Counts down delayed destroys in game time; called once per frame with the scaled delta.</summary>
    internal void TickDelayedDestroys(float deltaTime)
    {
        // Backwards, so removing an entry doesn't skip the next. A delay of 0.5 with steps of 0.2
        // leaves 0.3, then 0.1, then falls below zero, and the object is queued on the third call.
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (obj, remaining) = delayedDestroy[i];
            remaining -= deltaTime;
            if (remaining <= 0f || obj.destroyed)
            {
                delayedDestroy.RemoveAt(i);
                if (!obj.destroyed) Destroy(obj, 0f);
            }
            else delayedDestroy[i] = (obj, remaining);
        }
    }

    /// <summary>End of frame: destroy everything queued, including what the destroy hooks queue.</summary>
    internal void FlushDestroys()
    {
        while (pendingDestroy.Count > 0)
        {
            destroyBatch.AddRange(pendingDestroy);
            pendingDestroy.Clear();
            foreach (var obj in destroyBatch)
            {
                if (obj is GameObject go) DestroyNow(go);
                else if (obj is Component c) DestroyComponentNow(c);
            }
            destroyBatch.Clear();
        }
        if (needsCompaction) Compact();
    }

    /// <summary>Destroys an object and its children at once (scene unload and end of frame).</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        var kids = go.transform.children;
        // Children go first, and from the end, so one leaving the list doesn't shift those still
        // to come.
        for (int i = kids.Count - 1; i >= 0; i--) DestroyNow(kids[i].gameObject);
        for (int i = go.components.Count - 1; i >= 0; i--) DestroyComponentNow(go.components[i]);
        go.transform.SetParentSilently(null);
        // Set only after the components are gone, so their OnDisable and OnDestroy still see a
        // living object.
        go.destroyed = true;
        go.activeInHierarchyValue = false;
        Destructions++;
        needsCompaction = true;
    }

    /// <summary>
    /// Tears one component down in order: OnDisable if it was on, sequences stopped, OnDestroy if
    /// it ever woke, then detaching. A behaviour that never woke gets neither hook.
    /// </summary>
    void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c is MonoBehaviour mb)
        {
            if (mb.enabledEffective)
            {
                mb.enabledEffective = false;
                LeaveHooks(mb);
                Safe(mb, "OnDisable", static m => m.OnDisable());
            }
            engine.Scheduler.StopAll(mb);
            if (mb.awoken) Safe(mb, "OnDestroy", static m => m.OnDestroy());
        }
        // A failing teardown is logged, so the component is still marked destroyed and its
        // siblings get their turn.
        try { c.OnDetached(); }
        catch (Exception e) { Debug.LogException(e, $"{c.name}.{c.GetType().Name} teardown"); }
        c.destroyed = true;
        Destructions++;
        if (!c.gameObject.destroyed) c.gameObject.components.Remove(c);
        needsCompaction = true;
    }

    void Compact()
    {
        objects.RemoveAll(static o => o.destroyed);
        allComponents.RemoveAll(static c => c.destroyed);
        behaviours.RemoveAll(static b => b.destroyed);
        needsCompaction = false;
    }

    /// <summary>Step 2 of the frame: <c>Start</c> of everything enabled since the last frame.</summary>
    internal void RunStarts()
    {
        // Behaviours enabled by a Start are queued and started in this same call, before it
        // returns.
        while (startQueue.Count > 0)
        {
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            foreach (var mb in startBatch)
            {
                if (mb.started || mb.destroyed) continue;
                // Switched off before its turn: clearing the flag lets RefreshEnabled queue it
                // again when it is next enabled.
                if (!mb.isActiveAndEnabled) { mb.startQueued = false; continue; }
                mb.started = true;
                if ((mb.hooks & HookSet.Start) != 0) Safe(mb, "Start", static m => m.Start());
            }
            startBatch.Clear();
        }
    }

    /// <summary>One frame's pass of a per-frame hook over the switched-on behaviours that override it.</summary>
    internal void RunHook(HookSet hook)
    {
        var list = hook switch
        {
            HookSet.FixedUpdate => fixedUpdates,
            HookSet.Update => updates,
            HookSet.LateUpdate => lateUpdates,
            _ => throw new ArgumentOutOfRangeException(nameof(hook), hook, "not a per-frame hook"),
        };
        // nextOrder is the number the next new behaviour will get, so all those existing when the
        // pass begins have lower ones.
        list.Run(nextOrder);
    }

    /// <summary>How many behaviours a hook's pass visits (switched off ones wait for the next sweep).</summary>
    internal int HookCount(HookSet hook) => hook switch
    {
        HookSet.FixedUpdate => fixedUpdates.Count,
        HookSet.Update => updates.Count,
        _ => lateUpdates.Count,
    };

    internal void Broadcast(Action<MonoBehaviour> call, string hookName)
    {
        // Loops by index because a hook may add behaviours; these are appended and visited too.
        // Disabled behaviours are called as well, as long as they have woken.
        for (int i = 0; i < behaviours.Count; i++)
        {
            var mb = behaviours[i];
            if (!mb.destroyed && mb.awoken) Safe(mb, hookName, call);
        }
    }

    /// <summary>
    /// Keeps an exception in one behaviour's hook from stopping the frame or the rest of a batch:
    /// it is logged with the object, type and hook names.
    /// </summary>
    internal static void Safe(MonoBehaviour mb, string hook, Action<MonoBehaviour> call)
    {
        try { call(mb); }
        catch (Exception e) { Debug.LogException(e, $"{(mb.gameObject.destroyed ? "(destroyed)" : mb.gameObject.name)}.{mb.GetType().Name}.{hook}"); }
    }

    /// <summary>
    /// Returns the earliest added match, since compaction keeps the list's order. T may be an
    /// interface, as the test is a plain type check.
    /// </summary>
    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var c in allComponents)
            if (!c.destroyed && c is T t && (includeInactive || c.gameObject.activeInHierarchy)) return t;
        return null;
    }

    internal void FindAll<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var c in allComponents)
            if (!c.destroyed && c is T t && (includeInactive || c.gameObject.activeInHierarchy)) into.Add(t);
    }

    /// <summary>
    /// Inactive objects are not found by name or tag; with several matches the earliest registered
    /// wins.
    /// </summary>
    internal GameObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.name == name) return o;
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.tag == tag) return o;
        return null;
    }

    internal GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.tag == tag) list.Add(o);
        return list.ToArray();
    }

    /// <summary>Root objects of a scene, for unloading it.</summary>
    internal void RootsOf(Scene scene, List<GameObject> into)
    {
        foreach (var o in objects)
            if (!o.destroyed && o.transform.parent == null && o.sceneValue == scene) into.Add(o);
    }

    internal void DestroyEverything()
    {
        // Walks a copy because the destroy hooks may register new objects, which would break a
        // loop over the live list. Roots are enough, as DestroyNow takes their children along.
        foreach (var o in objects.ToArray())
            if (!o.destroyed && o.transform.parent == null) DestroyNow(o);
        Compact();
    }
}
