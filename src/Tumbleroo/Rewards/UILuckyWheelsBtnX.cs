using Tumbleroo.Data;
using Tumbleroo.Services;

namespace Tumbleroo.Rewards;

/// <summary>The wheel's close control: the wheel leaves, and on a few maps the rating prompt may follow.</summary>
public sealed class UILuckyWheelsBtnX : MonoBehaviour
{
    public Button? button;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(Click);
    }

    public void Click()
    {
        if (GetComponentInParent<UILuckyWheelsManagers>() is { Busy: true }) return;
        StorageLocal.Instance.SetnumSpin(1);
        UILuckyWheels.Instance?.HideAnim();
        UIRate.TryOffer();
    }
}
