/*
 * Prepares a spin's outcome before the wheel moves and pays it after the player has taken it.
 * SetOnStart draws the prize, fills the slots and finds the winning sector; BtnWheels_Click then
 * starts SpinControl, which calls DoneSpin at rest to open the reward dialog.
 * BtnWheelsRewaredClick leads through the gold panel's animation to Pay, which calls SetOnStart
 * again for the next spin. The steps share idexResult, the position in the prepared results, and
 * myCustomGift, the prize waiting to be paid.
 */
using System.Globalization;
using Tumbleroo.Data;
using Tumbleroo.Shop;
using Tumbleroo.UI;

namespace Tumbleroo.Rewards;

/// <summary>
/// The wheel's controller. It draws the prize from the weighted gift table before the wheel turns,
/// lays out the six slots so the drawn kind is among them, turns the wheel into that slot, opens
/// the reward dialog and, once the player takes the prize single or doubled, pays it and prepares
/// the next spin. A ride or an outfit the player already has all of is replaced by coins.
/// </summary>
public sealed class UILuckyWheelsManagers : MonoBehaviour
{
    public const int MaxnumItem = 6;

    public List<Gift> gifts = new();
    public Sprite? IconCoin;
    /// <summary>
    /// How many positions are drawn at each preparation; repeated positions count once, so fewer
    /// prizes may result.
    /// </summary>
    public int numberSpin = 1;
    public GameObject? Blockpanel;
    public GameObject? btnSpinWheelCoin;
    public UILuckyGift[] UILuckyGifts = Array.Empty<UILuckyGift>();
    public List<Gift> listGiftRandom = new();
    public List<int> ListnumberIndexRewared = new();
    public List<Gift> listObjectsChoosed = new();
    public List<Gift> ListFinalGifts = new();
    public List<int> resultsConvert1To6FromListRandom = new();
    /// <summary>
    /// Indexes both resultsConvert1To6FromListRandom, when the wheel starts, and
    /// listObjectsChoosed, when it stops. SetOnStart puts it back to 0 and DoneSpin moves it on.
    /// </summary>
    public int idexResult;
    public List<SkinObject> skinObjects = new();
    public List<VehicleWrapper> vehicleWrappers = new();
    public SkinsObjectWrapper? skinsObjectWrapper;
    public VehicleData? vehicleData;
    public SkinsData? skinsData;
    public SpinControl? spinControl;
    /// <summary>
    /// Set by DoneSpin and cleared by Pay. SpinControl has already dropped _isStarted when it calls
    /// DoneSpin, so from then on this alone keeps Busy true.
    /// </summary>
    public CustomGift? myCustomGift;
    public VehicleSelectManager? vehiclesManager;

    /// <summary>The wheel turns or a prize waits to be taken: nothing else may start.</summary>
    public bool Busy => spinControl != null && spinControl._isStarted || myCustomGift != null;

    protected override void Start()
    {
        spinControl ??= GetComponentInChildren<SpinControl>(includeInactive: true);
        SetOnStart();
        spinControl?.Register(DoneSpin);
        skinsObjectWrapper = StorageLocal.Instance.GetDataSkins();
        EventDispatcher.Instance.RegisterListener(EventID.BtnWheels_Click, WheelsClickEvent);
        EventDispatcher.Instance.RegisterListener(EventID.BtnWheelsRewaredClick, CheckCustomGiftRewared);
    }

    protected override void OnDestroy()
    {
        if (!EventDispatcher.HasInstance()) return;
        EventDispatcher.Instance.RemoveListener(EventID.BtnWheels_Click, WheelsClickEvent);
        EventDispatcher.Instance.RemoveListener(EventID.BtnWheelsRewaredClick, CheckCustomGiftRewared);
    }

    /// <summary>
    /// The order matters: the pools of unowned outfits and rides must exist before Substitute looks
    /// at them, the drawn prizes must be substituted before the slots are built from them, and the
    /// slots must be set up before their kinds are matched to sectors.
    /// </summary>
    public void SetOnStart()
    {
        if (Blockpanel != null) Blockpanel.SetActive(false);
        // A slot's position in this array becomes its ID and the sector number given to TurnWheel,
        // so the slots have to come in sector order.
        UILuckyGifts = GetComponentsInChildren<UILuckyGift>(includeInactive: true);
        skinsObjectWrapper = StorageLocal.Instance.GetDataSkins();
        vehicleData ??= StorageLocal.Instance.GetDataVehicleWrapper();
        skinsData ??= Config.GetSkinData();
        // Every prepared spin turns the wheel: a paid spin never only plays the sound.
        idexResult = 0;

        listGiftRandom = GetListGiftRandom(gifts);
        ListnumberIndexRewared = GetListIndexRewared(listGiftRandom, numberSpin);
        listObjectsChoosed = GetListObjectisChoosed(listGiftRandom, ListnumberIndexRewared);
        skinObjects = GetSkinDataUnBuyed(skinsObjectWrapper);
        vehicleWrappers = GetVehicleIsNotActivedWrapper(vehicleData);
        Substitute(listObjectsChoosed);
        // GetListFinal puts the drawn kind first; shuffling spreads it over the wheel so the win
        // is not always in sector 0.
        ListFinalGifts = ShuffleList(GetListFinal(listObjectsChoosed, MaxnumItem));
        SetupCircleGift();
        resultsConvert1To6FromListRandom = LisResultConvert1To6(listObjectsChoosed, UILuckyGifts);

        bool free = SpinManagers.Instance.GetCurrentTurn() > 0;
        if (btnSpinWheelCoin != null) btnSpinWheelCoin.SetActive(!free);
        if (!free) btnSpinWheelCoin?.GetComponent<UILuckyWheelsButtonWheelsCoin>()?.SetOnStart();
    }

    /// <summary>Each entry as many times as its rate, shuffled.</summary>
    public static List<Gift> GetListGiftRandom(IEnumerable<Gift> table)
    {
        // Rates of 3 and 1 make four entries, so the first kind wins three times in four; a rate
        // of 0 adds none. Copies are needed because Substitute later rewrites drawn entries in
        // place, which would otherwise change the table.
        var list = new List<Gift>();
        foreach (var g in table)
            for (int i = 0; i < g.rate; i++) list.Add(g.Copy());
        return ShuffleList(list);
    }

    /// <summary>Positions in the draw list: a small random number plus the parts of the local date and time.</summary>
    public static List<int> GetListIndexRewared(List<Gift> list, int count)
    {
        var drawn = new List<int>();
        // An empty list has no positions and would make the remainder below divide by zero. With
        // nothing drawn there is no sector, and a click does not turn the wheel.
        if (list.Count == 0) return drawn;
        for (int i = 0; i < count; i++)
        {
            var now = Time.Now;
            long sum = Rand.Range(1, 100) + now.Day + now.Month + now.Year + now.Minute + now.Second + now.Millisecond;
            // The sum is positive, so the remainder is a valid index: a sum of 2369 over 100
            // entries gives position 69.
            drawn.Add((int)(sum % list.Count));
        }
        return drawn;
    }

    /// <summary>
    /// Returns the list's own entries, not copies, and takes a repeated position once, so the
    /// result can be shorter than positions.
    /// </summary>
    public static List<Gift> GetListObjectisChoosed(List<Gift> list, List<int> positions)
    {
        var chosen = new List<Gift>();
        var taken = new HashSet<int>();
        foreach (int p in positions)
            if (taken.Add(p)) chosen.Add(list[p]);
        return chosen;
    }

    /// <summary>
    /// The shuffle decides which outfit can be won: the first entry is both the one pictured on the
    /// wheel and the one DoneSpin gives. ToList makes a fresh list, as ShuffleList empties what it
    /// receives.
    /// </summary>
    public static List<SkinObject> GetSkinDataUnBuyed(SkinsObjectWrapper? stored) =>
        ShuffleList(stored?.skinObjects.Where(s => !s.isbuyed).ToList() ?? new List<SkinObject>());

    public static List<VehicleWrapper> GetVehicleIsNotActivedWrapper(VehicleData? catalogue) =>
        ShuffleList(catalogue?.vehicleWrappers.Where(v => !StorageLocal.Instance.GetVehicleisUnlock(v.tYPEVEHICLES)).ToList() ?? new List<VehicleWrapper>());

    /// <summary>With nothing left to win, an outfit becomes the biggest coin prize and a ride the second biggest.</summary>
    void Substitute(List<Gift> list)
    {
        // Null while outfits remain, and also when the table has no gold2000 entry; in both cases
        // the outfit entries stay as they are.
        var forSkin = skinObjects.Count == 0 ? gifts.LastOrDefault(g => g.typeGift == TypeGift.gold2000) : null;
        var forVehicle = vehicleWrappers.Count == 0 ? gifts.LastOrDefault(g => g.typeGift == TypeGift.gold1000) : null;
        foreach (var g in list)
        {
            var with = g.typeGift == TypeGift.Skin ? forSkin : g.typeGift == TypeGift.Vehicle ? forVehicle : null;
            if (with == null) continue;
            g.typeGift = with.typeGift;
            g.value = with.value;
            g.rate = with.rate;
        }
    }

    /// <summary>One slot per drawn kind, then the table's other kinds in order up to six, with the same substitution.</summary>
    public List<Gift> GetListFinal(List<Gift> chosen, int max)
    {
        // Drawn kinds go in first so the table's kinds cannot crowd them out. The closing
        // substitution can leave two slots alike: with no outfit left, the table's outfit slot
        // becomes another gold2000.
        var final = new List<Gift>();
        foreach (var g in chosen)
            if (final.Count < max && final.All(f => f.typeGift != g.typeGift)) final.Add(g.Copy());
        foreach (var g in gifts)
        {
            if (final.Count >= max) break;
            if (final.All(f => f.typeGift != g.typeGift)) final.Add(g.Copy());
        }
        Substitute(final);
        return final;
    }

    void SetupCircleGift()
    {
        for (int i = 0; i < UILuckyGifts.Length && i < ListFinalGifts.Count; i++)
        {
            var g = ListFinalGifts[i];
            Sprite? icon = g.typeGift switch
            {
                TypeGift.Vehicle => vehicleWrappers.FirstOrDefault()?.Icon,
                TypeGift.Skin => OutfitSprite(SkinWrapperOf(skinObjects.FirstOrDefault())),
                _ => IconCoin,
            };
            UILuckyGifts[i].SetOnStart(i, g.typeGift, icon, g.value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static Sprite? OutfitSprite(SkinWrapper? wrapper) => wrapper?.skinComponents.FirstOrDefault()?.SpriteSkinCpn;

    SkinWrapper? SkinWrapperOf(SkinObject? stored) =>
        stored == null ? null : skinsData?.skinWraper.FirstOrDefault(w => w.tYPESKINS == stored.tYPESKINS);

    /// <summary>
    /// Lists the ID of each slot whose kind matches a drawn prize: a drawn gold500 sitting in slot
    /// 2 gives [2]. When two slots share the kind both are listed in slot order, and a single drawn
    /// prize uses the first.
    /// </summary>
    public static List<int> LisResultConvert1To6(List<Gift> chosen, UILuckyGift[] slots)
    {
        var sectors = new List<int>();
        foreach (var g in chosen)
            foreach (var slot in slots)
                if (slot.isInited && slot.TypeGift == g.typeGift) sectors.Add(slot.GetID);
        return sectors;
    }

    /// <summary>
    /// The event's argument is ignored, so free, video and coin spins all turn the wheel in the
    /// same way.
    /// </summary>
    void WheelsClickEvent(object? _)
    {
        if (idexResult < resultsConvert1To6FromListRandom.Count && spinControl != null && !spinControl._isStarted)
        {
            spinControl.TurnWheel(resultsConvert1To6FromListRandom[idexResult]);
            if (Blockpanel != null) Blockpanel.SetActive(true);
        }
        SoundScript.Instance?._PlayClipLuckySpin();
    }

    public void DoneSpin()
    {
        if (idexResult >= listObjectsChoosed.Count) return;
        SoundScript.Instance?._PlayClipWheelWin();
        UILuckyWheelsRewarded.Show();
        UILuckyWheelsRewarded.Instance?.InAnim();
        var gift = listObjectsChoosed[idexResult];
        // The copy lets a doubled value be written to the prize without touching the drawn entry.
        myCustomGift = new CustomGift { gift = gift.Copy() };
        if (gift.typeGift == TypeGift.Vehicle) myCustomGift.vehicleWrapper = vehicleWrappers.FirstOrDefault();
        if (gift.typeGift == TypeGift.Skin)
        {
            myCustomGift.skinWrapper = SkinWrapperOf(skinObjects.FirstOrDefault());
            if (myCustomGift.skinWrapper == null) Debug.Log("Can't not found skin");
        }
        idexResult += 1;
        UILuckyWheelsRewarded.Instance?.GetComponentInChildren<UILuckyWheelsRewardedCanvas>()?.SetOnStart(myCustomGift);
    }

    void CheckCustomGiftRewared(object? param)
    {
        var taken = myCustomGift;
        if (taken == null) return;
        // Only a boxed true doubles the prize; null or anything else takes it single.
        bool isX2 = param is true;
        UILuckyWheelsRewarded.Instance?.OutAnim();
        // Changes the same object myCustomGift refers to, so EndAnimCallback later pays the
        // doubled value: 500 becomes 1000.
        if (isX2) taken.gift.value *= 2;
        UIAnimationGold.Show();
        var canvas = UIAnimationGold.Instance?.UIAnimationGoldAnimator;
        if (canvas == null)
        {
            // With no panel content there is no animation to wait for, so the prize is paid at
            // once.
            Pay(taken);
            return;
        }
        canvas.SetOnStart(taken, isX2, EndAnimCallback);
        canvas.PlayAnim();
    }

    /// <summary>
    /// Reached through the panel's callback; once Pay has cleared myCustomGift a further call pays
    /// nothing.
    /// </summary>
    public void EndAnimCallback()
    {
        if (myCustomGift != null) Pay(myCustomGift);
    }

    /// <summary>Gives the ride or the outfit (once, doubled or not) and the coins, then prepares the next spin.</summary>
    void Pay(CustomGift taken)
    {
        // Cleared before paying, which ends Busy and keeps this prize from being paid again.
        myCustomGift = null;
        var gift = taken.gift;
        if (gift.typeGift == TypeGift.Vehicle && taken.vehicleWrapper != null)
        {
            var kind = taken.vehicleWrapper.tYPEVEHICLES;
            foreach (var v in vehicleData?.vehicleWrappers ?? Array.Empty<VehicleWrapper>())
                if (v.tYPEVEHICLES == kind) StorageLocal.Instance.SetVehicleIsUnlock(kind, true);
            vehiclesManager ??= FindObjectOfType<VehicleSelectManager>();
            vehiclesManager?.ItemVehiclesSetOnStart();
        }
        if (gift.typeGift == TypeGift.Skin && taken.skinWrapper != null && skinsObjectWrapper != null)
        {
            var kind = taken.skinWrapper.tYPESKINS;
            foreach (var won in skinsObjectWrapper.skinObjects.Where(s => s.tYPESKINS == kind))
            {
                // Takes every outfit off before the won one is put on, so that outfits of other
                // kinds do not stay active beside it.
                foreach (var s in skinsObjectWrapper.skinObjects) s.isActived = false;
                won.isbuyed = true;
                won.isActived = true;
                foreach (var part in won.skinDataChooses)
                {
                    part.isbuyed = true;
                    part.isActived = true;
                }
            }
            // Saved before RefreshOutfit is posted, so a listener that reads the store finds the
            // new outfit.
            StorageLocal.Instance.SaveDataSkins(skinsObjectWrapper);
            EventDispatcher.Instance.PostEvent(EventID.RefreshOutfit, null);
        }
        // Runs for every kind: a ride or an outfit also pays its value in coins, doubled if the
        // prize was.
        CoinManager.Add(gift.value);
        GUIManager.Instance?.UpdateTextCoin();
        // Dropped so that SetOnStart, which fills them only when null, fetches both again and the
        // ride just won leaves the pool.
        vehicleData = null;
        skinsData = null;
        SetOnStart();
        UILuckyWheelsRewarded.Instance?.OutAnim();
    }

    /// <summary>Takes entries out of the list at random into a new one; the list handed in is used up.</summary>
    public static List<T> ShuffleList<T>(List<T> input)
    {
        var output = new List<T>(input.Count);
        while (input.Count > 0)
        {
            // Picks among the entries still left, so the upper bound must be exclusive: with three
            // left, i is 0, 1 or 2.
            int i = Rand.Range(0, input.Count);
            output.Add(input[i]);
            input.RemoveAt(i);
        }
        return output;
    }
}
