namespace Tumbleroo.Data;

/// <summary>Something coins unlock: its name as shown, its price and its store key.</summary>
public sealed record UnlockGoal(string Name, int Price, string UnlockKey);

/// <summary>The maps and rides coins unlock, cheapest first, and the line that names the next one.</summary>
public static class UnlockGoals
{
    /// <summary>Resource path of the goals (<see cref="UnlockGoal"/>[], cheapest first).</summary>
    public const string Path = "Data/UnlockGoals";

    /// <summary>The cheapest goal still locked, or null when everything is open.</summary>
    public static UnlockGoal? NextLocked()
    {
        foreach (var goal in Resources.Load<UnlockGoal[]>(Path) ?? Array.Empty<UnlockGoal>())
            if (PlayerPrefs.GetInt(goal.UnlockKey, 0) == 0) return goal;
        return null;
    }

    /// <summary>"Cliffside: 132 coins to go", "Cliffside: ready to unlock!", or nothing once everything is open.</summary>
    public static string Next(int coins)
    {
        var goal = NextLocked();
        if (goal == null) return "";
        int left = goal.Price - coins;
        return left <= 0 ? $"{goal.Name}: ready to unlock!" : $"{goal.Name}: {left} coins to go";
    }
}
