namespace Tumbleroo.Sim.Skills;

/// <summary>The stone skill's button: asks for the meteor shower.</summary>
public class UISpecialBtnStone : MonoBehaviour
{
    public Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
    }

    public void OnClick() => EventDispatcher.Instance.PostEvent(EventID.btnSpecial_Click, TYPESBUTTON.STONESPECIALSKILL);
}
