using Tumbleroo.Score;

namespace Tumbleroo.Content.UI;

/// <summary>The score keeper's category slots: where each category's text goes on the result panel.</summary>
public static class PlayScoreSlots
{
    public const int Coin = 0, Damage = 1, AirTime = 2, Flip = 3, BoneBreaking = 4, VehicleBreaking = 5;
    public const int Count = 6;

    /// <summary>Gives each of the score keeper's categories its slot.</summary>
    public static void Assign(ScoreManager s)
    {
        s.CoinEarned.index = Coin;
        s.DamageScore.index = Damage;
        s.AirTimeScore.index = AirTime;
        s.FlipScore.index = Flip;
        s.BoneBreakingScore.index = BoneBreaking;
        s.VehicleBreakingScore.index = VehicleBreaking;
    }
}
