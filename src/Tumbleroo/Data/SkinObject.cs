namespace Tumbleroo.Data;

/// <summary>The player's state of one outfit set: owned, worn, and the same per body part.</summary>
[Serializable]
public class SkinObject
{
    public TYPESKINS tYPESKINS;
    public bool isbuyed;
    public bool isActived;
    public List<SkinDataChoose> skinDataChooses = new();
}
