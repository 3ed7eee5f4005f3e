namespace Tumbleroo.Rewards;

/// <summary>The reward panel's animations; each is also the name of its animator trigger.</summary>
public enum TypeAnimation
{
    GoldUp = 0,
    GoldDown = 1,
    VehicleUp = 2,
    VehicleDown = 3,
    SkinUp = 4,
    SkinDown = 5,
}
