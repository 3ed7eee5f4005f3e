using Tumbleroo.Content.Art;
using Tumbleroo.Data;

namespace Tumbleroo.Content;

/// <summary>The outfit catalogue, made from the outfit table.</summary>
public static class SkinCatalogue
{
    /// <summary>Paints every outfit; the stickman's own look reuses the registered default part sprites.</summary>
    public static SkinsData Build(ResourceRegistry resources)
    {
        var looks = OutfitLooks.All;
        var pictures = new Sprite[looks.Count][];
        // Outfits are independent pictures: painting them side by side shortens the first load.
        Parallel.For(1, looks.Count, i => pictures[i] = StickmanPainter.PaintOutfit(looks[i]));
        pictures[0] = StickmanArt.Parts.Select(p => resources.Load<Sprite>(p.SpritePath())
            ?? throw new InvalidOperationException($"the default picture of {p.Name} is not registered")).ToArray();

        var data = new SkinsData { skinWraper = new SkinWrapper[looks.Count] };
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            data.skinWraper[i] = new SkinWrapper
            {
                nameSkin = look.Name,
                cost = look.Cost,
                tYPESKINS = look.Kind,
                skinComponents = StickmanArt.Parts.Select(p => new SkinComponent
                {
                    tYPESKINSCOMPONENT = p.Slot,
                    SpriteSkinCpn = pictures[i][p.Index],
                    cost = PartPrice(look.Cost),
                }).ToArray(),
            };
        }
        return data;
    }

    /// <summary>A body part's share of its set's price, rounded up to 5 coins.</summary>
    static int PartPrice(int setCost) => (int)MathF.Ceiling(setCost / (float)StickmanArt.Parts.Count / 5f) * 5;
}
