using System.Numerics;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Score;
using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Tests.Sim.Stickman;

/// <summary>
/// A flat test ground with its top at y = 0 (solid and "PLATFORM"-tagged, with a "PLATFORM" band over
/// it tall enough to hold a standing body's root) and stickmen built in their poses at a start point
/// on it, as run control builds them.
/// </summary>
static class StickmanRig
{
    public static void Ground(float width = 240f, float wallAt = float.NaN)
    {
        var ground = Solid("ground", new Vector3(width / 2f - 20f, -1f, 0f), new Vector2(width, 2f));
        var band = Solid("on the ground", new Vector3(width / 2f - 20f, 0.7f, 0f), new Vector2(width, 1.4f));
        band.GetComponent<BoxCollider2D>()!.isTrigger = true;
        if (!float.IsNaN(wallAt)) Solid("wall", new Vector3(wallAt + 1f, 3f, 0f), new Vector2(2f, 6f));
    }

    static GameObject Solid(string name, Vector3 centre, Vector2 size)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer("GROUND"), tag = "PLATFORM" };
        go.transform.position = centre;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// <summary>The stickman of a pose, prepared and frozen at its start point with its arrow and power.</summary>
    public static PlayerMovement Build(int pose = 0, Vector3 start = default)
    {
        var design = StickmanPoses.All[pose];
        var arrow = LaunchArrowPrefab.Place(design, start);
        var body = EngineObject.Instantiate(StickmanPrefab.Load(design)!).GetComponent<PlayerMovement>()!;
        body._Start();
        body.directionI = arrow;
        body.transform.position = arrow.PosStart!.position;
        body.power = arrow.power;
        return body;
    }

    /// <summary>As in a real run: the body and its parts report to the score keeper. Call after the body's first frame.</summary>
    public static void PlayMode(PlayerMovement body)
    {
        body.intro = false;
        foreach (var part in body.collisionControl) part.intro = false;
    }

    public static ScoreManager ScoreKeeper() => ScoreKeeperPrefab.Create();

    /// <summary>The widest gap between a joint's two anchors, metres.</summary>
    public static float WorstGap(PlayerMovement body) => body.rg2dchils.Max(part =>
    {
        var hinge = part.GetComponent<HingeJoint2D>()!;
        var mine = part.transform.TransformPoint(hinge.anchor.ToV3()).ToV2();
        var theirs = hinge.connectedBody!.transform.TransformPoint(hinge.connectedAnchor.ToV3()).ToV2();
        return Vector2.Distance(mine, theirs);
    });

    /// <summary>How far the most bent joint is past its limits, degrees (negative: all within).</summary>
    public static float WorstOverLimit(PlayerMovement body) => body.rg2dchils.Max(part =>
    {
        var hinge = part.GetComponent<HingeJoint2D>()!;
        var l = hinge.limits;
        return MathF.Max(l.min - hinge.jointAngle, hinge.jointAngle - l.max);
    });

    public static float FastestPart(PlayerMovement body) => MathF.Max(body.rg2d!.speed, body.rg2dchils.Max(p => p.speed));
}
