using Tumbleroo.Data;
using Tumbleroo.UI;

namespace Tumbleroo.Shop;

/// <summary>
/// The vehicle selection panel of the play scene: one card per entry of the ride list, the no-vehicle
/// card first. It slides in and out with its animator; the panel's object is switched off only when
/// the hide animation has ended.
/// </summary>
public class VehicleSelectManager : MonoBehaviour
{
    public GameObject? panelVehicleSelect;
    public Transform? content;
    public ItemVehicleScript[] itemVehicles = Array.Empty<ItemVehicleScript>();
    public ITEM_VEHICLE[] _Vehicle = Array.Empty<ITEM_VEHICLE>();
    public Animator? anim;
    public bool hide;
    public bool isTry;

    protected override void Awake()
    {
        int count = content != null ? content.childCount : 0;
        itemVehicles = new ItemVehicleScript[count];
        isTry = StorageLocal.Instance.isTry;
        for (int i = 0; i < count; i++)
        {
            var card = content!.GetChild(i).gameObject.GetComponent<ItemVehicleScript>();
            if (card == null || i >= _Vehicle.Length)
            {
                Debug.LogError($"{gameObject.name}: card {i} has no ride entry or no card component");
                continue;
            }
            itemVehicles[i] = card;
            card.SetInfo(_Vehicle[i], isTry);
        }
    }

    public void ShowVehicleSelect()
    {
        if (anim == null) return;
        anim.Rebind();
        panelVehicleSelect?.SetActive(true);
        anim.gameObject.SetActive(true);
        anim.enabled = true;
        anim.SetTrigger("show");
    }

    public void HideVehicleSelect()
    {
        if (anim == null) return;
        anim.enabled = true;
        anim.SetTrigger("hide");
        hide = true;
        var screen = GUIManager.Instance;
        if (screen == null) return;
        screen.SetDefauleOffsetCamera();
        screen.SetStatePreNextBtn(true);
    }

    /// <summary>The end of either animation: the animator rests, and after a hide the panel goes away.</summary>
    public void DisableAnim()
    {
        if (anim == null) return;
        anim.enabled = false;
        if (!hide) return;
        anim.gameObject.SetActive(false);
        hide = false;
    }

    /// <summary>Redraws every card, after the lucky wheel has handed out a ride.</summary>
    public void ItemVehiclesSetOnStart()
    {
        foreach (var card in itemVehicles) card?._Start();
    }

    /// <summary>How many locked rides the cached balance could unlock: the badge on the in-game screen.</summary>
    public int CheckStatus()
    {
        int n = 0;
        foreach (var card in itemVehicles)
            if (card != null) n += card.CheckStatus();
        return n;
    }
}
