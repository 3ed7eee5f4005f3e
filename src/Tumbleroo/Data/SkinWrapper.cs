namespace Tumbleroo.Data;

/// <summary>One outfit set of the catalogue: its name, its price and a picture per body part.</summary>
[Serializable]
public class SkinWrapper
{
    public string nameSkin = "Default";

    /// <summary>Coins for the whole set.</summary>
    public int cost;

    public TYPESKINS tYPESKINS;

    /// <summary>One per body part; the first one's picture is the set's avatar in the shop.</summary>
    public SkinComponent[] skinComponents = Array.Empty<SkinComponent>();
}
