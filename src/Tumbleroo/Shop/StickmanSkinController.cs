using Tumbleroo.Data;
using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Shop;

/// <summary>
/// Dresses the stickman part by part. Each part shows its own sprite, or, when an outfit covers it,
/// the outfit's picture on the overlay sprite of its first child with the own sprite hidden. Player
/// record i and catalogue entry i describe the same outfit, part j of one matching part j of the
/// other; record 0 is the stickman's own look and is never drawn as an overlay. Nothing is saved.
/// </summary>
public class StickmanSkinController : MonoBehaviour
{
    public StickmanMainCharactor? stickmanMain;
    public SkinsData? skinsData;
    public SkinsObjectWrapper? skinsObject;

    /// <summary>Overlay and own renderer per renderer index (slot − 1), rebuilt by every dressing.</summary>
    public List<SpriteRenderer?> ListSkins = new();
    public List<SpriteRenderer?> ListSkinsDefault = new();

    StickmanMainCharactor? Main => stickmanMain ??= GetComponent<StickmanMainCharactor>();

    public SkinsData? SkinsData => skinsData ??= Config.GetSkinData();

    public SkinsObjectWrapper? SkinWrapper => skinsObject ??= StorageLocal.Instance.GetDataSkins();

    public void ResetData()
    {
        skinsData = null;
        skinsObject = null;
        _ = SkinsData;
        _ = SkinWrapper;
    }

    /// <summary>The worn outfit: every owned and worn part of records 1 onward; a later record wins a shared slot.</summary>
    public void SetOnStart()
    {
        ResetToDefault();
        var records = SkinWrapper?.skinObjects;
        if (records == null || !records.Skip(1).Any(r => r.isActived)) return;
        for (int i = 1; i < records.Count; i++)
        {
            var parts = records[i].skinDataChooses;
            for (int j = 0; j < parts.Count; j++)
                if (parts[j].isbuyed && parts[j].isActived) DrawPart(i, j, parts[j].tYPESKINSCOMPONENT);
        }
    }

    /// <summary>Every part of the outfit of the tried kind, owned or not, until the stickman is dressed again.</summary>
    public void SetTrySkin(SkinObject skinTry)
    {
        ResetToDefault();
        var records = SkinWrapper?.skinObjects;
        int i = records?.FindIndex(r => r.tYPESKINS == skinTry.tYPESKINS) ?? -1;
        if (i < 0)
        {
            Debug.Log("skin is null");
            return;
        }
        var parts = records![i].skinDataChooses;
        for (int j = 0; j < parts.Count; j++) DrawPart(i, j, parts[j].tYPESKINSCOMPONENT);
    }

    void ResetToDefault()
    {
        ListSkins.Clear();
        ListSkinsDefault.Clear();
        if (Main == null)
        {
            Debug.LogError($"{gameObject.name}: outfits need the stickman on the same object");
            return;
        }
        foreach (var part in Main.StickmanAutoSetSortingOderIDs)
        {
            var t = part.transform;
            var overlay = t.childCount > 0 ? t.GetChild(0).gameObject.GetComponent<SpriteRenderer>() : null;
            if (overlay != null) overlay.color = new Color(1f, 1f, 1f, 0f);
            else Debug.LogError($"{part.gameObject.name}: the body part has no outfit overlay as its first child");
            ListSkins.Add(overlay);
            ListSkinsDefault.Add(part.GetComponent<SpriteRenderer>());
        }
        foreach (var own in ListSkinsDefault)
            if (own != null) own.color = own.color.WithAlpha(1f);
    }

    /// <summary>Part j of outfit i drawn on its slot's overlay, the own sprite hidden.</summary>
    void DrawPart(int outfit, int part, TYPESKINSCOMPONENT slot)
    {
        if (slot < TYPESKINSCOMPONENT.Head || slot > TYPESKINSCOMPONENT.F2)
        {
            Debug.LogError($"Outfit {outfit}, part {part}: slot {(int)slot} is not a body part; skipped");
            return;
        }
        var entries = SkinsData?.skinWraper;
        if (entries == null || outfit >= entries.Length || part >= entries[outfit].skinComponents.Length)
        {
            Debug.LogError($"Outfit {outfit}, part {part}: the catalogue has no picture for it; skipped");
            return;
        }
        int k = (int)slot - 1;
        if (k >= ListSkins.Count) return;
        var overlay = ListSkins[k];
        var own = ListSkinsDefault[k];
        if (overlay != null)
        {
            overlay.sprite = entries[outfit].skinComponents[part].SpriteSkinCpn;
            overlay.color = Color.white;
        }
        if (own != null) own.color = own.color.WithAlpha(0f);
    }
}
