using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Rendering;

/// <summary>
/// Moves its object (a camera) after a set of targets. Each target pulls on each axis with its own
/// influence; a target can fade in over a duration and all of them can fade out, so the camera eases
/// between subjects instead of cutting. The followed point plus <see cref="overallOffset"/> is where
/// the camera heads, damped on each axis. Runs in LateUpdate, after everything it follows has moved.
/// Switched off (<see cref="MonoBehaviour.enabled"/> false) it leaves the camera where it is.
/// </summary>
public sealed class CameraFollow2D : MonoBehaviour
{
    sealed class Target
    {
        public Transform transform = null!;
        public float influenceH, influenceV;
        public Vector2 offset;
        public float weight;
        /// <summary>Weight per second: positive while fading in, negative while fading out.</summary>
        public float rate;
    }

    readonly List<Target> targets = new(4);
    Vector2 velocity;

    /// <summary>Added to the followed point; screens move it to frame the subject off centre.</summary>
    public Vector2 overallOffset;

    /// <summary>Seconds the camera takes to settle on each axis; 0 follows exactly.</summary>
    public float horizontalSmoothness = 0.15f;
    public float verticalSmoothness = 0.15f;

    public bool followHorizontal = true;
    public bool followVertical = true;

    /// <summary>Ease and blend in real time, for a camera that must move while the game is frozen.</summary>
    public bool useUnscaledTime;

    public int targetCount => targets.Count;

    /// <summary>Whether the camera is still on its way: a target fading in or out, or the camera moving faster than 0.5 m/s.</summary>
    public bool travelling
    {
        get
        {
            if (velocity.LengthSquared() > 0.25f) return true;
            foreach (var t in targets)
                if (t.rate != 0f) return true;
            return false;
        }
    }

    /// <summary>The transform of target <paramref name="index"/>, in the order the targets were added.</summary>
    public Transform GetTarget(int index) => targets[index].transform;

    /// <summary>
    /// Follows <paramref name="target"/> with the given pull on each axis (0..1 is the usual range), fading
    /// it in over <paramref name="duration"/> seconds (0 at once) and aiming at its position plus <paramref name="offset"/>.
    /// Adding a transform already followed updates it.
    /// </summary>
    public void AddTarget(Transform target, float influenceH = 1f, float influenceV = 1f, float duration = 0f, Vector2 offset = default)
    {
        if (target == null) return;
        var t = Find(target);
        if (t == null)
        {
            t = new Target { transform = target, weight = 0f };
            targets.Add(t);
        }
        t.influenceH = influenceH;
        t.influenceV = influenceV;
        t.offset = offset;
        StartFade(t, 1f, duration);
    }

    /// <summary>Stops following one target, fading it out over <paramref name="duration"/> seconds.</summary>
    public void RemoveTarget(Transform target, float duration = 0f)
    {
        var t = Find(target);
        if (t != null) StartFade(t, 0f, duration);
    }

    /// <summary>Stops following everything, at once or fading out over <paramref name="duration"/> seconds.</summary>
    public void RemoveAllTargets(float duration = 0f)
    {
        for (int i = targets.Count - 1; i >= 0; i--) StartFade(targets[i], 0f, duration);
    }

    /// <summary>Jumps to where the targets put the camera now, without easing.</summary>
    public void CenterOnTargets()
    {
        if (TryGoal(out var goal))
        {
            var p = transform.position;
            transform.position = new Vector3(followHorizontal ? goal.X : p.X, followVertical ? goal.Y : p.Y, p.Z);
        }
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        float dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Blend(dt);
        if (!TryGoal(out var goal)) return;
        var p = transform.position;
        float x = followHorizontal ? Ease(p.X, goal.X, ref velocity.X, horizontalSmoothness, dt) : p.X;
        float y = followVertical ? Ease(p.Y, goal.Y, ref velocity.Y, verticalSmoothness, dt) : p.Y;
        if (x != p.X || y != p.Y) transform.position = new Vector3(x, y, p.Z);
    }

    protected internal override void OnDisable() => velocity = Vector2.Zero;

    static float Ease(float current, float goal, ref float v, float smoothness, float dt)
    {
        if (smoothness <= 0f)
        {
            v = 0f;
            return goal;
        }
        return Mathf.SmoothDamp(current, goal, ref v, smoothness, dt);
    }

    /// <summary>Moves every fading weight on and drops the targets that faded out or were destroyed.</summary>
    void Blend(float dt)
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var t = targets[i];
            if (!t.transform.gameObject.IsAlive())
            {
                targets.RemoveAt(i);
                continue;
            }
            if (t.rate == 0f) continue;
            t.weight = Mathf.Clamp01(t.weight + t.rate * dt);
            if (t.rate > 0f && t.weight >= 1f) t.rate = 0f;
            else if (t.rate < 0f && t.weight <= 0f) targets.RemoveAt(i);
        }
    }

    /// <summary>
    /// The followed point plus the overall offset. While the pulls add up to less than one the camera's
    /// own place takes the rest, which is what makes a fade start from where the camera is.
    /// </summary>
    bool TryGoal(out Vector2 goal)
    {
        goal = default;
        if (targets.Count == 0) return false;
        var here = transform.position.ToV2() - overallOffset;
        float wx = 0f, wy = 0f, sx = 0f, sy = 0f;
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!t.transform.gameObject.IsAlive()) continue;
            var p = t.transform.position.ToV2() + t.offset;
            float kx = t.weight * t.influenceH, ky = t.weight * t.influenceV;
            wx += kx; sx += kx * p.X;
            wy += ky; sy += ky * p.Y;
        }
        float gx = wx >= 1f ? sx / wx : sx + (1f - wx) * here.X;
        float gy = wy >= 1f ? sy / wy : sy + (1f - wy) * here.Y;
        goal = new Vector2(gx, gy) + overallOffset;
        return true;
    }

    void StartFade(Target t, float to, float duration)
    {
        if (duration <= 0f)
        {
            t.weight = to;
            t.rate = 0f;
            if (to <= 0f) targets.Remove(t);
            return;
        }
        t.rate = (to > t.weight ? 1f : -1f) / duration;
        if (to <= 0f && t.weight <= 0f) targets.Remove(t);
    }

    Target? Find(Transform transform)
    {
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].transform == transform) return targets[i];
        return null;
    }
}
