namespace Tumbleroo.Core;

/// <summary>A developer's button: opens the lucky wheel dialog where the build has one.</summary>
public class TestUI : MonoBehaviour
{
    public void Show()
    {
        if (!OptionalType.CallStatic("UILuckyWheels", "Show"))
            Debug.LogWarning("TestUI: this build has no lucky wheel dialog to show");
    }
}
