using System.Numerics;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Physics;

/// <summary>One contact point of a collision, seen from the receiving collider.</summary>
public struct ContactPoint2D
{
    /// <summary>World point of contact.</summary>
    public Vector2 point;
    /// <summary>Unit normal pointing from the other collider towards the receiving one.</summary>
    public Vector2 normal;
}

/// <summary>
/// What a collision hook receives. <see cref="collider"/> is the other side (its object is
/// <see cref="gameObject"/>), <see cref="otherCollider"/> the receiver's own. The physics layer reuses
/// these records: one stays valid until the end of the frame in which it was delivered.
/// </summary>
public sealed class Collision2D
{
    public Collider2D collider = null!;
    public Collider2D otherCollider = null!;
    /// <summary>Body of the other side; null for a collider with no body (static).</summary>
    public Rigidbody2D? rigidbody;
    public Rigidbody2D? otherRigidbody;
    /// <summary>Velocity of the other side relative to the receiver at the contact, from before the step's solve (enter) or after it (stay, exit).</summary>
    public Vector2 relativeVelocity;
    public readonly ContactPoint2D[] contacts = new ContactPoint2D[2];
    public int contactCount;

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    public ContactPoint2D GetContact(int index) =>
        index >= 0 && index < contactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index), $"the collision has {contactCount} contact point(s)");
}
