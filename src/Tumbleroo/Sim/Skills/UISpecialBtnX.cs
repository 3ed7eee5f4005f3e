using Tumbleroo.Sim.Slowmotion;

namespace Tumbleroo.Sim.Skills;

/// <summary>The special dialog's close control: no skill, and the run goes on at normal speed with scoring on.</summary>
public class UISpecialBtnX : MonoBehaviour
{
    public Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(Click);
    }

    public void Click() => CloseAndResume();

    /// <summary>Shared with a declined video and the back key.</summary>
    public static void CloseAndResume()
    {
        UISpecial.Hide();
        BadLogic.pause = false;
        SlowmotionManager.InstanceIfExist?.StopSlowmotion();
    }
}
