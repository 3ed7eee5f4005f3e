/*
 * Registers the advert overlay's builder and a lazy list of what it can promote. The list is
 * gathered from the map, ride and outfit catalogues, keeps only things with a price above zero,
 * and is then interleaved by kind. A catalogue that fails to load adds nothing.
 */
using Tumbleroo.Content.Maps;
using Tumbleroo.Content.UI;
using Tumbleroo.Data;
using Tumbleroo.Services;

namespace Tumbleroo.Content;

/// <summary>Registers the house adverts' overlay and what they promote: every map, ride and outfit of the game.</summary>
public static class ServiceContent
{
    public static void Install(Engine engine)
    {
        var res = engine.Resources;
        res.RegisterPrefab(HouseAdNetwork.OverlayPath, HouseAdView.Build);
        res.RegisterLazy(HouseAdNetwork.PromotionsPath, () => Promotions(res));
    }

    /// <summary>Maps, rides and outfits taken in turn, so consecutive adverts show different kinds.</summary>
    static HousePromotion[] Promotions(ResourceRegistry res)
    {
        var maps = new List<HousePromotion>();
        if (res.Load<MapCatalogue>(MapBuilder.CataloguePath) is { } catalogue)
            for (int i = 0; i < catalogue.Maps.Count; i++)
            {
                var data = catalogue.Maps[i].Data;
                // A missing price counts as 0 and leaves the map out. The picture is looked up by
                // catalogue index, which differs from the position in this list once a map is
                // skipped.
                if ((data.price ?? 0) > 0) maps.Add(new HousePromotion("map", data.name ?? catalogue.Maps[i].Key, data.price ?? 0, catalogue.Picture(i)));
            }
        var rides = (res.Load<ITEM_VEHICLE[]>(VehicleCatalogue.ItemsPath) ?? Array.Empty<ITEM_VEHICLE>())
            .Where(v => v.name.Length > 0 && v.price > 0)
            .Select(v => new HousePromotion("ride", v.name.Replace('_', ' '), v.price, v.sprite)).ToList();
        var outfits = (res.Load<SkinsData>(CONSTANTS.SKINS)?.skinWraper ?? Array.Empty<SkinWrapper>())
            .Where(s => s.cost > 0)
            .Select(s => new HousePromotion("outfit", s.nameSkin.ToUpperInvariant(), s.cost, s.skinComponents.FirstOrDefault()?.SpriteSkinCpn)).ToList();

        var all = new List<HousePromotion>();
        // Runs to the longest list and skips those used up: 3 maps, 1 ride and 2 outfits give map,
        // ride, outfit, map, outfit, map.
        for (int i = 0; i < Math.Max(maps.Count, Math.Max(rides.Count, outfits.Count)); i++)
        {
            if (i < maps.Count) all.Add(maps[i]);
            if (i < rides.Count) all.Add(rides[i]);
            if (i < outfits.Count) all.Add(outfits[i]);
        }
        return all.ToArray();
    }
}
