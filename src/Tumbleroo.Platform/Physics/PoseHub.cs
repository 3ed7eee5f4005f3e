using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// The one pose listener of an object that carries physics components: tells its body, then its
/// colliders, that game code moved the transform (or an ancestor, or re-parented it). Silent while
/// the world writes simulated poses back.
/// </summary>
sealed class PoseHub : IPoseListener
{
    readonly PhysicsWorld world;
    readonly Transform transform;
    public Rigidbody2D? body;
    public readonly List<Collider2D> colliders = new(2);

    PoseHub(PhysicsWorld world, Transform transform)
    {
        this.world = world;
        this.transform = transform;
    }

    public static PoseHub Of(PhysicsWorld world, GameObject go)
    {
        if (go.transform.poseListener is PoseHub hub) return hub;
        if (go.transform.poseListener != null)
            Debug.LogWarning($"{go.name}: its pose listener is replaced by physics");
        hub = new PoseHub(world, go.transform);
        go.transform.poseListener = hub;
        return hub;
    }

    /// <summary>Drops the hub once nothing on the object needs it.</summary>
    public void ReleaseIfEmpty()
    {
        if (body == null && colliders.Count == 0 && transform.poseListener == this) transform.poseListener = null;
    }

    public void OnTransformMoved()
    {
        if (world.WritingBack) return;
        body?.TransformMovedByGame();
        for (int i = 0; i < colliders.Count; i++) colliders[i].TransformMovedByGame();
    }
}
