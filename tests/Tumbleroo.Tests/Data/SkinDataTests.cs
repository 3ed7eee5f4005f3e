/*
 * Exercises how outfit ownership is stored as JSON under KEY_SKINS: written, read back, repaired,
 * and created on first launch. Most tests take the default set, change records by position, pass
 * them through StorageLocal and compare the JSON text, which covers all serialised fields at once.
 * Positions follow the order of the TYPESKINS values, so reordering that enum would shift what the
 * indexes mean.
 */
using Tumbleroo.Content;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Tests.Data;

public sealed class SkinDataTests : GameTest
{
    static StorageLocal S => StorageLocal.Instance;

    public SkinDataTests() => host.Frame();

    static SkinsObjectWrapper Default() => SkinOwnership.Default(Config.GetSkinData()!);

    [Fact]
    public void Outfit_text_is_the_records_fields_in_order_with_kinds_as_numbers()
    {
        var wrapper = new SkinsObjectWrapper();
        var police = new SkinObject { tYPESKINS = TYPESKINS.Police, isbuyed = true };
        police.skinDataChooses.Add(new SkinDataChoose { tYPESKINSCOMPONENT = TYPESKINSCOMPONENT.Head, isbuyed = true });
        wrapper.skinObjects.Add(police);

        S.SaveDataSkins(wrapper);

        // Police is written as 3 and Head as 1. The text is matched character by character, so
        // renaming or reordering a field or renumbering a kind fails here before it makes stored
        // saves unreadable.
        Assert.Equal(
            "{\"skinObjects\":[{\"tYPESKINS\":3,\"isbuyed\":true,\"isActived\":false,\"skinDataChooses\":" +
            "[{\"tYPESKINSCOMPONENT\":1,\"isbuyed\":true,\"isActived\":false}]}]}",
            PlayerPrefs.GetString("KEY_SKINS"));
    }

    [Fact]
    public void Saved_outfits_read_back_equal()
    {
        var saved = Default();
        saved.skinObjects[4].isbuyed = true;
        // Index 13 is the last of the 14 parts, so a list cut short on the way through the store
        // would be noticed.
        saved.skinObjects[4].skinDataChooses[13].isActived = true;

        S.SaveDataSkins(saved);
        var read = S.GetDataSkins()!;

        Assert.Equal(JsonUtility.ToJson(saved), JsonUtility.ToJson(read));
        Assert.Equal(8, read.skinObjects.Count);
        Assert.All(read.skinObjects, r => Assert.Equal(14, r.skinDataChooses.Count));
        Assert.Equal(TYPESKINSCOMPONENT.F2, read.skinObjects[4].skinDataChooses[13].tYPESKINSCOMPONENT);
        // A complete save must not be taken for an older one, which would log a warning.
        Assert.False(Debug.Saw(LogLevel.Warning, "Outfit data"));
    }

    /// <summary>
    /// The cases include text that is no JSON, a record cut off in mid-value, an enum name where a
    /// number is expected, and a null list that parses but holds nothing usable.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"skinObjects\":[{\"tYPESKINS\":3,\"isbuyed\":tr")]
    [InlineData("{\"skinObjects\":[{\"tYPESKINS\":\"Police\"}]}")]
    [InlineData("{\"skinObjects\":null}")]
    [InlineData("")]
    public void Unreadable_outfit_text_is_kept_aside_and_the_default_set_takes_over(string corrupt)
    {
        PlayerPrefs.SetString("KEY_SKINS", corrupt);

        var read = S.GetDataSkins();

        Assert.NotNull(read);
        Assert.Equal(JsonUtility.ToJson(Default()), JsonUtility.ToJson(read!));
        // The default replaces the bad text in the store as well, so the next read starts from a
        // readable save.
        Assert.Equal(JsonUtility.ToJson(read!), PlayerPrefs.GetString("KEY_SKINS"));
        // The backup key is the prefix plus the game clock's time to the second. The "missing"
        // fallback makes an absent key show up as a mismatch.
        Assert.Equal(corrupt, PlayerPrefs.GetString(StorageLocal.KEY_SKINS_UNREADABLE + Time.Now.ToString("yyyyMMdd-HHmmss"), "missing"));
        Assert.True(Debug.Saw(LogLevel.Error, "Outfit data could not be read"));
    }

    [Fact]
    public void A_save_from_a_build_with_fewer_outfits_keeps_what_was_bought_and_lists_the_new_ones_locked()
    {
        var old = Default();
        // Drops outfits 3 to 7, leaving three of the eight as an older save would have them.
        old.skinObjects.RemoveRange(3, 5);
        old.skinObjects[1].isbuyed = true;
        old.skinObjects[1].isActived = true;
        // Prison also loses its last part, F2, so the read has to fill in a missing part as well
        // as missing outfits.
        old.skinObjects[1].skinDataChooses.RemoveAt(13);
        old.skinObjects[1].skinDataChooses.ForEach(p => { p.isbuyed = true; p.isActived = true; });
        S.SaveDataSkins(old);

        var read = S.GetDataSkins()!;

        Assert.Equal(8, read.skinObjects.Count);
        Assert.Equal(Enum.GetValues<TYPESKINS>(), read.skinObjects.Select(r => r.tYPESKINS));
        Assert.True(read.skinObjects[0].isActived);
        var prison = read.skinObjects[1];
        Assert.True(prison.isbuyed && prison.isActived);
        Assert.Equal(14, prison.skinDataChooses.Count);
        // The filled-in part comes back bought and active, matching the rest of this outfit, which
        // was owned and worn in full. A locked part here would leave a bought outfit incomplete.
        Assert.True(prison.skinDataChooses[13] is { tYPESKINSCOMPONENT: TYPESKINSCOMPONENT.F2, isbuyed: true, isActived: true });
        // The first three records came from the save; the five after them were added by the read
        // and must give nothing away.
        Assert.All(read.skinObjects.Skip(3), r => Assert.False(r.isbuyed || r.isActived || r.skinDataChooses.Any(p => p.isbuyed)));
        Assert.True(Debug.Saw(LogLevel.Warning, "fewer outfits"));
    }

    [Fact]
    public void The_first_launch_writes_the_default_once_and_a_later_start_leaves_changes_alone()
    {
        // Set-up during boot writes the default outfits and sets the GetDefaultData marker to 1.
        host.Boot("Menu");
        var first = S.GetDataSkins()!;
        Assert.Equal(1, PlayerPrefs.GetInt("GetDefaultData"));
        Assert.Equal(JsonUtility.ToJson(Default()), JsonUtility.ToJson(first));
        Assert.True(first.skinObjects[0] is { isbuyed: true, isActived: true });
        Assert.All(first.skinObjects.Skip(1), r => Assert.False(r.isbuyed || r.isActived));

        first.skinObjects[2].isbuyed = true;
        S.SaveDataSkins(first);
        // Two more boots, through different scenes, must find the marker and leave the purchase of
        // outfit 2 in place.
        host.Boot("Menu");
        host.Boot("TEST");

        Assert.True(S.GetDataSkins()!.skinObjects[2].isbuyed);

        // Clearing the store brings the default back at the next set-up.
        PlayerPrefs.DeleteAll();
        // The marker went with the rest of the store, so this boot counts as a first launch again.
        host.Boot("Menu");
        Assert.False(S.GetDataSkins()!.skinObjects[2].isbuyed);
    }

    [Fact]
    public void The_authoring_tools_clear_every_part_or_fill_one_set()
    {
        var setup = DataContent.CreateSetup().GetComponent<DataSetupScript>()!;
        setup.skinsObject = Default();

        setup.SetFullSkins(TYPESKINS.Metal);
        Assert.All(setup.skinsObject.skinObjects[5].skinDataChooses, p => Assert.True(p.isbuyed && p.isActived));
        // SetFullSkins fills the parts only; the outfit's own bought flag stays as it was.
        Assert.False(setup.skinsObject.skinObjects[5].isbuyed);

        setup.deleteObject();
        Assert.All(setup.skinsObject.skinObjects.SelectMany(r => r.skinDataChooses), p => Assert.False(p.isbuyed || p.isActived));
        // deleteObject also works on parts alone, so the default outfit is still marked as bought
        // afterwards.
        Assert.True(setup.skinsObject.skinObjects[0].isbuyed);
    }
}
