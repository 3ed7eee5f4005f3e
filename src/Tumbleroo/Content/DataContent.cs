using Tumbleroo.Content.Art;
using Tumbleroo.Core;
using Tumbleroo.Data;

namespace Tumbleroo.Content;

/// <summary>
/// Registers the painted stickman parts, the outfit and vehicle catalogues and the vehicle icons.
/// Everything is painted on first load, so a scene that never needs a picture never pays for it.
/// </summary>
public static class DataContent
{
    public static void Install(Engine engine)
    {
        var res = engine.Resources;
        var ownLook = OutfitLooks.All[0];
        foreach (var part in StickmanArt.Parts)
        {
            res.RegisterLazy(part.SpritePath(), () => StickmanPainter.PaintPart(part, ownLook));
            res.RegisterLazy(part.SpritePath("damage"), () => StickmanPainter.PaintDamage(part));
            res.RegisterLazy(part.SpritePath("broken"), () => StickmanPainter.PaintBroken(part));
        }
        foreach (var kind in Enum.GetValues<TYPEVEHICLES>())
            res.RegisterLazy(VehicleCatalogue.IconPath(kind), () => VehicleIcons.PaintIcon(kind));
        res.RegisterLazy(CONSTANTS.SKINS, () => SkinCatalogue.Build(res));
        res.RegisterLazy(UnlockGoals.Path, () => Goals(res));
        res.RegisterLazy(CONSTANTS.VEHICLE, () => VehicleCatalogue.Build(res));
        res.RegisterLazy(VehicleCatalogue.ItemsPath, () => VehicleCatalogue.Items(res));
    }

    /// <summary>
    /// The object that writes the first-launch outfit state; the first scenes carry one. Its default
    /// is the catalogue's: every outfit listed, only the stickman's own look owned and worn.
    /// </summary>
    public static GameObject CreateSetup()
    {
        var go = new GameObject("DataSetup");
        go.AddComponent<DataSetupScript>();
        return go;
    }

    /// <summary>Every map and ride that costs coins, cheapest first, under the keys their unlocks are stored at.</summary>
    static UnlockGoal[] Goals(ResourceRegistry res)
    {
        var goals = new List<UnlockGoal>();
        if (res.Load<Maps.MapCatalogue>(Maps.MapBuilder.CataloguePath) is { } maps)
            foreach (var map in maps.Maps)
                if ((map.Data.price ?? 0) > 0) goals.Add(new UnlockGoal(map.Name, map.Data.price!.Value, map.Name + StorageLocal.KEY_UNLOCKED));
        foreach (var kind in Enum.GetValues<TYPEVEHICLES>())
            if (VehicleCatalogue.Prices[kind] > 0)
                goals.Add(new UnlockGoal(VehicleCatalogue.DisplayNames[kind], VehicleCatalogue.Prices[kind], StorageLocal.UnlockKey(kind)));
        return goals.OrderBy(g => g.Price).ToArray();
    }
}
