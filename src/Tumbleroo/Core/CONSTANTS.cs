namespace Tumbleroo.Core;

/// <summary>Resource paths of the content. Effect and object templates live under "Prefabs/".</summary>
public static class CONSTANTS
{
    public const string SKINS = "Data/SkinsData/Skin";
    public const string VEHICLE = "Data/VehicleData/Vehicle";
    public const string EFFECTS = "Effects/";
    public const string OBJECTS = "objects/";
    public const string MAPS = "Map/";

    /// <summary>Root folder of every template the pools load by name.</summary>
    public const string PREFABS = "Prefabs/";
}
