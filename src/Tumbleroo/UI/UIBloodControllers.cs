using Tumbleroo.Data;

namespace Tumbleroo.UI;

/// <summary>The blood switch: its tick shows whether blood is drawn, and a click flips the stored setting.</summary>
public class UIBloodControllers : MonoBehaviour
{
    Button? button;
    public GameObject? ImgTick;

    Button? Btn => button ??= GetComponent<Button>();

    protected override void Start()
    {
        Refresh();
        Btn?.onClick.AddListener(Toggle);
    }

    void Toggle()
    {
        StorageLocal.Instance.SetBlood(!StorageLocal.Instance.GetIsBlood());
        Refresh();
    }

    /// <summary>The settings dialog flips the same setting while this panel may be open beneath it.</summary>
    protected override void Update() => Refresh();

    void Refresh()
    {
        if (ImgTick.IsAlive()) ImgTick.SetActive(StorageLocal.Instance.GetIsBlood());
    }
}
