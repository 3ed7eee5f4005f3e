namespace Tumbleroo.Data;

/// <summary>Builds and repairs the player's outfit records so they run parallel to the catalogue.</summary>
public static class SkinOwnership
{
    /// <summary>The first-launch state: every outfit locked except the stickman's own look, which is owned and worn.</summary>
    public static SkinsObjectWrapper Default(SkinsData catalogue)
    {
        var wrapper = new SkinsObjectWrapper();
        for (int i = 0; i < catalogue.skinWraper.Length; i++)
            wrapper.skinObjects.Add(Record(catalogue.skinWraper[i], i == 0));
        return wrapper;
    }

    /// <summary>
    /// Appends records for catalogue entries the data does not have yet (a save from a build with fewer
    /// outfits) and body-part entries a record lacks; a missing part takes its set's flags. Nothing the
    /// player owns is changed or dropped. True when anything was added.
    /// </summary>
    public static bool Complete(SkinsObjectWrapper data, SkinsData catalogue)
    {
        var sets = catalogue.skinWraper;
        if (data.skinObjects.Count == 0)
        {
            data.skinObjects.AddRange(Default(catalogue).skinObjects);
            return sets.Length > 0;
        }
        bool changed = false;
        for (int i = 0; i < sets.Length; i++)
        {
            if (i >= data.skinObjects.Count)
            {
                data.skinObjects.Add(Record(sets[i], false));
                changed = true;
                continue;
            }
            var record = data.skinObjects[i];
            if (record == null)
            {
                data.skinObjects[i] = Record(sets[i], false);
                changed = true;
                continue;
            }
            record.skinDataChooses ??= new List<SkinDataChoose>();
            for (int j = record.skinDataChooses.Count; j < sets[i].skinComponents.Length; j++)
            {
                record.skinDataChooses.Add(Part(sets[i].skinComponents[j], record.isbuyed, record.isActived));
                changed = true;
            }
        }
        return changed;
    }

    static SkinObject Record(SkinWrapper set, bool ownedAndWorn)
    {
        var record = new SkinObject { tYPESKINS = set.tYPESKINS, isbuyed = ownedAndWorn, isActived = ownedAndWorn };
        foreach (var component in set.skinComponents) record.skinDataChooses.Add(Part(component, ownedAndWorn, ownedAndWorn));
        return record;
    }

    static SkinDataChoose Part(SkinComponent component, bool owned, bool worn) =>
        new() { tYPESKINSCOMPONENT = component.tYPESKINSCOMPONENT, isbuyed = owned, isActived = worn };
}
