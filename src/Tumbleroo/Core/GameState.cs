namespace Tumbleroo.Core;

/// <summary>
/// The game-wide values of one running engine: the flags through which the run, the scoring, the
/// slow motion and the screens agree on what is happening, and the cached coin balance. Callers
/// reach them through <see cref="BadLogic"/> and <see cref="Data.CoinManager"/>; they live as long
/// as the engine and are never saved.
/// </summary>
public sealed class GameState
{
    public int nameMap;
    public bool playing;
    public bool pause;
    public float powerEject = 4000f;
    public int coin;

    public static GameState Current => Engine.Current.Singletons.State<GameState>();
}
