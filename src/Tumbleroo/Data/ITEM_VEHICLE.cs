namespace Tumbleroo.Data;

/// <summary>
/// An entry of the vehicle selection list. <see cref="name"/> is the vehicle's kind name, so its unlock
/// key (name + "unlocked") is the one the lucky wheel writes; an empty name is the no-vehicle card.
/// </summary>
[Serializable]
public class ITEM_VEHICLE
{
    public Sprite? sprite;
    /// <summary>The store key of the ride (its kind name); empty for the card with no ride.</summary>
    public string name = "";
    /// <summary>What the card calls the ride ("Shopping cart"); the key when none is given.</summary>
    public string displayName = "";
    public int price;
}
