namespace Tumbleroo.Sim.Skills;

/// <summary>The knife skill's button: asks for the arrow rain.</summary>
public class UISpecialBtnKnife : MonoBehaviour
{
    public Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(click);
    }

    public void click() => EventDispatcher.Instance.PostEvent(EventID.btnSpecial_Click, TYPESBUTTON.KNIFESPECIALSKILL);
}
