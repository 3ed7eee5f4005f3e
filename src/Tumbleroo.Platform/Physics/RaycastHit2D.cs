using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Physics;

/// <summary>The nearest hit of a ray or line cast; false in a condition when nothing was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public Vector2 normal;
    /// <summary>Distance from the origin along the ray, in metres.</summary>
    public float distance;
    /// <summary>Distance as a fraction of the cast's length.</summary>
    public float fraction;

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
