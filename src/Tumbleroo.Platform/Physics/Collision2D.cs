using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Physics;

/// <summary>One contact point of a collision.</summary>
public struct ContactPoint2D
{
    public Vector2 point;
    public Vector2 normal;
}

/// <summary>What a collision hook receives: the other side, the contact points and the relative velocity before the solve.</summary>
public sealed class Collision2D
{
    public Collider2D collider = null!;
    public Collider2D otherCollider = null!;
    public Vector2 relativeVelocity;
    public readonly ContactPoint2D[] contacts = new ContactPoint2D[2];
    public int contactCount;

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
