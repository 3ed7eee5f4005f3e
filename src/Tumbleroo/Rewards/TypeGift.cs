namespace Tumbleroo.Rewards;

/// <summary>What a lucky-wheel slot holds; the four gold kinds are coin prizes.</summary>
public enum TypeGift
{
    none = 0,
    gold200 = 1,
    gold500 = 2,
    gold1000 = 3,
    gold2000 = 4,
    Vehicle = 5,
    Skin = 6,
}

public static class TypeGifts
{
    public static bool IsCoins(this TypeGift kind) => kind >= TypeGift.gold200 && kind <= TypeGift.gold2000;
}
