namespace Tumbleroo.Sim.Maps;

/// <summary>
/// Templates of maps made outside the list (the player's own), by the play index they are given.
/// The engine keeps them, so a map controller made after a scene change still finds the map chosen before it.
/// </summary>
public sealed class ExtraMapTemplates
{
    public readonly Dictionary<int, Prefab> ByIndex = new();

    public static ExtraMapTemplates Current => Engine.Current.Singletons.State<ExtraMapTemplates>();
}
