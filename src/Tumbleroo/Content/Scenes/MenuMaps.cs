using Tumbleroo.Content.Art;
using Tumbleroo.Content.Maps;
using Tumbleroo.Content.UI;
using Tumbleroo.Data;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// Map selection's cards, read from the maps themselves: each map's name and price from its record,
/// in the order the play scene numbers them, and its picture once it has been drawn from the map
/// (until then, the plan of the map painted from its data file).
/// </summary>
public static class MenuMaps
{
    public static MapCardInfo[] Cards()
    {
        var maps = MapControllers.Instance;
        maps.SetDefault();
        var plans = Resources.Load<MapCatalogue>(MapBuilder.CataloguePath);
        var cards = new MapCardInfo[maps.MapInstance.Count];
        for (int i = 0; i < cards.Length; i++)
        {
            var map = maps.MapInstance[i];
            var config = map.GetComponent<MapConfigScript>();
            var plan = plans != null && i < plans.Maps.Count ? plans.Picture(i) : null;
            cards[i] = new MapCardInfo(config?.nameMap ?? map.name, config?.price ?? 0, MapPictures.Drawn(i) ?? plan);
        }
        OpenFreeMaps(cards);
        return cards;
    }

    /// <summary>The plans the cards show until their pictures are drawn; map selection draws all of them when it opens.</summary>
    public static IEnumerable<Texture2D> Plans()
    {
        var plans = Resources.Load<MapCatalogue>(MapBuilder.CataloguePath);
        if (plans == null) yield break;
        for (int i = 0; i < plans.Maps.Count; i++) yield return plans.Picture(i).texture;
    }

    /// <summary>A map that costs nothing is open from the start: the first map never waits for an unlock.</summary>
    static void OpenFreeMaps(MapCardInfo[] cards)
    {
        foreach (var card in cards)
        {
            string key = card.name + StorageLocal.KEY_UNLOCKED;
            if (card.price == 0 && !PlayerPrefs.HasKey(key)) PlayerPrefs.SetInt(key, 1);
        }
    }
}
