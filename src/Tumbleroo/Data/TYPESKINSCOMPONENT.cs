namespace Tumbleroo.Data;

/// <summary>
/// The fourteen dressable body parts. Values 1 to 14 index the stickman's part renderers
/// (value − 1); R and L are the right and left arm (H) and leg (L) pieces, F the feet.
/// </summary>
public enum TYPESKINSCOMPONENT
{
    none = 0,
    Head = 1,
    HR1 = 2,
    HR2 = 3,
    HL1 = 4,
    HL2 = 5,
    SPINE = 6,
    SPINE1 = 7,
    SPINE2 = 8,
    LR1 = 9,
    LR2 = 10,
    LL1 = 11,
    LL2 = 12,
    F1 = 13,
    F2 = 14,
}
