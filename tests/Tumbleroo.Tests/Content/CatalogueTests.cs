/*
 * Checks the catalogues of outfits and vehicles, and the stickman's parts, against the enums and
 * orders that other code indexes them by. The data comes through Config and Resources, as set up
 * by the GameTest base. Lists are compared element by element in order, so a moved entry fails
 * just as a missing one does. The picture tests go on to read the pixels, since a sprite can have
 * the right size and still be empty or badly placed.
 */
using Tumbleroo.Content;
using Tumbleroo.Content.Art;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Tests.Content;

public sealed class CatalogueTests : GameTest
{
    [Fact]
    public void Outfits_come_in_kind_order_with_rising_prices_and_a_picture_per_part_in_slot_order()
    {
        var skins = Config.GetSkinData()!;

        // Enum.GetValues returns the kinds sorted by value, so the wrappers need one entry per
        // kind in that order, without gaps or repeats.
        Assert.Equal(Enum.GetValues<TYPESKINS>(), skins.skinWraper.Select(w => w.tYPESKINS));
        Assert.Equal("Default", skins.skinWraper[0].nameSkin);
        Assert.Equal(0, skins.skinWraper[0].cost);
        var costs = skins.skinWraper.Select(w => w.cost).ToArray();
        // Pairs each cost with the next one, so 0, 500, 900 gives (0, 500) and (500, 900). Equal
        // neighbours fail, because the rise has to be strict.
        Assert.True(costs.Zip(costs.Skip(1)).All(c => c.First < c.Second), string.Join(", ", costs));
        Assert.InRange(costs[1], 100, 999);
        Assert.InRange(costs[^1], 3000, 20000);

        foreach (var set in skins.skinWraper)
        {
            // Slots are the enum values 1 to 14, while the lists count from 0, so slot n sits at
            // index n - 1.
            Assert.Equal(Enumerable.Range(1, 14).Select(i => (TYPESKINSCOMPONENT)i), set.skinComponents.Select(c => c.tYPESKINSCOMPONENT));
            foreach (var c in set.skinComponents)
            {
                // A dressed part keeps the collider of its own look: every picture of a part has one size and pivot.
                var own = Resources.Load<Sprite>(StickmanArt.Part(c.tYPESKINSCOMPONENT).SpritePath())!;
                Assert.Equal(own.rect, c.SpriteSkinCpn!.rect);
                Assert.Equal(own.pivot, c.SpriteSkinCpn.pivot);
            }
        }
        // The default outfit shares the very sprite object of the bare head, not an equal copy.
        Assert.Same(Resources.Load<Sprite>("Art/Stickman/head"), skins.skinWraper[0].skinComponents[0].SpriteSkinCpn);
    }

    [Fact]
    public void Vehicles_list_every_kind_with_an_icon_and_the_selection_cards_name_them_for_their_unlock_keys()
    {
        var vehicles = Config.GetVehicleData()!;
        Assert.Equal(Enum.GetValues<TYPEVEHICLES>(), vehicles.vehicleWrappers.Select(v => v.tYPEVEHICLES));
        Assert.All(vehicles.vehicleWrappers, v => Assert.NotNull(v.Icon));

        var items = Resources.Load<ITEM_VEHICLE[]>(VehicleCatalogue.ItemsPath)!;
        // The first card has an empty name and is skipped below; the other names must match letter
        // for letter.
        Assert.Equal("", items[0].name);
        Assert.Equal(new[] { "SHOP_CART", "CHAIR", "SCOOTER", "BED", "SKATE", "BIKE", "JEEP", "SPORTBIKE", "SPORTCAR", "TRUCK", "BULLDOZERS" },
            items.Skip(1).Select(i => i.name));
        Assert.True(items.Zip(items.Skip(1)).All(p => p.First.price < p.Second.price));
        // Both lists must run in the same vehicle order, since their pictures are compared
        // position by position.
        Assert.Equal(vehicles.vehicleWrappers.Select(v => v.Icon), items.Select(i => i.sprite));
    }

    [Fact]
    public void A_ride_is_built_without_painting_its_pictures_and_each_paints_solid_when_prepared()
    {
        host.Boot("TEST");
        var ride = EngineObject.Instantiate(Resources.Load<Prefab>(Tumbleroo.Content.Vehicles.RideCatalogue.PrefabPath("SPORTCAR"))!, System.Numerics.Vector3.Zero, 0f);
        // The name prefix leaves out textures that are not the ride's own, and Distinct counts a
        // texture shared by several renderers once.
        var pictures = ride.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.sprite!.texture)
            .Where(t => t.name.StartsWith("SPORTCAR ", StringComparison.Ordinal)).Distinct().ToArray();
        Assert.True(pictures.Length >= 3, $"only {pictures.Length} ride pictures");
        Assert.All(pictures, t => Assert.True(t.isPending, $"{t.name} was painted while the ride was built"));
        foreach (var t in pictures)
        {
            t.Prepare();
            Assert.False(t.isPending);
            // Each fourth byte is a pixel's alpha. More than a tenth of the pixels must be over
            // half opaque: a 100x50 picture needs more than 500 of its 5000.
            Assert.True(t.pixels.Where((_, i) => i % 4 == 3).Count(a => a > 128) > t.width * t.height / 10, $"{t.name} is nearly empty");
        }
    }

    [Fact]
    public void The_stickman_has_fourteen_parts_in_slot_order_joined_into_one_standing_body()
    {
        var parts = StickmanArt.Parts;
        Assert.Equal(Enumerable.Range(1, 14).Select(i => (TYPESKINSCOMPONENT)i), parts.Select(p => p.Slot));
        Assert.Equal(new[] { "head", "spine", "spine (1)", "spine (2)" },
            new[] { 0, 5, 6, 7 }.Select(i => parts[i].Name));
        Assert.Equal(14, parts.Select(p => p.Name).Distinct().Count());

        // Standing height of the pivot, less the pivot's height within the part, gives the part's
        // lower edge. With the pivot standing at 0.10 m and 0.04 m up the foot, the sole is at
        // 0.06 m.
        var feet = parts.Where(p => p.Form == PartForm.Foot).Select(p => StickmanArt.StandingPivot(p).Y - p.PivotMetres.Y);
        var head = StickmanArt.Part(TYPESKINSCOMPONENT.Head);
        // The head's upper edge: from its lower edge, found as for the feet, one full part height
        // up.
        float top = StickmanArt.StandingPivot(head).Y + head.Size.Y - head.PivotMetres.Y;
        Assert.All(feet, soleY => Assert.Equal(feet.First(), soleY, 3));
        Assert.InRange(top - feet.First(), 1.3f, 1.8f);
    }

    public static TheoryData<string> PicturePaths()
    {
        var data = new TheoryData<string>();
        // The empty kind asks for the plain picture, the only one whose pixels are examined below.
        foreach (var kind in new[] { "", "damage", "broken" }) data.Add(kind);
        return data;
    }

    [Theory, MemberData(nameof(PicturePaths))]
    public void Every_part_picture_is_its_size_in_metres_and_is_solid_at_its_joint(string kind)
    {
        foreach (var part in StickmanArt.Parts)
        {
            var sprite = Resources.Load<Sprite>(part.SpritePath(kind))!;
            Assert.Equal(part.Size.X, sprite.size.X, 2);
            Assert.Equal(part.Size.Y, sprite.size.Y, 2);
            Assert.Equal(part.Pivot, sprite.pivot);
            // Damaged and broken pictures need only the same size and pivot; their joint may be
            // clear and their margins wider.
            if (kind.Length > 0) continue;

            var t = sprite.texture;
            // The pivot is a fraction measured from the bottom, while pixel rows count from the
            // top, hence 1 - Y. A pivot of (0.5, 0.75) on a 40x80 picture reads pixel (20, 20).
            int px = (int)(part.Pivot.X * t.width), py = (int)((1 - part.Pivot.Y) * t.height);
            Assert.True(t.GetPixel(px, py).a > 0.95f, $"{part.Name} is not solid at its joint");
            // The drawn shape fills its box to within two pixels, so a collider sized from the sprite fits it.
            var (minX, minY, maxX, maxY) = OpaqueBox(t);
            // The maxima are inclusive, so a full picture ends at width - 1, and width - 3 leaves
            // two clear columns.
            Assert.True(minX <= 2 && minY <= 2 && maxX >= t.width - 3 && maxY >= t.height - 3, $"{part.Name} leaves a margin: {(minX, minY, maxX, maxY)}");
        }
    }

    static (int, int, int, int) OpaqueBox(Texture2D t)
    {
        // The starting values are inverted on purpose: a picture with no opaque pixel keeps them
        // and fails the margin check.
        int minX = t.width, minY = t.height, maxX = -1, maxY = -1;
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
                if (t.GetPixel(x, y).a > 0.5f)
                {
                    minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
                }
        return (minX, minY, maxX, maxY);
    }
}
