namespace Tumbleroo.Data;

/// <summary>The outfit catalogue: one entry per outfit set, in shop order (entry 0 is the stickman's own look).</summary>
[Serializable]
public class SkinsData
{
    public SkinWrapper[] skinWraper = Array.Empty<SkinWrapper>();
}
