namespace Tumbleroo.Sim.Hazards;

/// <summary>Shows dust and blood puffs from two fixed pools; the play scene has one.</summary>
public class DustManager : MonoBehaviour
{
    public static DustManager? Instance;

    public CreateObjectPooling? obs;
    public CreateObjectPooling? Bloods;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void play(Vector3 position) => obs?._ChooseEffect(position);

    public void playBlood(Vector3 position) => Bloods?._ChooseEffect(position);
}
