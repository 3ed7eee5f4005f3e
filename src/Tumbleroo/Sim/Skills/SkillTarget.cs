using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Sim.Skills;

/// <summary>Finds the stickman the skills aim at: the run's own, else any in the scene.</summary>
static class SkillTarget
{
    public static PlayerMovement? Stickman()
    {
        var control = PlayerControlManager.Instance;
        if (control != null)
        {
            if (control.playerMovement.IsAlive()) return control.playerMovement;
            var rider = control.vehiclesMovement.IsAlive() ? control.vehiclesMovement!.playerMovenent : null;
            if (rider.IsAlive()) return rider;
        }
        return EngineObject.FindObjectOfType<PlayerMovement>();
    }

    /// <summary>
    /// Keeps a skill's manager (and the launch points under it) on the stickman. A body at rest
    /// jitters by less than a millimetre; moving a hundred points for that is not worth a frame.
    /// </summary>
    public static void Follow(Transform manager, Transform target)
    {
        var at = target.position;
        if (Vector3.DistanceSquared(manager.position, at) > 1e-6f) manager.position = at;
    }

    /// <summary>The launch points of a skill, built once and laid out again at every start: x from <paramref name="first"/> by <paramref name="step"/>, all at height <paramref name="height"/>.</summary>
    public static void LayOut(Transform manager, List<Transform> points, int count, string prefix, float first, float step, float height)
    {
        count = Math.Max(0, count);
        while (points.Count > count)
        {
            var last = points[^1];
            points.RemoveAt(points.Count - 1);
            if (last.Alive()) EngineObject.Destroy(last.gameObject);
        }
        for (int i = 0; i < count; i++)
        {
            if (i == points.Count || !points[i].Alive())
            {
                var point = new GameObject(prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).transform;
                point.SetParent(manager, false);
                if (i == points.Count) points.Add(point);
                else points[i] = point;
            }
            points[i].localPosition = new Vector3(first + step * i, height, 0f);
        }
    }
}

static class TransformAlive
{
    /// <summary>A transform whose object still exists.</summary>
    public static bool Alive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Transform? t) => t != null && t.gameObject.IsAlive();
}
