
namespace Tumbleroo.Rewards;

/// <summary>Opens the lucky wheel on the scene's first frame and spins it a moment later (the developer scene for its screenshots).</summary>
public sealed class WheelOnStart : MonoBehaviour
{
    /// <summary>Real seconds between the wheel opening and the spin, so it is seen settled first.</summary>
    public float spinAfter = 0.6f;

    protected override void Start() => StartCoroutine(OpenAndSpin());

    IEnumerator OpenAndSpin()
    {
        UILuckyWheels.OpenWheel();
        yield return new WaitForSecondsRealtime(spinAfter);
        var free = UILuckyWheels.Instance?.GetComponentsInChildren<UILuckyWheelsButtonWheels>().FirstOrDefault(b => !b.isFreeByWatchVideo);
        free?.Click();
    }
}
