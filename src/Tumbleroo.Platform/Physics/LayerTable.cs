namespace Tumbleroo.Platform.Physics;

/// <summary>The 32 named layers of one engine and which pairs of them collide.</summary>
sealed class LayerTable
{
    public const int Count = 32;
    /// <summary>Named layers added by content start here, below are the engine's own slots.</summary>
    public const int FirstUserLayer = 8;

    readonly string[] names = new string[Count];
    readonly int[] collidesWith = new int[Count];

    public LayerTable()
    {
        Array.Fill(names, "");
        Array.Fill(collidesWith, -1);
        names[0] = "Default";
    }

    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    public string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>Gives a name the first free user slot, or returns the slot it already has.</summary>
    public int Register(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a layer needs a name", nameof(name));
        int existing = NameToLayer(name);
        if (existing >= 0) return existing;
        for (int i = FirstUserLayer; i < Count; i++)
        {
            if (names[i].Length != 0) continue;
            names[i] = name;
            return i;
        }
        throw new InvalidOperationException($"no free layer slot for \"{name}\": all {Count - FirstUserLayer} user layers are named");
    }

    /// <summary>Bit mask of the layers that layer collides with.</summary>
    public int MaskOf(int layer) => collidesWith[layer];

    public bool Ignores(int a, int b) => (collidesWith[a] & (1 << b)) == 0;

    /// <summary>Switches a pair; true when the matrix changed.</summary>
    public bool SetIgnore(int a, int b, bool ignore)
    {
        if (Ignores(a, b) == ignore) return false;
        if (ignore)
        {
            collidesWith[a] &= ~(1 << b);
            collidesWith[b] &= ~(1 << a);
        }
        else
        {
            collidesWith[a] |= 1 << b;
            collidesWith[b] |= 1 << a;
        }
        return true;
    }

    public static bool Valid(int layer) => layer is >= 0 and < Count;
}
