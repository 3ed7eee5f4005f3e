namespace Tumbleroo.UI;

/// <summary>A menu or dialog template for <see cref="MenuManager"/>: the builder and the class its root carries.</summary>
public sealed class UITemplate
{
    UITemplate(Type type, Prefab prefab)
    {
        this.type = type;
        this.prefab = prefab;
    }

    /// <summary>The exact menu or dialog class on the template's root object.</summary>
    public readonly Type type;
    public readonly Prefab prefab;

    public static UITemplate Of<T>(Prefab prefab) where T : MonoBehaviour => new(typeof(T), prefab);
}
