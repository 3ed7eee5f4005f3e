namespace Tumbleroo.Core;

/// <summary>A developer's button: opens the lucky wheel dialog.</summary>
// No scene places it: a developer adds it to a scene to open the wheel without a spin turn.
public class TestUI : MonoBehaviour
{
    // The lucky wheel arrives with the rewards screens; until then the button says so instead of failing.
    public void Show() => Debug.LogWarning("TestUI: this build has no lucky wheel dialog to show");
}
