using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// Zones: triggers kept out of the physics, met only by the colliders that watch them. Once a step,
/// before the physics moves anything, every watcher is tested against every zone with the physics'
/// own overlap rule (the same distance test a sensor contact makes, on the same poses), and the
/// pairs enter, stay and exit exactly as a sensor's would: a pair that starts touching enters this
/// step and stays from the next, a pair that stops exits. A zone costs the bodies that do not watch
/// it nothing, where a sensor pairs with every body that passes and is tested with each every step.
/// </summary>
sealed partial class PhysicsWorld
{
    readonly List<Collider2D> zones = new(16);
    readonly List<Collider2D> watchers = new(2);
    readonly List<ContactPair> zonePairs = new(8);
    int zoneStep;

    internal IReadOnlyList<Collider2D> Zones => zones;

    internal void SetZone(Collider2D c, bool on) => SetMember(zones, c, on);
    internal void SetWatcher(Collider2D c, bool on) => SetMember(watchers, c, on);

    static void SetMember(List<Collider2D> list, Collider2D c, bool on)
    {
        if (!on) list.Remove(c);
        else if (!list.Contains(c)) list.Add(c);
    }

    /// <summary>Every watcher against every zone, at the poses the physics is about to step from.</summary>
    void TestZones()
    {
        if (zonePairs.Count == 0 && (zones.Count == 0 || watchers.Count == 0)) return;
        zoneStep++;
        for (int w = 0; w < watchers.Count; w++)
        {
            var watcher = watchers[w];
            var wBody = watcher.Body;
            if (wBody == null || !wBody.Enabled || !watcher.InSimulation || watcher.fixtures.Count == 0) continue;
            wBody.GetTransform(out var wXf);
            var wProxies = watcher.Proxies(out var wShapes);
            Bounds(wShapes, ref wXf, out var wBox);
            var filter = watcher.fixtures[0];
            for (int z = 0; z < zones.Count; z++)
            {
                var zone = zones[z];
                var zBody = zone.Body;
                if (zBody == null || zBody == wBody || !zBody.Enabled || !zone.InSimulation || zone.fixtures.Count == 0) continue;
                // The physics pairs two bodies only when one of them is dynamic, and filters by layer.
                if (wBody.BodyType != BodyType.Dynamic && zBody.BodyType != BodyType.Dynamic) continue;
                int layer = zone.gameObject.layer;
                if (((int)filter.CollidesWith & (1 << layer)) == 0 || ((int)filter.CollisionCategories & Layers.MaskOf(layer)) == 0) continue;
                long key = KeyOf(watcher, zone);
                // The physics leaves a pair of two resting bodies as it was.
                if (!Active(wBody) && !Active(zBody))
                {
                    if (pairs.TryGetValue(key, out var resting) && resting.zone) resting.zoneSeen = zoneStep;
                    continue;
                }
                zBody.GetTransform(out var zXf);
                var zProxies = zone.Proxies(out _);
                var zBoxes = zone.ZoneBoxes(ref zXf, out var zBounds);
                if (AABB.TestOverlap(ref zBounds, ref wBox) && Overlaps(zProxies, zBoxes, ref zXf, wProxies, ref wXf, ref wBox))
                    Touch(key, watcher, zone);
            }
        }
        for (int i = zonePairs.Count - 1; i >= 0; i--)
        {
            var pair = zonePairs[i];
            if (pair.zoneSeen == zoneStep) continue;
            zonePairs.RemoveAt(i);
            if (Listened(pair)) events.Add(EventOf(Phase.Exit, pair, null));
            Release(KeyOf(pair.a, pair.b), pair);
        }
    }

    static bool Active(ABody b) => b.Awake && b.BodyType != BodyType.Static;

    void Touch(long key, Collider2D watcher, Collider2D zone)
    {
        if (pairs.TryGetValue(key, out var pair))
        {
            pair.zoneSeen = zoneStep;
            return;
        }
        pair = freePairs.Count > 0 ? freePairs.Pop() : new ContactPair();
        bool watcherFirst = watcher.id < zone.id;
        pair.a = watcherFirst ? watcher : zone;
        pair.b = watcherFirst ? zone : watcher;
        pair.trigger = true;
        pair.zone = true;
        pair.touching = 1;
        pair.enterStep = stepIndex;
        pair.zoneSeen = zoneStep;
        pairs.Add(key, pair);
        activePairs.Add(pair);
        zonePairs.Add(pair);
        if (Listened(pair)) events.Add(EventOf(Phase.Enter, pair, null));
    }

    /// <summary>
    /// Whether any piece of the zone overlaps any piece of the watcher: the physics' sensor rule, a
    /// distance within ten epsilons, with the zone's shape first as the physics orders a polygon
    /// against a circle.
    /// </summary>
    static bool Overlaps(List<DistanceProxy> zProxies, List<AABB> zBoxes, ref ATransform zXf, List<DistanceProxy> wProxies, ref ATransform wXf, ref AABB wBox)
    {
        for (int i = 0; i < zProxies.Count; i++)
        {
            var box = zBoxes[i];
            if (!AABB.TestOverlap(ref box, ref wBox)) continue;
            for (int j = 0; j < wProxies.Count; j++)
            {
                var input = new DistanceInput { ProxyA = zProxies[i], ProxyB = wProxies[j], TransformA = zXf, TransformB = wXf, UseRadii = true };
                Distance.ComputeDistance(out var output, out _, input);
                if (output.Distance < 10f * nkast.Aether.Physics2D.Settings.Epsilon) return true;
            }
        }
        return false;
    }

    static void Bounds(List<(nkast.Aether.Physics2D.Collision.Shapes.Shape shape, int child)> shapes, ref ATransform xf, out AABB box)
    {
        shapes[0].shape.ComputeAABB(out box, ref xf, shapes[0].child);
        for (int i = 1; i < shapes.Count; i++)
        {
            shapes[i].shape.ComputeAABB(out var more, ref xf, shapes[i].child);
            box.Combine(ref more);
        }
    }
}
