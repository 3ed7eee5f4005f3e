namespace Tumbleroo.Data;

/// <summary>The player's state of one body part of an outfit set.</summary>
[Serializable]
public class SkinDataChoose
{
    public TYPESKINSCOMPONENT tYPESKINSCOMPONENT;
    public bool isbuyed;
    public bool isActived;
}
