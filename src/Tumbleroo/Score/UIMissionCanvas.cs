/*
 * Turns the run's score into mission stages and coin payouts. SetOntart hands over the score
 * source, target, gold pool and stage callback, and clears the display. Update then calls
 * UpdateMissionProgress each frame while Inited is set and isStop is clear. That method reads the
 * value through MeasuredValue, and PassStage handles a crossed threshold, starting a CoinShower
 * through RewaredMissionCompleted. The three isFinish flags hold the stage reached, so stages pass
 * in order and once per setup.
 */
using Tumbleroo.Sim;
using Tumbleroo.Data;
using Tumbleroo.UI;

namespace Tumbleroo.Score;

/// <summary>
/// The map mission's bar: it fills with the run's value of the mission's kind over the target. Each
/// third passed pays its share of the coin pool with a coin shower, sounds and is recorded for the map;
/// one stage at most passes per measurement.
/// </summary>
public class UIMissionCanvas : MonoBehaviour
{
    /// <summary>One stage's share of the bar.</summary>
    public const float VALUECONSTANT = 0.33f;

    /// <summary>Seconds of real time between the coins of a shower.</summary>
    const float CoinInterval = 0.2f;

    public Sprite?[] SprIcons = new Sprite?[6];
    public Image? ImgIconMission;
    public Image? ImgProgress;
    public Image?[] ImgBlack = new Image?[3];
    public Image? ImgCup;
    public Animator? AnimatorCup;
    public Action<int>? CallbackMissionIdex;
    public PlayerControlManager? playerControl;
    public ScoreManager? scoreManager;
    public float MissionMaxScoreValue;
    public float MissionMaxGoldValue;
    public float MissionCurrentValue;
    public MissionObject? missionObject;
    public bool isFinish1, isFinish2, isFinish3;
    /// <summary>
    /// Starts true and is left alone by SetOntart, so measuring waits until this is cleared as
    /// well. UpdateMissionProgress sets it again once the third stage has passed.
    /// </summary>
    public bool isStop = true;
    public bool Inited;
    public string nname = "CoinEffect";
    public MISSIONTYPE CurrentMission = MISSIONTYPE.COINEARN;

    public void SetOntart(PlayerControlManager? _playerControlManager, ScoreManager? _scoreManager, MissionObject _missionObject, Action<int>? _result)
    {
        playerControl = _playerControlManager;
        scoreManager = _scoreManager;
        missionObject = _missionObject;
        CallbackMissionIdex = _result;
        CurrentMission = _missionObject.GetMISSIONTYPE;
        MissionMaxScoreValue = _missionObject.ToTalScore;
        MissionMaxGoldValue = _missionObject.ToTalGold;
        SetDefault();
        // Icons are stored from index 0 by the kind's number minus one, so kind 1 takes
        // SprIcons[0]. A number outside the array leaves the image as it was.
        int icon = (int)CurrentMission - 1;
        if (ImgIconMission != null && icon >= 0 && icon < SprIcons.Length)
        {
            ImgIconMission.sprite = SprIcons[icon];
            ImgIconMission.SetNativeSize();
        }
        Inited = true;
    }

    // Nothing calls this yet; it stays as one of the challenge panel's listed operations.
    public void SetIsStop(bool isStop) => this.isStop = isStop;

    /// <summary>
    /// Returns the display and the stage flags to the start of a mission. It does not touch isStop
    /// or MissionCurrentValue.
    /// </summary>
    public void SetDefault()
    {
        if (ImgProgress != null) ImgProgress.fillAmount = 0f;
        if (ImgCup != null) ImgCup.fillAmount = 0f;
        if (AnimatorCup != null) AnimatorCup.enabled = false;
        foreach (var cover in ImgBlack)
            if (cover != null) cover.enabled = true;
        isFinish1 = isFinish2 = isFinish3 = false;
    }

    protected override void Update()
    {
        if (Inited && !isStop) UpdateMissionProgress();
    }

    public void UpdateMissionProgress()
    {
        // Reached on the call after the third stage passed; setting isStop ends the per-frame
        // measuring.
        if (isFinish3)
        {
            isStop = true;
            return;
        }
        MissionCurrentValue = MeasuredValue();
        float p = MissionCurrentValue / MissionMaxScoreValue;
        // The else-if chain looks only at the next open stage. With a target of 300 the stages
        // pass just above about 99, 198 and 297; a jump straight to 300 passes them on three
        // successive calls.
        if (!isFinish1) { if (p > VALUECONSTANT) PassStage(1); }
        else if (!isFinish2) { if (p > VALUECONSTANT * 2) PassStage(2); }
        else if (!isFinish3) { if (p > VALUECONSTANT * 3) PassStage(3); }

        // The bar only moves forward: a measurement below the current fill is not drawn.
        if (ImgProgress != null && p >= ImgProgress.fillAmount)
        {
            ImgProgress.fillAmount = p;
            if (ImgCup != null) ImgCup.fillAmount = p;
        }
    }

    /// <summary>The run's value of the mission's kind; damage counts twice in the coin kind, as the score does.</summary>
    float MeasuredValue()
    {
        // Without a score manager, or with an unlisted kind, the last value is returned, so
        // progress holds still. In the coin kind, a curScore of 600 with 200 damage and 100 flip
        // gives 900 / 10 = 90.
        var s = scoreManager;
        if (s == null) return MissionCurrentValue;
        return CurrentMission switch
        {
            MISSIONTYPE.COINEARN => (s.curScore + s.DamageScore.value + s.AirTimeScore.value + s.BoneBreakingScore.value
                                     + s.FlipScore.value + s.VehicleBreakingScore.value) / 10f,
            MISSIONTYPE.DAMAGE => s.curScore,
            MISSIONTYPE.AIRTIME => s.AirTimeScore.value,
            MISSIONTYPE.FLIP => s.FlipScore.value,
            MISSIONTYPE.BONEBREAKING => s.BoneBreakingScore.value,
            MISSIONTYPE.CRASH => s.VehicleBreakingScore.value,
            _ => MissionCurrentValue,
        };
    }

    /// <summary>
    /// Runs the effects of passing stage k, from 1 to 3. The callback comes first, so it still sees
    /// this stage's isFinish flag unset.
    /// </summary>
    void PassStage(int k)
    {
        CallbackMissionIdex?.Invoke(k);
        if (ImgBlack.Length >= k && ImgBlack[k - 1] != null) ImgBlack[k - 1]!.enabled = false;
        RewaredMissionCompleted(k);
        switch (k)
        {
            case 1: isFinish1 = true; break;
            case 2: isFinish2 = true; break;
            default: isFinish3 = true; break;
        }
        SoundScript.Instance?._PlayClipWinMission();
        var store = StorageLocal.Instance;
        // The map's record is written only if the stage is not already in it; the coins above are
        // paid without consulting it.
        if (!store.GetMissionCompletedInMap(BadLogic.nameMap, k)) store.SetMissionCompletedInMap(BadLogic.nameMap, k, 1);
        if (k == 3 && AnimatorCup != null) AnimatorCup.enabled = true;
    }

    public void RewaredMissionCompleted(int idex)
    {
        float percent = idex switch
        {
            1 => missionObject?.M1 ?? 0f,
            2 => missionObject?.M2 ?? 0f,
            _ => missionObject?.M3 ?? 0f,
        };
        int count = idex switch { 1 => 3, 2 => 5, _ => 10 };
        // M1 to M3 are percentages of the gold pool, and the cast drops any fraction. With M1 at
        // 20 and a pool of 500, stage one pays 100.
        int rewared = (int)(percent * (MissionMaxGoldValue / 100f));
        if (rewared == 0) return;
        StartCoroutine(RentSequence<CoinShower>().Of(this, rewared, count));
    }

    /// <summary>A row of coins over the camera, each worth an equal share (the remainder is dropped).</summary>
    sealed class CoinShower : ReusableSequence
    {
        static readonly WaitForSecondsRealtime Interval = new(CoinInterval);
        UIMissionCanvas canvas = null!;
        int rewared, count;

        public CoinShower Of(UIMissionCanvas owner, int reward, int coins)
        {
            // The sequence object is reused, so each field must be set here or a shower would run
            // with an earlier one's values.
            canvas = owner;
            rewared = reward;
            count = coins;
            return this;
        }

        protected override bool Step(int i, out object? wait)
        {
            wait = Interval;
            if (i >= count) return false;
            var effect = Pooling.Instance.SpawnCoinEffect(canvas.nname) as CoinEffect;
            if (effect != null)
            {
                var cam = Camera.main != null ? Camera.main.transform.position : Vector3.Zero;
                // Coins stand one unit apart. For a shower of three they appear at the camera's x
                // plus 0, 1 and 2.
                effect.transform.position = new Vector3(cam.X - 0.5f * count + (i + 1.5f), cam.Y + 1f, 0f);
                // Integer division: 100 over 3 coins makes each worth 33, and 1 is lost.
                effect.SetOnStart(rewared / count);
                effect.gameObject.SetActive(true);
            }
            return true;
        }

        /// <summary>
        /// Drops the reference so that an idle sequence does not keep the canvas reachable.
        /// </summary>
        protected override void Released() => canvas = null!;
    }
}
