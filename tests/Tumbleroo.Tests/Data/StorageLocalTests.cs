/*
 * Checks the small preferences behind StorageLocal: their defaults, their keys, and whether a
 * write reaches the disk at once. The host gets a real temporary folder, so a value can be looked
 * up in two places: PlayerPrefs shows what is in memory, and Disk() opens a second store on the
 * same folder to show what was saved.
 */
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Tests.Data;

public sealed class StorageLocalTests : GameTest
{
    /// <summary>
    /// Static because the base constructor call needs it before the instance exists. The tests
    /// share the path, which works because xUnit runs the tests of one class one after another,
    /// each creating and deleting the folder.
    /// </summary>
    static readonly string folder = Path.Combine(Path.GetTempPath(), "tumbleroo-storage-" + Guid.NewGuid().ToString("N"));

    public StorageLocalTests() : base(dataFolder: Directory.CreateDirectory(folder).FullName) { }

    public override void Dispose()
    {
        // The host shuts down first, so it is finished with the folder before the folder is
        // deleted.
        base.Dispose();
        Directory.Delete(folder, true);
    }

    static StorageLocal S => StorageLocal.Instance;

    /// <summary>What a restart would find: the file on disk, not the values in memory.</summary>
    static PrefsStore Disk() => new(folder, DateTime.Now);

    [Fact]
    public void A_fresh_install_reads_every_default()
    {
        Assert.False(S.isTry);
        Assert.Equal(5, S.GetnumSpin());
        Assert.Equal(0, S.GetNumberSpinned());
        Assert.False(S.IsActiveLevel());
        Assert.False(S.IsShowSlomotionCharactorInMenu());
        Assert.Equal(0, S.GetIdexMapIsChoosed());
        Assert.False(S.GetMissionCompletedInMap(0, 1));
        Assert.True(S.GetIsBlood());
        Assert.Equal(-1, S.GetSetMapCurrentCoin);
        Assert.False(S.Rated);
        Assert.Equal(0, CoinManager.Coin);

        // Before set-up has run there is no outfit record: the reader returns null and logs it,
        // and does not invent a default.
        Assert.Null(S.GetDataSkins());
        Assert.True(Debug.Saw(LogLevel.Info, "Not load data !"));
    }

    [Fact]
    public void The_first_unlock_query_grants_the_no_vehicle_choice_once_and_saves_it()
    {
        Assert.False(PlayerPrefs.HasKey("noneunlocked"));
        // The query itself has a side effect: asking about the jeep writes and saves the grant for
        // the no-vehicle choice, though the answer for the jeep is still false.
        Assert.False(S.GetVehicleisUnlock(TYPEVEHICLES.JEEP));
        Assert.Equal(1, Disk().GetInt("noneunlocked"));
        Assert.Equal(1, Disk().GetInt("df"));
        foreach (var kind in Enum.GetValues<TYPEVEHICLES>())
            Assert.Equal(kind == TYPEVEHICLES.none, S.GetVehicleisUnlock(kind));

        // The grant is made once: taking the no-vehicle choice away again sticks.
        S.SetVehicleIsUnlock(TYPEVEHICLES.none, false);
        Assert.False(S.GetVehicleisUnlock(TYPEVEHICLES.none));
    }

    /// <summary>
    /// Each row holds a label, the write, the key it must touch, the expected number, and whether
    /// the value must be on disk straight away. Mission keys join map and stage without a
    /// separator, so map 3, stage 1 gives KEY_MISSION31.
    /// </summary>
    public static TheoryData<string, Action, string, int, bool> Writes => new()
    {
        { "spin marker", () => S.SetnumSpin(1), "KEY_SPIN", 1, true },
        { "coin spins", () => S.SetNumberSpinned(3), "KEY_NUMBER_SPINNED", 3, true },
        { "open map selection", () => S.setActiveLevel(true), "KEY_LOADLEVEL", 1, true },
        { "intro slow motion seen", () => S.SetShowSlowmotionCharactorInMenu(true), "KEY_SHOWCHARACTORINHOME", 1, false },
        { "chosen map", () => S.SetIdexMapIsChoosed(4), "KEY_INDEXMAPISCHOOSE", 4, true },
        { "mission of map 3, stage 1", () => S.SetMissionCompletedInMap(3, 1, 1), "KEY_MISSION31", 1, true },
        { "mission of map 11, stage 1", () => S.SetMissionCompletedInMap(11, 1, 1), "KEY_MISSION111", 1, true },
        { "blood off", () => S.SetBlood(false), "KEY_BLOOD", 0, true },
        { "next map price", () => S.GetSetMapCurrentCoin = 1500, "KEY_CURRENTMAPPRICE", 1500, true },
        { "rated", () => S.Rated = true, "KEY_RATE", 1, true },
        { "vehicle won", () => S.SetVehicleIsUnlock(TYPEVEHICLES.BULLDOZERS, true), "BULLDOZERSunlocked", 1, false },
    };

    [Theory, MemberData(nameof(Writes))]
    public void Each_setter_writes_its_own_key_and_saves_only_when_it_must(string what, Action write, string key, int value, bool savesAtOnce)
    {
        write();
        // The fallback of -99 matches no expected value, so a setter that wrote to another key
        // fails here.
        Assert.True(PlayerPrefs.GetInt(key, -99) == value, $"{what}: {PlayerPrefs.GetInt(key, -99)}");
        // Checked both ways: a row marked false fails if its setter starts saving at once.
        Assert.Equal(savesAtOnce, Disk().HasKey(key));
    }

    [Fact]
    public void Readers_see_what_setters_wrote()
    {
        S.SetMissionCompletedInMap(1, 1, 1);
        Assert.True(S.GetMissionCompletedInMap(1, 1));
        // Map 11 shares its leading digit with map 1, so this shows that the mission keys of the
        // two do not mix.
        Assert.False(S.GetMissionCompletedInMap(11, 1));
        Assert.False(S.GetMissionCompletedInMap(1, 2));

        S.SetBlood(false);
        Assert.False(S.GetIsBlood());
        // A stored 2 reads as off, so the getter does not treat every non-zero number as on.
        PlayerPrefs.SetInt("KEY_BLOOD", 2);
        Assert.False(S.GetIsBlood());
        S.SetBlood(true);
        Assert.True(S.GetIsBlood());

        S.GetSetMapCurrentCoin = 900;
        S.Rated = true;
        S.setActiveLevel(true);
        Assert.Equal((900, true, true), (S.GetSetMapCurrentCoin, S.Rated, S.IsActiveLevel()));
    }

    [Fact]
    public void Quitting_the_game_clears_the_coin_spin_count_through_the_store()
    {
        // Read only for its effect: the manager has to exist before the game quits.
        _ = Tumbleroo.Core.GameManager.instance;
        S.SetNumberSpinned(4);
        host.Loop.Quit();
        // With -1 as the fallback, a 0 proves that the reset was written to disk and not that the
        // key is absent.
        Assert.Equal(0, Disk().GetInt("KEY_NUMBER_SPINNED", -1));
    }
}
