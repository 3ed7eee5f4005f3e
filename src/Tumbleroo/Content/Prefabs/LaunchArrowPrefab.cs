using Tumbleroo.Content.Art;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Content.Prefabs;

/// <summary>
/// The launch arrow of each pose, laid out from a map's start point: the arrow sits on the push's line
/// just clear of the body (where on that line does not change the push's turn), its tip shows the
/// direction, and its start point is where the stickman's root goes.
/// </summary>
public static class LaunchArrowPrefab
{
    /// <summary>Gap between the body and the arrow's tail, metres.</summary>
    const float Clearance = 0.2f;

    public static string PathOf(StickmanPose pose) => $"{StickmanPrefab.Folder}/{pose.Name} arrow";

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterLazy(ArrowArt.Path, () => ArrowArt.Paint());
        foreach (var pose in StickmanPoses.All) resources.RegisterPrefab(PathOf(pose), () => Build(pose));
    }

    /// <summary>The push point (the arrow's tail) relative to the start point.</summary>
    public static Vector2 TailFromStart(StickmanPose pose)
    {
        var root = StickmanLayout.RootFromStart(pose);
        var centre = StickmanLayout.PushCentre(pose);
        var along = Mathf.Rotate(Vector2.UnitX, pose.ArrowAngle);
        var left = new Vector2(-along.Y, along.X);
        var placed = StickmanLayout.Place(pose);
        float ahead = 0f;
        foreach (var part in StickmanArt.Parts)
            foreach (var corner in StickmanLayout.Corners(part, placed[part.Index]))
                ahead = MathF.Max(ahead, Vector2.Dot(corner - centre, along));
        return root + centre + along * (ahead + Clearance) + left * pose.Lift;
    }

    public static GameObject Build(StickmanPose pose)
    {
        var go = new GameObject(pose.Name + " arrow");
        var tail = TailFromStart(pose);
        go.transform.position = tail.ToV3();
        go.transform.rotationZ = pose.ArrowAngle;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(ArrowArt.Path);
        sprite.sortingOrder = StickmanDesign.OrderBase + 60;

        var tip = new GameObject("posEnd");
        tip.transform.SetParent(go.transform, false);
        tip.transform.localPosition = new Vector3(ArrowArt.Length, 0f, 0f);
        var start = new GameObject("PosStart");
        start.transform.SetParent(go.transform, false);
        start.transform.position = StickmanLayout.RootFromStart(pose).ToV3();

        var arrow = go.AddComponent<DirectionAddForce>();
        arrow.posEnd = tip.transform;
        arrow.PosStart = start.transform;
        arrow.power = pose.Power;
        return go;
    }

    /// <summary>One pose's arrow for a start point.</summary>
    public static DirectionAddForce Place(StickmanPose pose, Vector3 start, Transform? parent = null)
    {
        var template = Resources.Load<Prefab>(PathOf(pose))
            ?? throw new InvalidOperationException($"the launch arrow of pose {pose.Name} is not registered");
        return EngineObject.Instantiate(template, start + TailFromStart(pose).ToV3(), pose.ArrowAngle, parent).GetComponent<DirectionAddForce>()!;
    }

    /// <summary>
    /// Run control's pose list for a map: every pose's arrow placed at the map's start point, paired
    /// with its stickman template.
    /// </summary>
    public static PoseType[] CreatePoseList(Vector3 start, Transform? parent = null) =>
        StickmanPoses.All.Select(pose => new PoseType { directionAddForce = Place(pose, start, parent), playerPref = StickmanPrefab.Load(pose) }).ToArray();
}
