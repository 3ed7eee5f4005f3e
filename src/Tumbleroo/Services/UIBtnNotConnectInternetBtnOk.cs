using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>The no-connection notice's OK control: it closes the notice.</summary>
public sealed class UIBtnNotConnectInternetBtnOk : MonoBehaviour
{
    Button? button;

    public Button? Button => button ??= GetComponent<Button>();

    protected override void Start() => Button?.onClick.AddListener(UINotConnectInternet.Hide);
}
