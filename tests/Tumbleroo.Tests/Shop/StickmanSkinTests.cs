/*
 * Checks which picture each of the stickman's 14 body parts shows for given outfit records. The
 * constructor registers a small catalogue whose sprite names hold the outfit kind and the slot
 * number, so Shown can tell from a sprite's name which outfit it came from. Save stores the
 * records, Dressed builds a body that reads them, and events then try an outfit or refresh the
 * look. The catalogue and the records have to be in place before the body is built.
 */
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.Tests.Sim;
using Tumbleroo.Tests.Sim.Stickman;

namespace Tumbleroo.Tests.Shop;

/// <summary>Dressing the stickman from the player's outfit records and a small three-outfit catalogue.</summary>
public sealed class StickmanSkinTests : GameTest
{
    /// <summary>
    /// The position in this array is the outfit index used by Save and returned by Shown: 1 is
    /// Prison and 2 is Police.
    /// </summary>
    static readonly TYPESKINS[] Kinds = { TYPESKINS.none, TYPESKINS.Prison, TYPESKINS.Police };
    readonly SkinsData catalogue = new();

    public StickmanSkinTests()
    {
        catalogue.skinWraper = Kinds.Select(kind => new SkinWrapper
        {
            tYPESKINS = kind,
            skinComponents = Enumerable.Range(1, 14).Select(slot => new SkinComponent
            {
                tYPESKINSCOMPONENT = (TYPESKINSCOMPONENT)slot,
                SpriteSkinCpn = new Sprite(new Texture2D(1, 1, $"{kind} {slot}"), name: $"{kind} {slot}"),
            }).ToArray(),
        }).ToArray();
        host.Engine.Resources.Register(CONSTANTS.SKINS, catalogue);
    }

    /// <summary>Saves the records: outfit 0 worn, and for each other outfit the slots owned and the slots worn.</summary>
    void Save(params (int outfit, TYPESKINSCOMPONENT[] owned, TYPESKINSCOMPONENT[] worn)[] sets)
    {
        // Begins from the default records, so an outfit that is not listed keeps its default
        // state.
        var records = SkinOwnership.Default(catalogue);
        foreach (var (outfit, owned, worn) in sets)
        {
            var record = records.skinObjects[outfit];
            // An outfit counts as bought or worn as soon as one of its slots does, while the slots
            // keep their own marks.
            record.isbuyed = owned.Length > 0;
            record.isActived = worn.Length > 0;
            foreach (var part in record.skinDataChooses)
            {
                part.isbuyed = owned.Contains(part.tYPESKINSCOMPONENT);
                part.isActived = worn.Contains(part.tYPESKINSCOMPONENT);
            }
        }
        StorageLocal.Instance.SaveDataSkins(records);
    }

    PlayerMovement Dressed()
    {
        var body = StickmanRig.Build();
        // The frame lets the new body's components start and dress it before a test looks at it.
        host.Frame();
        return body;
    }

    /// <summary>
    /// Slots are numbered from 1 and the body parts from 0, hence the minus one. The overlay sits
    /// on the part's first child, the part's own sprite on the part itself.
    /// </summary>
    static SpriteRenderer Overlay(PlayerMovement body, TYPESKINSCOMPONENT slot) =>
        body.rg2dchils[(int)slot - 1].transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!;

    static SpriteRenderer Own(PlayerMovement body, TYPESKINSCOMPONENT slot) => body.rg2dchils[(int)slot - 1].GetComponent<SpriteRenderer>()!;

    /// <summary>The outfit whose picture a slot shows, or -1 for the part's own sprite.</summary>
    static int Shown(PlayerMovement body, TYPESKINSCOMPONENT slot)
    {
        var overlay = Overlay(body, slot);
        // Exactly one of the two renderers may be visible: a transparent overlay requires an
        // opaque part, and a drawn overlay a transparent one. Otherwise both pictures, or neither,
        // would show.
        if (overlay.color.a == 0f)
        {
            Assert.Equal(1f, Own(body, slot).color.a);
            return -1;
        }
        Assert.Equal(0f, Own(body, slot).color.a);
        return Array.FindIndex(Kinds, k => overlay.sprite!.name == $"{k} {(int)slot}");
    }

    static IEnumerable<TYPESKINSCOMPONENT> Slots => Enumerable.Range(1, 14).Select(s => (TYPESKINSCOMPONENT)s);

    [Fact]
    public void With_only_the_own_look_worn_every_part_shows_its_own_sprite()
    {
        Save();
        var body = Dressed();
        Assert.All(Slots, slot => Assert.Equal(-1, Shown(body, slot)));
        // Hiding an overlay changes its alpha only, so the red channel stays at full strength.
        Assert.All(Slots, slot => Assert.Equal(1f, Overlay(body, slot).color.r));
    }

    [Fact]
    public void Only_parts_both_owned_and_worn_are_drawn_and_the_later_outfit_wins_a_shared_slot()
    {
        var head = TYPESKINSCOMPONENT.Head;
        var spine = TYPESKINSCOMPONENT.SPINE;
        var arm = TYPESKINSCOMPONENT.HR1;
        // Head is owned and worn in both outfits, so the later outfit 2 wins. Spine is owned and
        // worn only in outfit 1. The arm is owned in outfit 1 but worn in outfit 2, and the two
        // marks do not add up across outfits, so it keeps its own sprite.
        Save((1, new[] { head, spine, arm }, new[] { head, spine }), (2, new[] { head }, new[] { head, arm }));
        var body = Dressed();

        Assert.Equal(2, Shown(body, head));
        Assert.Equal(1, Shown(body, spine));
        Assert.Equal(-1, Shown(body, arm));
        Assert.Equal(-1, Shown(body, TYPESKINSCOMPONENT.F2));
    }

    [Fact]
    public void A_try_dresses_every_part_of_the_outfit_unbought_until_the_next_refresh()
    {
        Save((1, new[] { TYPESKINSCOMPONENT.Head }, new[] { TYPESKINSCOMPONENT.Head }));
        var body = Dressed();

        // The event carries only a kind and no ownership, and the pictures are looked up in the
        // catalogue.
        EventDispatcher.Instance.PostEvent(EventID.TryOutFit, new SkinObject { tYPESKINS = TYPESKINS.Police });
        Assert.All(Slots, slot => Assert.Equal(2, Shown(body, slot)));

        EventDispatcher.Instance.PostEvent(EventID.RefreshOutfit, null);
        // The refresh returns to the saved records: the head goes back to outfit 1 and the other
        // parts to their own sprites.
        Assert.Equal(1, Shown(body, TYPESKINSCOMPONENT.Head));
        Assert.Equal(-1, Shown(body, TYPESKINSCOMPONENT.F1));
    }

    [Fact]
    public void A_refresh_reads_the_saved_records_again()
    {
        Save();
        var body = Dressed();
        // The records change after the body was dressed, so only a fresh read on the event can
        // show them.
        Save((2, new[] { TYPESKINSCOMPONENT.F1 }, new[] { TYPESKINSCOMPONENT.F1 }));

        EventDispatcher.Instance.PostEvent(EventID.RefreshOutfit, null);
        Assert.Equal(2, Shown(body, TYPESKINSCOMPONENT.F1));
    }

    [Fact]
    public void A_try_of_an_unknown_kind_or_of_nothing_keeps_the_own_look_and_says_so()
    {
        Save();
        var body = Dressed();
        // Star is not in the three-outfit catalogue, so the lookup finds nothing.
        EventDispatcher.Instance.PostEvent(EventID.TryOutFit, new SkinObject { tYPESKINS = TYPESKINS.Star });
        EventDispatcher.Instance.PostEvent(EventID.TryOutFit, null);

        Assert.All(Slots, slot => Assert.Equal(-1, Shown(body, slot)));
        Assert.Contains(Debug.Recent, e => e.Message == "skin is null");
        Assert.Contains(Debug.Recent, e => e.Message == "objec is null ");
    }

    [Fact]
    public void A_part_with_a_slot_outside_the_body_is_skipped_with_an_error()
    {
        Save((1, new[] { TYPESKINSCOMPONENT.Head }, new[] { TYPESKINSCOMPONENT.Head }));
        var records = StorageLocal.Instance.GetDataSkins()!;
        // Slot 15 is one past the last of the 14 parts. The altered record was the only one both
        // owned and worn, so with it skipped each part shows its own sprite.
        records.skinObjects[1].skinDataChooses[0].tYPESKINSCOMPONENT = (TYPESKINSCOMPONENT)15;
        StorageLocal.Instance.SaveDataSkins(records);
        var body = Dressed();

        Assert.All(Slots, slot => Assert.Equal(-1, Shown(body, slot)));
        Assert.Contains(Debug.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("slot 15"));
    }
}
