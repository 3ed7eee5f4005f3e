namespace Tumbleroo.Data;

/// <summary>Outfit sets, in shop order; element 0 is the stickman's own look.</summary>
public enum TYPESKINS
{
    none = 0,
    Prison = 1,
    Green = 2,
    Police = 3,
    Spider = 4,
    Metal = 5,
    Dark = 6,
    Star = 7,
}
