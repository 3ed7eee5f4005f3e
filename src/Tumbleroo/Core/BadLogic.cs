namespace Tumbleroo.Core;

/// <summary>
/// The flags through which the run, the scoring, the slow motion and the screens agree on what is
/// happening. They belong to the running engine (<see cref="GameState"/>) and are never saved.
/// </summary>
public static class BadLogic
{
    /// <summary>Index of the map the play scene places; kept across scene changes.</summary>
    public static int nameMap
    {
        get => GameState.Current.nameMap;
        set => GameState.Current.nameMap = value;
    }

    /// <summary>A launched run is in motion.</summary>
    public static bool playing
    {
        get => GameState.Current.playing;
        set => GameState.Current.playing = value;
    }

    /// <summary>The run is frozen: no scoring, no slow motion.</summary>
    public static bool pause
    {
        get => GameState.Current.pause;
        set => GameState.Current.pause = value;
    }

    /// <summary>Ejection force a stickman uses unless it carries its own.</summary>
    public static float powerEject
    {
        get => GameState.Current.powerEject;
        set => GameState.Current.powerEject = value;
    }
}
