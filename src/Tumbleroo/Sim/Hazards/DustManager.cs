namespace Tumbleroo.Sim.Hazards;

/// <summary>Shows dust and blood puffs from two fixed pools; the play scene has one.</summary>
public class DustManager : SceneSingleton<DustManager>
{

    public CreateObjectPooling? obs;
    public CreateObjectPooling? Bloods;



    public void play(Vector3 position) => obs?._ChooseEffect(position);

    public void playBlood(Vector3 position) => Bloods?._ChooseEffect(position);
}
