/*
 * Draws the physics state as wireframes in screen space so that it can be checked against the
 * picture. Render makes three passes over the live world: the fixtures of its bodies, then the
 * fixtures of its zones, then the joints. Shapes are read in body space, placed by the body's
 * transform and projected by the camera view just before drawing. Nothing is cached between calls,
 * so a drawing shows the state of that moment.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbleroo.Platform.Physics;

/// <summary>Collider outlines and joint anchors over the world while the engine's debug drawing is on.</summary>
sealed class PhysicsDebugView : IWorldRenderable
{
    /// <summary>
    /// Twenty chords of 18 degrees stand in for a circle.
    /// </summary>
    const int CircleSegments = 20;
    /// <summary>
    /// Applied after projection, so the thickness does not scale with the camera's zoom.
    /// </summary>
    const float Line = 2f;
    static readonly Color Awake = new(0.35f, 0.95f, 0.45f);
    static readonly Color Sleeping = new(0.55f, 0.62f, 0.56f);
    static readonly Color Kinematic = new(0.45f, 0.65f, 1f);
    static readonly Color Still = new(1f, 0.62f, 0.3f);
    static readonly Color Trigger = new(1f, 0.88f, 0.25f);
    static readonly Color JointColor = new(1f, 0.35f, 0.8f);

    readonly PhysicsWorld world;
    readonly Engine engine;

    public PhysicsDebugView(PhysicsWorld world, Engine engine)
    {
        this.world = world;
        this.engine = engine;
    }

    /// <summary>
    /// No other renderable can hold a higher sort key than these two.
    /// </summary>
    public int sortingLayer => int.MaxValue;
    public int sortingOrder => int.MaxValue;

    public void Render(IGraphics g, CameraView view)
    {
        if (!engine.DebugDraw) return;
        foreach (var body in world.Aether.BodyList)
        {
            // The world's own ground body is left out, as are disabled bodies.
            if (!body.Enabled || body == world.Ground) continue;
            body.GetTransform(out var xf);
            foreach (var f in body.FixtureList)
                DrawShape(g, view, f.Shape, ref xf, ColorOf(body, f));
        }
        foreach (var zone in world.Zones)
        {
            // A zone may have no body, so that is tested before its transform is read.
            var body = zone.Body;
            if (body == null || !body.Enabled || !zone.InSimulation) continue;
            body.GetTransform(out var xf);
            foreach (var f in zone.fixtures) DrawShape(g, view, f.Shape, ref xf, Trigger);
        }
        foreach (var j in world.Aether.JointList)
        {
            // Anchor B's smaller white dot goes over anchor A's larger one: when the joint holds,
            // they look like one ringed dot, and a visible line between them shows how far it has
            // been pulled apart.
            var a = view.WorldToScreen(j.WorldAnchorA.ToNumerics());
            var b = view.WorldToScreen(j.WorldAnchorB.ToNumerics());
            g.DrawLine(a, b, Line, JointColor);
            g.FillCircle(a, 4f, JointColor);
            g.FillCircle(b, 2.5f, Color.white);
        }
    }

    static Color ColorOf(Body body, Fixture f)
    {
        // Tested before the body type, so a sensor on a static body gets the trigger colour. Sleep
        // is shown for dynamic bodies alone.
        if (f.IsSensor) return Trigger;
        return body.BodyType switch
        {
            BodyType.Static => Still,
            BodyType.Kinematic => Kinematic,
            _ => body.Awake ? Awake : Sleeping,
        };
    }

    static void DrawShape(IGraphics g, CameraView view, Shape shape, ref ATransform xf, Color c)
    {
        switch (shape)
        {
            case CircleShape circle:
            {
                var centre = ATransform.Multiply(circle.Position, ref xf).ToNumerics();
                float r = circle.Radius;
                // The outline starts at angle 0 and its last step, i = 20, reaches a full turn,
                // which closes it. The body's rotation is left out because it cannot change a
                // circle's outline.
                var prev = view.WorldToScreen(centre + new Vector2(r, 0));
                for (int i = 1; i <= CircleSegments; i++)
                {
                    float a = i * MathF.Tau / CircleSegments;
                    var next = view.WorldToScreen(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                    g.DrawLine(prev, next, Line, c);
                    prev = next;
                }
                // A spoke shows how the body turns.
                var spoke = ATransform.Multiply(circle.Position + new AVec(r, 0), ref xf).ToNumerics();
                g.DrawLine(view.WorldToScreen(centre), view.WorldToScreen(spoke), Line, c);
                break;
            }
            case PolygonShape polygon:
                DrawPath(g, view, polygon.Vertices, ref xf, c, closed: true);
                break;
            case EdgeShape edge:
                g.DrawLine(Screen(view, edge.Vertex1, ref xf), Screen(view, edge.Vertex2, ref xf), Line, c);
                break;
            case ChainShape chain:
                DrawPath(g, view, chain.Vertices, ref xf, c, closed: false);
                break;
        }
    }

    static void DrawPath(IGraphics g, CameraView view, IReadOnlyList<AVec> points, ref ATransform xf, Color c, bool closed)
    {
        // Four points give four lines when closed and three when open; fewer than two give none.
        if (points.Count < 2) return;
        var first = Screen(view, points[0], ref xf);
        var prev = first;
        for (int i = 1; i < points.Count; i++)
        {
            var next = Screen(view, points[i], ref xf);
            g.DrawLine(prev, next, Line, c);
            prev = next;
        }
        if (closed) g.DrawLine(prev, first, Line, c);
    }

    static Vector2 Screen(CameraView view, AVec local, ref ATransform xf) =>
        view.WorldToScreen(ATransform.Multiply(local, ref xf).ToNumerics());
}
