namespace Tumbleroo.Rewards;

/// <summary>One entry of the gift table: its kind, the coins it pays and its weight in the draw.</summary>
[Serializable]
public class Gift
{
    public TypeGift typeGift;
    public int value;
    public int rate;

    public Gift() { }

    public Gift(TypeGift typeGift, int value, int rate)
    {
        this.typeGift = typeGift;
        this.value = value;
        this.rate = rate;
    }

    public Gift Copy() => new(typeGift, value, rate);
}
