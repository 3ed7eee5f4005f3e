namespace Tumbleroo.Platform.Physics;

/// <summary>A set of layers as bits (layer n is bit n); converts to and from int.</summary>
public struct LayerMask
{
    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => PhysicsWorld.Current.Layers.NameToLayer(name);

    /// <summary>Name of a layer, or "" for an unnamed or invalid one.</summary>
    public static string LayerToName(int layer) => PhysicsWorld.Current.Layers.LayerToName(layer);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var layers = PhysicsWorld.Current.Layers;
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = layers.NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer for content (first free slot from 8 up); naming it again returns the same slot.</summary>
    public static int Register(string name) => PhysicsWorld.Current.Layers.Register(name);

    public override string ToString() => $"LayerMask 0x{value:X8}";
}
