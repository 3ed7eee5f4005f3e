using Tumbleroo.Data;
namespace Tumbleroo.Rewards;

/// <summary>The prize of one spin, with the ride or outfit it gives when it gives one.</summary>
public class CustomGift
{
    public Gift gift = new();
    public SkinWrapper? skinWrapper;
    public VehicleWrapper? vehicleWrapper;
}
