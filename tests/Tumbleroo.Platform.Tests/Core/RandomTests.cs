/*
 * Pins down how RandomSource repeats its sequence from a seed and where its ranges end. The seeds
 * are fixed, so a run gives the same result each time.
 */
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Tests.Core;

public class RandomTests
{
    static float[] Draw(RandomSource r, int n)
    {
        var values = new float[n];
        for (int i = 0; i < n; i++) values[i] = r.NextFloat();
        return values;
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_and_another_seed_other_ones()
    {
        Assert.Equal(Draw(new RandomSource(42), 100), Draw(new RandomSource(42), 100));
        Assert.NotEqual(Draw(new RandomSource(42), 100), Draw(new RandomSource(43), 100));

        var reseeded = new RandomSource(1);
        // Moves the generator on first, so the comparison shows that Seed discards the earlier
        // progress.
        Draw(reseeded, 10);
        reseeded.Seed(42);
        Assert.Equal(Draw(new RandomSource(42), 10), Draw(reseeded, 10));
    }

    [Fact]
    public void Integer_ranges_exclude_the_top_and_reach_every_value_below_it()
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        // With five possible values, 2000 draws leave practically no chance of missing one.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(-2, 3));
        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, seen.OrderBy(v => v));
        // An empty or reversed range gives its lower argument back: both (4, 4) and (4, 1) yield
        // 4.
        Assert.Equal(4, r.Range(4, 4));
        Assert.Equal(4, r.Range(4, 1));
    }

    [Fact]
    public void Float_ranges_stay_inside_their_bounds()
    {
        var r = new RandomSource(9);
        for (int i = 0; i < 2000; i++)
        {
            float v = r.Range(-0.5f, 0.5f);
            Assert.InRange(v, -0.5f, 0.5f);
        }
    }
}
