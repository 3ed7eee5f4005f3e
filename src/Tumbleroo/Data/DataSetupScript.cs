namespace Tumbleroo.Data;

/// <summary>
/// Writes the default outfit state on the first launch, before anything reads it. It lives in the
/// first scenes; once "GetDefaultData" is set it does nothing, so a changed state is never reset.
/// </summary>
public class DataSetupScript : MonoBehaviour
{
    const string KEY_DEFAULT_WRITTEN = "GetDefaultData";

    /// <summary>The authored default; left empty, it is taken from the catalogue (its own look owned and worn).</summary>
    public SkinsObjectWrapper skinsObject = new();

    protected override void Awake()
    {
        if (PlayerPrefs.GetInt(KEY_DEFAULT_WRITTEN, 0) == 0) Init();
    }

    /// <summary>Writes <see cref="skinsObject"/> to the store as the first launch does.</summary>
    public void Init()
    {
        if (skinsObject.skinObjects.Count == 0)
        {
            var catalogue = Config.GetSkinData();
            if (catalogue == null)
            {
                Debug.LogError("DataSetupScript: no outfit catalogue is loaded, so no default outfit state was written");
                return;
            }
            skinsObject = SkinOwnership.Default(catalogue);
        }
        StorageLocal.Instance.SaveDataSkins(skinsObject);
        PlayerPrefs.SetInt(KEY_DEFAULT_WRITTEN, 1);
        PlayerPrefs.Save();
    }

    /// <summary>Authoring: clears owned and worn on every body part of every set.</summary>
    public void deleteObject()
    {
        foreach (var set in skinsObject.skinObjects)
            foreach (var part in set.skinDataChooses)
            {
                part.isbuyed = false;
                part.isActived = false;
            }
    }

    /// <summary>Authoring: owns and wears every body part of the set of that kind.</summary>
    public void SetFullSkins(TYPESKINS tYPESKINS)
    {
        foreach (var set in skinsObject.skinObjects)
        {
            if (set.tYPESKINS != tYPESKINS) continue;
            foreach (var part in set.skinDataChooses)
            {
                part.isbuyed = true;
                part.isActived = true;
            }
        }
    }
}
