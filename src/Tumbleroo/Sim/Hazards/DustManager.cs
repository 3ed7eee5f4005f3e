namespace Tumbleroo.Sim.Hazards;

/// <summary>Shows dust and blood puffs, each kind from the scene's one shared effect; the play scene has one.</summary>
public class DustManager : SceneSingleton<DustManager>
{
    /// <summary>The templates of the two effects (<see cref="HitBurst"/>s).</summary>
    public Prefab? dust, blood;

    public void play(Vector3 position) => HitBursts.Play(dust, position);

    public void playBlood(Vector3 position) => HitBursts.Play(blood, position);
}
