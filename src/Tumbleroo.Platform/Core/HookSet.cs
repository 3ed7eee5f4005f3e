/*
 * Works out by reflection which MonoBehaviour hooks a type overrides and keeps the answer as bit
 * flags. HookTable.For answers from the cache and runs Scan on a miss; ObjectRegistry stores the
 * result in each behaviour it adds and tests it before calling Start.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tumbleroo.Platform.Core;

[Flags]
enum HookSet
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Start = 8,
    Collision = 16,
    Trigger = 32,
    JointBreak = 64,
}

/// <summary>Which hooks a behaviour type overrides, found once per type so empty hooks cost nothing per frame.</summary>
static class HookTable
{
    static readonly ConcurrentDictionary<Type, HookSet> cache = new();

    public static HookSet For(Type type) => cache.GetOrAdd(type, Scan);

    static HookSet Scan(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, "Update")) set |= HookSet.Update;
        if (Overrides(type, "FixedUpdate")) set |= HookSet.FixedUpdate;
        if (Overrides(type, "LateUpdate")) set |= HookSet.LateUpdate;
        if (Overrides(type, "Start")) set |= HookSet.Start;
        // The three contact phases share one flag, so a type that overrides only OnCollisionExit2D
        // still gets Collision (16).
        if (Overrides(type, "OnCollisionEnter2D") || Overrides(type, "OnCollisionStay2D") || Overrides(type, "OnCollisionExit2D"))
            set |= HookSet.Collision;
        if (Overrides(type, "OnTriggerEnter2D") || Overrides(type, "OnTriggerStay2D") || Overrides(type, "OnTriggerExit2D"))
            set |= HookSet.Trigger;
        if (Overrides(type, "OnJointBreak2D")) set |= HookSet.JointBreak;
        return set;
    }

    static bool Overrides(Type type, string name)
    {
        // GetBaseDefinition leads to the method's first declaration, so a same-named method that
        // hides the hook with new doesn't count, while an override inherited from a class in
        // between does.
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour) && m.DeclaringType != typeof(MonoBehaviour))
                return true;
        return false;
    }
}
