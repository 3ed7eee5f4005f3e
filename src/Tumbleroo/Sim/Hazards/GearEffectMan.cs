namespace Tumbleroo.Sim.Hazards;

/// <summary>Shows the bolts and gear bits of a vehicle part breaking off, from a fixed pool.</summary>
public class GearEffectMan : MonoBehaviour
{
    public static GearEffectMan? Instance;

    public CreateObjectPooling? Ob;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void play(Vector3 position) => Ob?._ChooseEffect(position);
}
