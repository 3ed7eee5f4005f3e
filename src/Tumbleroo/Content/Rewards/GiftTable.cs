using Tumbleroo.Rewards;

namespace Tumbleroo.Content.Rewards;

/// <summary>
/// The lucky wheel's prizes and their weights, out of 100. Rides cost 300 to about 1,000 coins, so
/// the common prizes pay towards the next ride and the rare ones buy one outright.
/// </summary>
public static class GiftTable
{
    public static List<Gift> Gifts() => new()
    {
        // About one spin in three: a small top-up, so even a plain spin pays something.
        new(TypeGift.gold200, 200, 32),
        // One in four: the price of a cheap ride.
        new(TypeGift.gold500, 500, 26),
        // One in seven: nearly any ride outright; it also stands in for a ride once every ride is unlocked.
        new(TypeGift.gold1000, 1000, 15),
        // The jackpot, one in twenty, kept rare so it stays an event; it also stands in for an outfit once all are bought.
        new(TypeGift.gold2000, 2000, 5),
        // A locked ride, one in ten: worth about the 1,000 prize, so about as rare; its 100 coins are the bonus a video doubles.
        new(TypeGift.Vehicle, 100, 10),
        // An outfit only changes the look, so it comes a little more often than a ride, with the same bonus.
        new(TypeGift.Skin, 100, 12),
    };
}
