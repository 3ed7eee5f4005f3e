namespace Tumbleroo.Sim.Skills;

/// <summary>
/// One volley of a skill: the launch runs at every point in order, a gap of game time apart. Reused,
/// so the volleys of a whole shower allocate nothing.
/// </summary>
sealed class SkillVolley : ReusableSequence
{
    readonly WaitForSeconds gap = new(0f);
    IReadOnlyList<Transform> points = Array.Empty<Transform>();
    Action<Transform>? launch;

    public SkillVolley Set(IReadOnlyList<Transform> from, float seconds, Action<Transform> action)
    {
        points = from;
        gap.Seconds = seconds;
        launch = action;
        return this;
    }

    protected override bool Step(int index, out object? wait)
    {
        wait = gap;
        if (index >= points.Count) return false;
        launch?.Invoke(points[index]);
        return index + 1 < points.Count;
    }

    protected override void Released()
    {
        points = Array.Empty<Transform>();
        launch = null;
    }
}
