namespace Tumbleroo.Platform.Scenes;

/// <summary>One loaded scene; a fresh instance each time a scene of that name is loaded.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    public override string ToString() => $"Scene {name}";
}
