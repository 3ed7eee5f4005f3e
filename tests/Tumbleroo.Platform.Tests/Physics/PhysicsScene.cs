/*
 * Builds the bodies, ground and balls that the physics tests share and records the messages their
 * objects receive. Ball builds on Body, while Ground is a collider with no Rigidbody2D. A
 * ContactLog is added to an object by the test itself and read back after the frames have run.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;

namespace Tumbleroo.Platform.Tests.Physics;

/// <summary>Small builders for testbed scenes: one step per frame at 0.02 s.</summary>
static class PhysicsScene
{
    /// <summary>
    /// Tests hand this to HeadlessHost, and their frame counts rest on it: 50 frames are one
    /// second.
    /// </summary>
    public const float Dt = 0.02f;

    public static Rigidbody2D Body(string name, Vector2 at, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = at.ToV3();
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        return rb;
    }

    /// <summary>
    /// Takes the middle of the top surface, not the centre: the box is 1 m high, so its object sits
    /// 0.5 m lower.
    /// </summary>
    public static BoxCollider2D Ground(Vector2 topCentre, float width = 20f, int layer = 0)
    {
        var go = new GameObject("ground") { layer = layer };
        go.transform.position = (topCentre - new Vector2(0, 0.5f)).ToV3();
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, 1f);
        return box;
    }

    /// <summary>
    /// The object is named "ball" and has mass 1 unless the test changes them; the name ends up in
    /// the logs.
    /// </summary>
    public static Rigidbody2D Ball(Vector2 at, float radius = 0.25f, int layer = 0)
    {
        var rb = Body("ball", at);
        rb.gameObject.layer = layer;
        rb.gameObject.AddComponent<CircleCollider2D>().radius = radius;
        return rb;
    }
}

/// <summary>Writes down every physics message its object receives.</summary>
sealed class ContactLog : MonoBehaviour
{
    public readonly List<string> lines = new();
    /// <summary>
    /// One entry per collision enter, keeping the first contact point and the number of points. The
    /// first point is read by index, so an enter without points would throw.
    /// </summary>
    public readonly List<(Vector2 relativeVelocity, ContactPoint2D first, int count)> enters = new();

    protected internal override void OnCollisionEnter2D(Collision2D c)
    {
        lines.Add("enter " + c.gameObject.name);
        enters.Add((c.relativeVelocity, c.contacts[0], c.contactCount));
    }

    protected internal override void OnCollisionStay2D(Collision2D c) => Add("stay " + c.gameObject.name);
    protected internal override void OnCollisionExit2D(Collision2D c) => lines.Add("exit " + c.gameObject.name);
    protected internal override void OnTriggerEnter2D(Collider2D other) => lines.Add("trigger enter " + other.gameObject.name);
    protected internal override void OnTriggerStay2D(Collider2D other) => Add("trigger stay " + other.gameObject.name);
    protected internal override void OnTriggerExit2D(Collider2D other) => lines.Add("trigger exit " + other.gameObject.name);
    protected internal override void OnJointBreak2D(Joint2D joint) => lines.Add("break " + joint.GetType().Name);

    /// <summary>Runs of the same stay collapse into one line, so logs read as phases.</summary>
    void Add(string line)
    {
        // Only the last line is compared. Five stays with one object leave one line, but stays
        // that alternate between two objects are all kept.
        if (lines.Count == 0 || lines[^1] != line) lines.Add(line);
    }
}
