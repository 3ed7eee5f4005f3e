using Tumbleroo.Score;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Bench;

/// <summary>
/// The coins a good run earns on every map: each pose launched at full strength, the coins it paid,
/// and from the median how many such runs the next map (and the cheapest ride) takes.
/// </summary>
public static class EconomyTable
{
    public static void Run()
    {
        Console.WriteLine("map                 threshold  median total  median coins");
        int maps = RunsHarness.MapCount();
        var prices = new int[maps];
        var names = new string[maps];
        var medians = new int[maps];
        for (int map = 0; map < maps; map++)
        {
            using var workload = new CrashWorkload(map);
            var config = MapManager.Instance!.mapConfig!;
            names[map] = config.nameMap;
            prices[map] = config.price;
            var totals = new List<int>();
            var coins = new List<int>();
            for (int pose = 0; pose < Content.Prefabs.StickmanPoses.All.Count; pose++)
            {
                var o = workload.Run(pose, 1f);
                totals.Add(o.Total);
                coins.Add(ScoreManager.Instance!.coinEarned);
            }
            medians[map] = Median(coins);
            Console.WriteLine($"{names[map],-19} {config.maxGoldInMap,9} {Median(totals),13} {medians[map],13}");
        }
        Console.WriteLine();
        Console.WriteLine("runs to the next map, playing the last one opened (median coins a run):");
        for (int map = 0; map + 1 < maps; map++)
            Console.WriteLine($"{names[map],-19} -> {names[map + 1],-15} {prices[map + 1],6} coins  {Math.Ceiling(prices[map + 1] / (double)Math.Max(1, medians[map])),3} runs");
        Ladder(names, prices, medians);
    }

    /// <summary>
    /// A good player: every run on the newest map open, earning its median; whenever the wallet
    /// covers the cheapest thing still locked (map or ride), it is bought. The runs between unlocks.
    /// </summary>
    static void Ladder(string[] names, int[] prices, int[] medians)
    {
        var locked = new List<(string name, int price, int map)>();
        for (int m = 1; m < names.Length; m++) locked.Add((names[m], prices[m], m));
        foreach (var (kind, price) in Content.VehicleCatalogue.Prices)
            if (price > 0) locked.Add((Content.VehicleCatalogue.DisplayNames[kind], price, -1));
        locked.Sort((a, b) => a.price.CompareTo(b.price));
        int newest = 0, wallet = 0, runs = 0, since = 0, inBand = 0, gaps = 0;
        Console.WriteLine();
        Console.WriteLine("unlock ladder (newest map, median coins, cheapest thing first):");
        while (locked.Count > 0 && runs < 1000)
        {
            wallet += medians[newest];
            runs++;
            since++;
            while (locked.Count > 0 && wallet >= locked[0].price)
            {
                var next = locked[0];
                locked.RemoveAt(0);
                wallet -= next.price;
                if (next.map > newest) newest = next.map;
                Console.WriteLine($"  run {runs,3}: {next.name,-15} {next.price,6} coins, {since} runs after the last");
                gaps++;
                if (since is >= 3 and <= 5) inBand++;
                since = 0;
            }
        }
        Console.WriteLine($"{gaps} unlocks in {runs} runs; {inBand} of them 3 to 5 runs after the one before");
    }

    static int Median(List<int> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
