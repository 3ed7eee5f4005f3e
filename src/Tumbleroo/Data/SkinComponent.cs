namespace Tumbleroo.Data;

/// <summary>The picture an outfit set gives one body part.</summary>
[Serializable]
public class SkinComponent
{
    public TYPESKINSCOMPONENT tYPESKINSCOMPONENT;
    public Sprite? SpriteSkinCpn;
    public int cost;
}
