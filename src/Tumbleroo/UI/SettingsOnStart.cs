namespace Tumbleroo.UI;

/// <summary>Opens the settings dialog on the scene's first frame (the developer scene for its screenshot).</summary>
public sealed class SettingsOnStart : MonoBehaviour
{
    protected override void Start() => SettingsDialog.Open();
}
