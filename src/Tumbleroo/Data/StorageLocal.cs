using Tumbleroo.Core;

namespace Tumbleroo.Data;

/// <summary>
/// The player's progress in the device store: outfits, vehicle unlocks, wheel turns, menu and map
/// state, missions, settings. Booleans are stored as 1 and 0. Setters whose value must survive a crash
/// save the store at once; the others become durable at the next save or at quit.
/// </summary>
public class StorageLocal : PersistentSingleton<StorageLocal>
{
    const string KEY_SKINS = "KEY_SKINS";
    public const string KEY_UNLOCKED = "unlocked";
    const string KEY_NUMSPIN = "KEY_SPIN";
    const string KEY_LOADLEVEL = "KEY_LOADLEVEL";
    const string KEY_SHOWCHARACTORINMENU = "KEY_SHOWCHARACTORINHOME";
    const string KEY_IDEXMAPISCHOOSE = "KEY_INDEXMAPISCHOOSE";
    const string KEY_MISSION = "KEY_MISSION";
    const string KEY_NUMBERSPINED = "KEY_NUMBER_SPINNED";
    const string KEY_BLOOD = "KEY_BLOOD";
    const string KEY_CURRENTMAPRICE = "KEY_CURRENTMAPPRICE";
    const string KEY_NEXTMAPKEY = "KEY_NEXTMAPKEY";
    const string KEY_RATE = "KEY_RATE";

    /// <summary>Set once the no-vehicle choice has been granted on first use.</summary>
    const string KEY_NONE_GRANTED = "df";

    /// <summary>Prefix of the key an unreadable outfit text is kept under, so it is never lost.</summary>
    public const string KEY_SKINS_UNREADABLE = "KEY_SKINS.unreadable.";

    /// <summary>The current run is a trial of a map the player has not unlocked; not persisted.</summary>
    public bool isTry;

    /// <summary>
    /// The player's outfits, or null (logged) before the first-launch default is written. A text that
    /// cannot be read is kept aside and replaced by the default set; a record list from an older
    /// catalogue is completed with the outfits added since.
    /// </summary>
    public SkinsObjectWrapper? GetDataSkins()
    {
        if (!PlayerPrefs.HasKey(KEY_SKINS))
        {
            Debug.Log("Not load data !");
            return null;
        }
        string text = PlayerPrefs.GetString(KEY_SKINS);
        var catalogue = Config.GetSkinData();
        if (!JsonUtility.TryFromJson<SkinsObjectWrapper>(text, out var data) || data.skinObjects == null)
            return Recover(text, catalogue);
        if (catalogue != null && SkinOwnership.Complete(data, catalogue))
            Debug.LogWarning("Outfit data was made for fewer outfits than the game has; the new ones start locked.");
        return data;
    }

    public void SaveDataSkins(SkinsObjectWrapper objectWrapper)
    {
        string text = JsonUtility.ToJson(objectWrapper);
        PlayerPrefs.DeleteKey(KEY_SKINS);
        PlayerPrefs.SetString(KEY_SKINS, text);
        PlayerPrefs.Save();
    }

    SkinsObjectWrapper? Recover(string text, SkinsData? catalogue)
    {
        string aside = KEY_SKINS_UNREADABLE + Time.Now.ToString("yyyyMMdd-HHmmss");
        PlayerPrefs.SetString(aside, text);
        if (catalogue == null)
        {
            PlayerPrefs.Save();
            Debug.LogError($"Outfit data could not be read; it was kept under \"{aside}\". No outfit catalogue is loaded to start again from.");
            return null;
        }
        var fresh = SkinOwnership.Default(catalogue);
        SaveDataSkins(fresh);
        Debug.LogError($"Outfit data could not be read; it was kept under \"{aside}\" and outfits start again from the default set.");
        return fresh;
    }

    public VehicleData? GetDataVehicleWrapper() => Config.GetVehicleData();

    /// <summary>The first call ever also unlocks the no-vehicle choice.</summary>
    public bool GetVehicleisUnlock(TYPEVEHICLES tYPEVEHICLES)
    {
        if (PlayerPrefs.GetInt(KEY_NONE_GRANTED, 0) == 0)
        {
            PlayerPrefs.SetInt(UnlockKey(TYPEVEHICLES.none), 1);
            PlayerPrefs.SetInt(KEY_NONE_GRANTED, 1);
            PlayerPrefs.Save();
        }
        return PlayerPrefs.GetInt(UnlockKey(tYPEVEHICLES), 0) != 0;
    }

    public void SetVehicleIsUnlock(TYPEVEHICLES tYPEVEHICLES, bool isUnlock) =>
        PlayerPrefs.SetInt(UnlockKey(tYPEVEHICLES), isUnlock ? 1 : 0);

    /// <summary>The kind's member name followed by "unlocked", as vehicle selection also spells it.</summary>
    public static string UnlockKey(TYPEVEHICLES tYPEVEHICLES) => tYPEVEHICLES + KEY_UNLOCKED;

    public int GetnumSpin() => PlayerPrefs.GetInt(KEY_NUMSPIN, 5);
    public void SetnumSpin(int num) => SetAndSave(KEY_NUMSPIN, num);

    public int GetNumberSpinned() => PlayerPrefs.GetInt(KEY_NUMBERSPINED, 0);
    public void SetNumberSpinned(int num) => SetAndSave(KEY_NUMBERSPINED, num);

    public bool IsActiveLevel() => PlayerPrefs.GetInt(KEY_LOADLEVEL, 0) != 0;
    public void setActiveLevel(bool isActive) => SetAndSave(KEY_LOADLEVEL, isActive ? 1 : 0);

    public bool IsShowSlomotionCharactorInMenu() => PlayerPrefs.GetInt(KEY_SHOWCHARACTORINMENU, 0) != 0;
    public void SetShowSlowmotionCharactorInMenu(bool isSlowed) => PlayerPrefs.SetInt(KEY_SHOWCHARACTORINMENU, isSlowed ? 1 : 0);

    public int GetIdexMapIsChoosed() => PlayerPrefs.GetInt(KEY_IDEXMAPISCHOOSE, 0);
    public void SetIdexMapIsChoosed(int idex) => SetAndSave(KEY_IDEXMAPISCHOOSE, idex);

    /// <summary>Stages are single digits (1 to 3), so map and stage concatenate without ambiguity.</summary>
    public bool GetMissionCompletedInMap(int MapIdex, int typeMission) => PlayerPrefs.GetInt(MissionKey(MapIdex, typeMission), 0) != 0;
    public void SetMissionCompletedInMap(int MapIdex, int typeMission, int v) => SetAndSave(MissionKey(MapIdex, typeMission), v);

    static string MissionKey(int map, int stage) => MissionKeys.Of(map * 10 + stage);

    /// <summary>A mission stage's key is read on every stage passed; each is made once ("MISSION" + map + stage, so map 12 stage 3 is "…123").</summary>
    static readonly NumberText MissionKeys = new(KEY_MISSION, n => KEY_MISSION + (n / 10) + (n % 10));

    /// <summary>Only the stored value 1 counts as on.</summary>
    public bool GetIsBlood() => PlayerPrefs.GetInt(KEY_BLOOD, 1) == 1;
    public void SetBlood(bool isBlood) => SetAndSave(KEY_BLOOD, isBlood ? 1 : 0);

    /// <summary>Price of the map after the chosen one; -1 when the chosen map is the last.</summary>
    public int GetSetMapCurrentCoin
    {
        get => PlayerPrefs.GetInt(KEY_CURRENTMAPRICE, -1);
        set => SetAndSave(KEY_CURRENTMAPRICE, value);
    }

    /// <summary>The store key of the map after the chosen one (its name); empty when there is none or it is not known.</summary>
    public string NextMapKey
    {
        get => PlayerPrefs.GetString(KEY_NEXTMAPKEY, "");
        set
        {
            PlayerPrefs.SetString(KEY_NEXTMAPKEY, value);
            PlayerPrefs.Save();
        }
    }

    /// <summary>Whether the map after the chosen one is known to be unlocked already.</summary>
    public bool NextMapUnlocked
    {
        get
        {
            var key = NextMapKey;
            return key.Length > 0 && PlayerPrefs.GetInt(key + KEY_UNLOCKED, 0) != 0;
        }
    }

    public bool Rated
    {
        get => PlayerPrefs.GetInt(KEY_RATE, 0) != 0;
        set => SetAndSave(KEY_RATE, value ? 1 : 0);
    }

    static void SetAndSave(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }
}
