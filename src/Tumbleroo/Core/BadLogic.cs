namespace Tumbleroo.Core;

/// <summary>
/// Process-wide flags through which the run, the scoring, the slow motion and the screens agree on
/// what is happening. They live for the whole process and are never saved.
/// </summary>
public static class BadLogic
{
    /// <summary>Index of the map the play scene places; kept across scene changes.</summary>
    public static int nameMap = 0;

    /// <summary>A launched run is in motion.</summary>
    public static bool playing = false;

    /// <summary>The run is frozen: no scoring, no slow motion.</summary>
    public static bool pause = false;

    /// <summary>Ejection force a stickman uses unless it carries its own.</summary>
    public static float powerEject = 4000f;
}
