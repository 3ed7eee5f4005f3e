namespace Tumbleroo.Data;

/// <summary>
/// The player's outfits as stored under "KEY_SKINS": one record per catalogue entry, in the same order.
/// </summary>
[Serializable]
public class SkinsObjectWrapper
{
    public List<SkinObject> skinObjects = new();
}
