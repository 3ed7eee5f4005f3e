using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Scenes;

/// <summary>
/// A template: a named builder that makes a fresh object hierarchy each time it is instantiated.
/// The builder sets the fields a designer would set; hooks run once the whole hierarchy exists.
/// </summary>
public sealed class Prefab
{
    readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build() => build();

    public override string ToString() => $"Prefab {Name}";
}
