using Tumbleroo.Core;

namespace Tumbleroo.Data;

/// <summary>Loads the content catalogues by their resource paths.</summary>
public static class Config
{
    public static SkinsData? GetSkinData() => Resources.Load<SkinsData>(CONSTANTS.SKINS);

    public static VehicleData? GetVehicleData() => Resources.Load<VehicleData>(CONSTANTS.VEHICLE);

    /// <summary>Every map template, in resource order; the map controller sorts them by id.</summary>
    public static Prefab[] GetMapDatas() => Resources.LoadAll<Prefab>(CONSTANTS.MAPS);
}
