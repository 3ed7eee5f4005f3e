namespace Tumbleroo.Sim.Hazards;

/// <summary>Shows the bolts and gear bits of a vehicle part breaking off, from a fixed pool.</summary>
public class GearEffectMan : SceneSingleton<GearEffectMan>
{

    public CreateObjectPooling? Ob;



    public void play(Vector3 position) => Ob?._ChooseEffect(position);
}
