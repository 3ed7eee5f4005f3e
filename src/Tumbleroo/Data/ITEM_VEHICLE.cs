namespace Tumbleroo.Data;

/// <summary>
/// An entry of the vehicle selection list. <see cref="name"/> is the vehicle's kind name, so its unlock
/// key (name + "unlocked") is the one the lucky wheel writes; an empty name is the no-vehicle card.
/// </summary>
[Serializable]
public class ITEM_VEHICLE
{
    public Sprite? sprite;
    public string name = "";
    public int price;
}
