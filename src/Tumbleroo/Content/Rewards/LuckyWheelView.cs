/*
 * Builds the lucky wheel's three screens in code and offers them as prefabs, which Templates pairs
 * with their dialog types. The wheel and the reward dialog start from Root, which gives them a
 * sorting order and the shared in and out animation; the prize landing is a bare canvas with an
 * animator of its own. The builders only lay out objects and fill in component references, and the
 * components do the rest. Clips find their targets by object name and report their end by method
 * name, so names used in building and in animation must agree.
 */
using Tumbleroo.Content.UI;
using Tumbleroo.Rewards;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.Rewards;

/// <summary>The lucky wheel's dialogs in the kit's style: the wheel with its spin controls, the reward dialog and the panel that shows the prize landing.</summary>
public static class LuckyWheelView
{
    public static readonly Prefab Wheel = new("UILuckyWheels", BuildWheel);
    public static readonly Prefab Rewarded = new("UILuckyWheelsRewarded", BuildRewarded);
    public static readonly Prefab Gold = new("UIAnimationGold", BuildGold);

    /// <summary>Above the result screen and the play screen's own dialogs; the reward sits over the wheel and the prize over both.</summary>
    public const int WheelOrder = 600, RewardOrder = 610, GoldOrder = 620;

    public const float WheelDiameter = 470;
    /// <summary>
    /// Distance from the wheel's centre to the middle of a slot. A slot is 150 high, so it reaches
    /// from 75 to 225: clear of the hub's radius of 48 and inside the face's 235.
    /// </summary>
    const float SlotRadius = 150;
    /// <summary>
    /// Must be even: bright and dim bulbs alternate by index, and with an odd count the last and
    /// the first would be neighbours of the same kind.
    /// </summary>
    const int Bulbs = 18;

    /// <summary>
    /// The type in each pair has to be the component its builder puts on the root object.
    /// </summary>
    public static UITemplate[] Templates() => new[]
    {
        UITemplate.Of<UILuckyWheels>(Wheel),
        UITemplate.Of<UILuckyWheelsRewarded>(Rewarded),
        UITemplate.Of<UIAnimationGold>(Gold),
    };

    /// <summary>In with a pop ("IN"), out with a shrink and fade ("OUT") that ends by calling the given method.</summary>
    static AnimatorController InOut(string outEvent)
    {
        var c = new AnimatorController("InOut");
        var idle = c.AddState("Idle");
        var inClip = new AnimationClip("In");
        inClip.Scale("Frame").Key(0, new Vector3(0.7f, 0.7f, 1)).Key(0.34f, Vector3.One, Ease.OutBack);
        inClip.Alpha().Key(0, 0f).Key(0.18f, 1f);
        var outClip = new AnimationClip("Out");
        outClip.Scale("Frame").Key(0, Vector3.One).Key(0.22f, new Vector3(0.75f, 0.75f, 1), Ease.InCubic);
        outClip.Alpha().Key(0, 1f).Key(0.22f, 0f);
        // Timed at the last key, so the method is called when the dialog has fully faded. It must
        // be a method of the dialog on the animated root.
        outClip.Event(0.22f, outEvent);
        var shown = c.AddState("In", inClip);
        var gone = c.AddState("Out", outClip);
        // OUT is a bool and stays true while the clip plays. If the state could enter itself, the
        // clip would keep restarting and never reach its event at 0.22 s.
        c.AddAnyStateTransition(gone).WhenBool("OUT", true).canTransitionToSelf = false;
        // In can be entered from Idle alone, whereas Out can be entered from any state, so a
        // dialog may be sent away while it is still popping in.
        c.AddTransition(idle, shown).WhenBool("IN", true);
        c.defaultState = idle;
        return c;
    }

    /// <summary>
    /// Puts the dialog component T on a new root and hands back its frame for the caller to fill.
    /// It relies on DialogRoot having added the canvas and the animator, whose controller is set
    /// here to the in and out one.
    /// </summary>
    static GameObject Root<T>(string name, string title, Vector2 size, Candy ribbon, int order, string outEvent, out DialogFrame frame) where T : Dialog, new()
    {
        var go = UIKitDialogs.DialogRoot<T>(name, title, size, ribbon, out frame);
        go.GetComponent<Canvas>()!.sortingOrder = order;
        var anim = go.GetComponent<Animator>()!;
        anim.runtimeAnimatorController = InOut(outEvent);
        return go;
    }

    static GameObject BuildWheel()
    {
        var go = Root<UILuckyWheels>("UILuckyWheels", "LUCKY WHEEL", new Vector2(1060, 630), Purple, WheelOrder, nameof(UILuckyWheels.OutAnim), out var frame);
        var dialog = go.GetComponent<UILuckyWheels>()!;
        dialog.animator = go.GetComponent<Animator>();
        var content = frame.content.transform;
        var manager = content.gameObject.AddComponent<UILuckyWheelsManagers>();
        // Each call makes a new list, so wheels built separately do not share their gifts.
        manager.gifts = GiftTable.Gifts();
        manager.IconCoin = UIArt.Coin;

        // With its light ring the wheel is 514 wide and covers x -487 to 27; the controls beside
        // it start at 50.
        var spin = BuildWheelGraphic(content, new Vector2(-230, -20));
        manager.spinControl = spin;

        var side = Element(content, "Controls", new Vector2(250, -10), new Vector2(400, 480));
        var info = Label(side.transform, "Spin for coins, a new ride or an outfit!", 26, Ink);
        info.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(390, 70));
        info.rectTransform.pivot = new Vector2(0.5f, 1);
        info.wrap = true;

        // The three buttons are 92 high and stand 108 apart, at y 110, 2 and -106, which leaves
        // gaps of 16.
        var free = CandyButton(side.transform, "FREE SPIN", Green, new Vector2(0, 110), new Vector2(340, 92), icon: UIArt.Play);
        var freeSpin = free.gameObject.AddComponent<UILuckyWheelsButtonWheels>();
        freeSpin.BlockButton = Blocker(free.transform, "Blocked");
        dialog.first = free;

        var video = CandyButton(side.transform, "WATCH & SPIN", Blue, new Vector2(0, 2), new Vector2(340, 92), icon: PlayIcons.Video);
        var videoSpin = video.gameObject.AddComponent<UILuckyWheelsButtonWheels>();
        // The free and the video button run the same component, and this flag is what tells them
        // apart.
        videoSpin.isFreeByWatchVideo = true;
        videoSpin.BlockButton = Blocker(video.transform, "Blocked");

        var coin = CandyButton(side.transform, "-500", Orange, new Vector2(0, -106), new Vector2(340, 92), icon: UIArt.Coin);
        coin.name = "CoinSpin";
        var coinSpin = coin.gameObject.AddComponent<UILuckyWheelsButtonWheelsCoin>();
        coinSpin.txtCoin = coin.transform.Find("Label")!.gameObject.GetComponent<Text>();
        // This veil carries its reason as text, unlike those of the other two buttons.
        coinSpin.ImgBlock = Blocker(coin.transform, "Limit", "NO MORE TODAY");
        manager.btnSpinWheelCoin = coin.gameObject;

        var turns = Label(side.transform, "", 24, InkSoft);
        turns.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(390, 60));
        turns.rectTransform.pivot = new Vector2(0.5f, 0);
        turns.gameObject.AddComponent<SpinTurnsLabel>().label = turns;

        frame.close.gameObject.AddComponent<UILuckyWheelsBtnX>();

        // While the wheel turns nothing in the dialog takes the pointer.
        var block = Stretched(go.transform, "Blockpanel");
        // An Image with zero alpha is invisible but still catches the pointer. As the last child
        // of the root it lies above the whole frame, so it has to stay last.
        block.gameObject.AddComponent<Image>().color = new Color(0, 0, 0, 0);
        block.gameObject.SetActive(false);
        manager.Blockpanel = block.gameObject;
        return go;
    }

    /// <summary>The wheel: lights on a dark ring, the turning face with its six slots, the hub and the pointer on top.</summary>
    static SpinControl BuildWheelGraphic(Transform parent, Vector2 at)
    {
        float d = WheelDiameter;
        var holder = Element(parent, "Wheel", at, new Vector2(d, d));
        SoftShadow(holder.transform, d / 2, 8, 0.9f);
        Picture(Element(holder.transform, "LightRing", Vector2.Zero, new Vector2(d + 44, d + 44)), UIArt.Disc, Navy);
        var lights = Element(holder.transform, "Lights", Vector2.Zero, new Vector2(d + 44, d + 44));
        for (int i = 0; i < Bulbs; i++)
        {
            // Sine for x and cosine for y start the circle at the top and run clockwise, 20
            // degrees a bulb: bulb 0 is at (0, 246) and bulb 9 at (0, -246).
            float a = i * MathF.Tau / Bulbs;
            // Halfway across the visible ring, which runs from 235 at the face's edge to 257.
            float r = d / 2 + 11;
            // Chase addresses the bulbs by these names, so both loops must number them alike.
            var bulb = Element(lights.transform, "Bulb" + i, new Vector2(MathF.Sin(a) * r, MathF.Cos(a) * r), new Vector2(26, 26));
            Picture(bulb, WheelArt.Bulb, i % 2 == 0 ? CoinLight : Cream);
        }
        MenuAnimations.Attach(lights.gameObject, Chase());

        // This is the part that turns. Ring, bulbs, hub and pointer are its siblings, so they keep
        // still.
        var circle = Element(holder.transform, "Circle", Vector2.Zero, new Vector2(d, d));
        Picture(circle, WheelArt.Face, Color.white);
        for (int i = 0; i < SpinControl.Sectors; i++)
        {
            var sector = Element(circle.transform, "Sector" + i, Vector2.Zero, new Vector2(10, 10));
            // The sector is turned about the wheel's centre and its slot then pushed out along the
            // turned upward axis, so each prize lies in the middle of its sector with its top to
            // the rim. A middle at 90 degrees would put the slot at (-150, 0).
            sector.transform.localEulerAngles = new Vector3(0, 0, SpinControl.SectorMiddle(i));
            var slot = Element(sector.transform, "Slot", new Vector2(0, SlotRadius), new Vector2(130, 150));
            var gift = slot.gameObject.AddComponent<UILuckyGift>();
            gift.Icon = Picture(Element(slot.transform, "Icon", new Vector2(0, 18), new Vector2(84, 84)), UIArt.Coin, Color.white);
            gift.txtValue = Label(slot.transform, "", 30, Color.white, outline: Navy);
            gift.txtValue.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -44), new Vector2(130, 40));
        }
        Picture(Element(holder.transform, "Hub", Vector2.Zero, new Vector2(96, 96)), WheelArt.Hub, Color.white);
        // Centred 241 above the middle and 88 high, so its lower end reaches 38 over the edge of
        // the face.
        var pointer = Element(holder.transform, "Pointer", new Vector2(0, d / 2 + 6), new Vector2(66, 88));
        Picture(pointer, WheelArt.Pointer, Color.white);

        var spin = holder.gameObject.AddComponent<SpinControl>();
        spin.Circle = circle.transform;
        // The sector's value is ignored, as each one makes the same sound. The sound player is
        // looked up on every call, and without one the wheel turns silently.
        spin.sectorPassed = _ => SoundScript.Instance?._PlayClipLuckySpin();
        return spin;
    }

    /// <summary>The bulbs' chase: every other bulb dims in turn, forever, in real time.</summary>
    static AnimatorController Chase()
    {
        var c = new AnimatorController("WheelLights");
        var clip = new AnimationClip("Chase", loop: true);
        for (int i = 0; i < Bulbs; i++)
        {
            bool even = i % 2 == 0;
            // Bulb 0 stays at 1 until 0.3 s, drops to 0.35 within 0.01 s, holds until 0.6 s and is
            // back at 1 by 0.61 s; odd bulbs do the opposite. The last key equals the first, so
            // the loop closes without a jump.
            clip.Alpha("Bulb" + i).Key(0, even ? 1f : 0.35f).Key(0.3f, even ? 1f : 0.35f).Key(0.31f, even ? 0.35f : 1f).Key(0.6f, even ? 0.35f : 1f).Key(0.61f, even ? 1f : 0.35f);
        }
        c.AddState("Chase", clip);
        return c;
    }

    /// <summary>A grey veil over a control that cannot be used now; it also keeps the pointer off it.</summary>
    static GameObject Blocker(Transform button, string name, string? text = null)
    {
        // Added after the button's existing children, so it covers them. It starts hidden, and the
        // returned object is what the caller's component switches.
        var veil = Stretched(button, name, 0, 0, 0, 0);
        Rounded(veil, new Color(0.35f, 0.37f, 0.42f, 0.72f), 28, raycast: true);
        if (text != null)
        {
            var t = Label(veil.transform, text, 26, Color.white, outline: Navy);
            t.rectTransform.Stretch(10, 0, 10, 0);
        }
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }

    static GameObject BuildRewarded()
    {
        var go = Root<UILuckyWheelsRewarded>("UILuckyWheelsRewarded", "YOU WON!", new Vector2(760, 520), Orange, RewardOrder, nameof(UILuckyWheelsRewarded.OutEvent), out var frame);
        var dialog = go.GetComponent<UILuckyWheelsRewarded>()!;
        dialog.animator = go.GetComponent<Animator>();
        // With the close control hidden, the choice shown is between the two buttons below.
        frame.close.gameObject.SetActive(false);
        var content = frame.content.transform;
        var canvas = content.gameObject.AddComponent<UILuckyWheelsRewardedCanvas>();

        var stage = Element(content, "Prize", new Vector2(0, 70), new Vector2(300, 220));
        var rays = Element(stage.transform, "Rays", Vector2.Zero, new Vector2(340, 340));
        Picture(rays, UIArt.Rays, CoinLight.WithAlpha(0.9f));
        MenuAnimations.Attach(rays.gameObject, UIKitDialogs.Spin(12f));
        // The order coins, ride, outfit is shared by Icons1, Icons2 and the families of the prize
        // landing, so index 1 means the ride in all of them.
        string[] families = { "COINS", "NEW RIDE", "NEW OUTFIT" };
        for (int i = 0; i < 3; i++)
        {
            // Rides get a wider box than coins and outfits. The three icons share one place and
            // start hidden, so one at a time should be switched on.
            var size = i == 1 ? new Vector2(240, 160) : new Vector2(150, 150);
            var icon = Picture(Element(stage.transform, "Icon" + i, new Vector2(0, 10), size), UIArt.Coin, Color.white);
            icon.preserveAspect = true;
            icon.gameObject.SetActive(false);
            canvas.Icons1[i] = icon;
            var tag = Label(content, families[i], 30, Orange.lip);
            tag.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(400, 40));
            tag.rectTransform.pivot = new Vector2(0.5f, 1);
            tag.gameObject.SetActive(false);
            canvas.Icons2[i] = tag.gameObject;
        }
        // The ride and the outfit also stand small beside the doubled amount.
        canvas.vehicleIcon = SmallIcon(content, "RideIcon");
        canvas.OutfitIcon = SmallIcon(content, "OutfitIcon");

        var mid = Element(content, "MidBonus", new Vector2(0, -36), new Vector2(240, 56));
        Rounded(mid, Navy, 30);
        canvas.MidBonus = mid.gameObject;
        canvas.txtMidBonus = Label(mid.transform, "", 36, CoinLight, outline: Navy);
        canvas.txtMidBonus.rectTransform.Stretch(12, 0, 12, 0);

        var take = CandyButton(content, "TAKE", Green, new Vector2(-170, 6), new Vector2(300, 96), new Vector2(0.5f, 0), UIArt.Coin);
        take.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        take.gameObject.AddComponent<UILuckyWheelsRewardedBtn>().isYes = false;
        // The button's own label is handed over, so the prize amount can take the place of the
        // word on it.
        canvas.txtValue1 = take.transform.Find("Label")!.gameObject.GetComponent<Text>();
        Caption(take.transform, "TAKE IT", Green.lip);
        var twice = CandyButton(content, "x2", Purple, new Vector2(170, 6), new Vector2(300, 96), new Vector2(0.5f, 0), PlayIcons.Video);
        twice.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        // Both buttons run the same component: true is the doubled prize for a video, false the
        // plain one.
        twice.gameObject.AddComponent<UILuckyWheelsRewardedBtn>().isYes = true;
        canvas.txtValue2 = twice.transform.Find("Label")!.gameObject.GetComponent<Text>();
        Caption(twice.transform, "WATCH A VIDEO: x2", Purple.lip);
        dialog.first = take;
        return go;
    }

    /// <summary>A small line above a control saying what it does; the control itself shows the amount.</summary>
    static void Caption(Transform button, string text, Color colour)
    {
        var t = Label(button, text, 20, colour);
        // Anchored to the button's top edge with the pivot at its own bottom, so the line floats 6
        // above the button and moves with it.
        t.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 6), new Vector2(300, 26));
        t.rectTransform.pivot = new Vector2(0.5f, 0);
    }

    static Image SmallIcon(Transform parent, string name)
    {
        // Both small icons share this place, 20 to the right of the 240 wide amount pill, so they
        // are meant to be shown one at a time.
        var img = Picture(Element(parent, name, new Vector2(180, -36), new Vector2(80, 56)), UIArt.Coin, Color.white);
        img.preserveAspect = true;
        img.gameObject.SetActive(false);
        return img;
    }

    /// <summary>The prize landing: its picture and amount rise over a glow and fade; the end hands the prize over.</summary>
    static GameObject BuildGold()
    {
        var go = new GameObject("UIAnimationGold");
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = GoldOrder;
        go.AddComponent<CanvasGroup>();
        go.AddComponent<UIAnimationGold>();
        var panel = Element(go.transform, "Panel", Vector2.Zero, new Vector2(520, 360));
        // A veil well past the panel's edges, fading with it: the prize reads over the busy wheel, and the pointer waits while it lands.
        const float reach = 4000;
        // Negative insets push each edge outwards by 4000, making the veil 8520 by 8360. Being the
        // panel's first child, it lies behind the glow and the prize.
        Stretched(panel.transform, "Veil", -reach, -reach, -reach, -reach).gameObject.AddComponent<Image>().color = Dim.WithAlpha(0.5f);
        var canvas = panel.gameObject.AddComponent<UIAnimatorGoldCanvas>();
        canvas.iconCoin = UIArt.Coin;
        Picture(Element(panel.transform, "Glow", Vector2.Zero, new Vector2(420, 420)), UIArt.Rays, CoinLight.WithAlpha(0.8f));
        string[] names = { "Coins", "Ride", "Outfit" };
        for (int i = 0; i < 3; i++)
        {
            // These names are also the tracks' targets in Landing. Each family starts inactive,
            // and its clip switches it on.
            var family = Element(panel.transform, names[i], Vector2.Zero, new Vector2(520, 360));
            var icon = Picture(Element(family.transform, "Icon", new Vector2(0, 30), i == 1 ? new Vector2(260, 170) : new Vector2(170, 170)), UIArt.Coin, Color.white);
            icon.preserveAspect = true;
            canvas.icons[i] = icon;
            canvas.values[i] = Label(family.transform, "", 64, CoinLight, outline: Navy);
            canvas.values[i]!.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(500, 80));
            family.gameObject.SetActive(false);
        }
        // The bonus lines hang on the panel and not on a family, so they keep their place while
        // the prize rises or drops.
        var rideBonus = Label(panel.transform, "", 40, Cream, outline: Navy);
        rideBonus.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(400, 50));
        canvas.txtVehicleBonusItem = rideBonus;
        canvas.VehicleBonusItem = rideBonus.gameObject;
        var skinBonus = Label(panel.transform, "", 40, Cream, outline: Navy);
        skinBonus.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(400, 50));
        canvas.txtSkinBonusItem = skinBonus;
        canvas.SkinBonusItem = skinBonus.gameObject;

        var anim = MenuAnimations.Attach(panel.gameObject, Landing(names));
        // Sits on the panel beside the Animator, because the clips' last event names its Hide
        // method.
        canvas.animator = panel.gameObject.AddComponent<UIAnimationGoldAnimator>();
        canvas.animator.animator = anim;
        return go;
    }

    /// <summary>
    /// The clips also have fixed keys at 0.4 and 1.1 s, so this must stay above 1.1 to keep the
    /// keys in order.
    /// </summary>
    public const float LandingSeconds = 1.4f;

    /// <summary>Six triggers named after the animations: "Up" rises into view, "Down" drops; each ends by calling "Hide".</summary>
    static AnimatorController Landing(string[] families)
    {
        var c = new AnimatorController("GoldLanding");
        c.defaultState = c.AddState("Idle");
        // Each entry holds the animation, the index of its family and the direction: 1 rises, -1
        // drops.
        var kinds = new[] { (TypeAnimation.GoldUp, 0, 1), (TypeAnimation.GoldDown, 0, -1), (TypeAnimation.VehicleUp, 1, 1), (TypeAnimation.VehicleDown, 1, -1), (TypeAnimation.SkinUp, 2, 1), (TypeAnimation.SkinDown, 2, -1) };
        foreach (var (type, family, dir) in kinds)
        {
            var clip = new AnimationClip(type.ToString());
            // Switching the family off at the end keeps it from showing again under the next
            // prize.
            clip.Active(families[family]).Key(0, true).Key(LandingSeconds, false);
            // For GoldUp the coins go from y -80 to 0 by 0.4 s, rest until 1.1 s and leave to 120;
            // GoldDown mirrors this, from 80 to 0 to -120.
            clip.Position(families[family]).Key(0, new Vector3(0, -80 * dir, 0)).Key(0.4f, Vector3.Zero, Ease.OutBack).Key(1.1f, Vector3.Zero).Key(LandingSeconds, new Vector3(0, 120 * dir, 0), Ease.InCubic);
            clip.Scale("Glow").Key(0, new Vector3(0.3f, 0.3f, 1)).Key(0.4f, Vector3.One, Ease.OutBack);
            clip.Rotation("Glow").Key(0, 0f).Key(LandingSeconds, -60f);
            clip.Alpha().Key(0, 0f).Key(0.15f, 1f).Key(1.1f, 1f).Key(LandingSeconds, 0f);
            clip.Event(LandingSeconds, nameof(UIAnimationGoldAnimator.Hide));
            // Clip, state and trigger all take the enum member's name, so renaming a member
            // renames its trigger too. The transition starts from any state, so a new prize can
            // play without a way back to Idle.
            c.AddAnyStateTransition(c.AddState(type.ToString(), clip)).WhenTrigger(type.ToString());
        }
        return c;
    }
}
