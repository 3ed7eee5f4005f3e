using System.Numerics;

namespace Tumbleroo.Platform.Physics;

/// <summary>World-wide physics settings and queries of the current engine.</summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = -1;

    static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Metres per second squared; (0, -9.81) by default.</summary>
    public static Vector2 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every body of the world, without allocating.</summary>
    public static void GetBodies(List<Rigidbody2D> results) => World.CopyBodies(results);

    /// <summary>Whether casts and overlap tests see trigger colliders (they do by default).</summary>
    public static bool queriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Whether a cast that starts inside a collider hits it at distance 0 (it does by default).</summary>
    public static bool queriesStartInColliders
    {
        get => World.QueriesStartInColliders;
        set => World.QueriesStartInColliders = value;
    }

    /// <summary>
    /// Furthest a body travels in one step, metres: 100 m/s at 0.02 s steps. The physics caps faster
    /// bodies, so launch forces must stay below it.
    /// </summary>
    public const float maxTranslationPerStep = nkast.Aether.Physics2D.Settings.MaxTranslation;

    /// <summary>The nearest collider on the layers along the ray; false when there is none.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <summary>The collider on the layers nearest to <paramref name="start"/> on the segment to <paramref name="end"/>.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) =>
        World.Linecast(start, end, layerMask);

    /// <summary>A collider on the layers that overlaps the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCircle(point, radius, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        World.ColliderAtPoint(point, layerMask);

    /// <summary>
    /// Tells <paramref name="struck"/>'s behaviours (and its body's) of a collision game code found, as
    /// the start of a contact with <paramref name="striker"/>: for things moved by casts rather than the
    /// simulation. <paramref name="normal"/> points out of the struck surface.
    /// </summary>
    public static void ReportStrike(Collider2D struck, Collider2D striker, Vector2 point, Vector2 normal, Vector2 strikerVelocity) =>
        World.ReportStrike(struck, striker, point, normal, strikerVelocity);

    /// <summary>Switches collisions between two layers off (or on again); existing contacts follow at the next step.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        LayerTable.Valid(layer1) && LayerTable.Valid(layer2) && World.Layers.Ignores(layer1, layer2);

    /// <summary>The layers that one layer collides with, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => LayerTable.Valid(layer) ? World.Layers.MaskOf(layer) : 0;
}
