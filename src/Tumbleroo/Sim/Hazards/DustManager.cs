namespace Tumbleroo.Sim.Hazards;

/// <summary>Shows dust and blood puffs, each kind from the scene's one shared effect; the play scene has one.</summary>
public class DustManager : SceneSingleton<DustManager>
{
    /// <summary>The templates of the dust and the blood effects (<see cref="HitBurst"/>s), each shown from the scene's one copy.</summary>
    public Prefab? obs, Bloods;

    public void play(Vector3 position) => HitBursts.Play(obs, position);

    public void playBlood(Vector3 position) => HitBursts.Play(Bloods, position);
}
