namespace Tumbleroo.Bench;

/// <summary>
/// 360 launches (every pose, at four strengths, on every map) and how far past their limits the
/// stickman's joints bent: per launch the worst bend past a limit at any frame, as a median, a 99th
/// percentile and a maximum; and the damage the launches scored, the measure of the scoring forces.
/// </summary>
public static class LimitsTable
{
    static readonly float[] Strengths = { 0.25f, 0.5f, 0.75f, 1f };

    public static void Run()
    {
        int maps = RunsHarness.MapCount();
        var worst = new List<float>();
        long damage = 0;
        int launches = 0;
        for (int map = 0; map < maps; map++)
        {
            using var workload = new CrashWorkload(map);
            for (int pose = 0; pose < Content.Prefabs.StickmanPoses.All.Count; pose++)
                foreach (float strength in Strengths)
                {
                    var o = workload.Run(pose, strength);
                    worst.Add(MathF.Max(0f, o.WorstOverLimit));
                    damage += o.Damage;
                    launches++;
                }
        }
        worst.Sort();
        float At(double q) => worst[Math.Min(worst.Count - 1, (int)(q * worst.Count))];
        Console.WriteLine($"launches:             {launches}");
        Console.WriteLine($"worst bend past limit per launch: median {At(0.5):0.0}°, 99th percentile {At(0.99):0.0}°, max {worst[^1]:0.0}°");
        Console.WriteLine($"damage per launch:    {(double)damage / launches:0.0} (mean)");
    }
}
