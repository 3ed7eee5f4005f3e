using Tumbleroo.Services;
using System.Globalization;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.UI;

namespace Tumbleroo.Score;

/// <summary>
/// The score of the current run: five categories collected from the crash while it lasts, and at the
/// end the total, the coins it pays (credited at once) and the map's best score. Categories grow by
/// running totals; air time and vehicle breaks add theirs once per sixtieth of a second of game time
/// (once a frame at 60 fps), so a faster screen does not score more. A trial run of a locked map
/// scores nothing, and while the game is paused nothing is added.
/// </summary>
public class ScoreManager : SceneSingleton<ScoreManager>
{
    public const int SlotCount = 6;
    const string KEY_BESTSCORE = "BESTSCORE";
    const string BestPrefix = "BEST: ";

    public ScoreEndGame? _scoreUI;
    public Text? txtScore;
    public Text? txtBestScore;

    /// <summary>Damage of the run; read directly by the map mission.</summary>
    public int curScore;

    public SCORE CoinEarned = new();
    public SCORE DamageScore = new();
    public SCORE AirTimeScore = new();
    public SCORE FlipScore = new();
    public SCORE BoneBreakingScore = new();
    public SCORE VehicleBreakingScore = new();
    public SCORE?[] SCORES = new SCORE?[SlotCount];

    public int bestScore;
    string[] textSlots = NewTexts();

    /// <summary>The end panel's texts by category slot, brought up to date when read.</summary>
    public string[] texts
    {
        get
        {
            WriteDueTexts();
            return textSlots;
        }
        set => textSlots = value;
    }
    public bool isTry;
    public int coinEarned;
    public int totalScore;
    public int totalGoldBonus;
    /// <summary>How the last total was made, for the end panel: "440 damage + 11 bonus (every row ÷ 50) = 451".</summary>
    public string explanation = "";

    /// <summary>Per map index, the coin threshold and base of the run's coin draw.</summary>
    public int[] MaxGoldInMap = new int[15];

    // Air time and vehicle breaks change every frame of a run, breaks and flips with every event, but
    // their texts are only read at its end: they are written when read, not formatted on each change.
    bool airTextDue, vehicleTextDue, boneTextDue, flipTextDue;
    float vehicleTimes, boneTimes, flipTimes;

    /// <summary>The game time the running totals are added per: one frame at 60 fps.</summary>
    public const float Tick = 1f / 60f;
    // Game time not yet added, per category; a hair of slack so 1/60 s frames add exactly once each.
    float airClock, vehicleClock;
    const float TickSlack = 1e-6f;

    /// <summary>How many whole ticks this frame's game time completes on a category's clock.</summary>
    static int Ticks(ref float clock)
    {
        clock += Time.deltaTime;
        int n = 0;
        while (clock >= Tick - TickSlack)
        {
            clock -= Tick;
            n++;
        }
        return n;
    }

    /// <summary>It stands as the scene's score only once it has started.</summary>
    protected override bool ClaimsOnAwake => false;

    protected override void Start()
    {
        Claim();
        SCORES = new SCORE?[SlotCount];
        texts = NewTexts();
        isTry = StorageLocal.Instance.isTry;
        bestScore = PlayerPrefs.GetInt(BestScoreKey(BadLogic.nameMap), 0);
        ShowNumber(txtBestScore, bestScore, BestPrefix);
    }

    /// <summary>The store key of a map's best total, for map 3 "3BESTSCORE".</summary>
    public static string BestScoreKey(int map) => map.ToString(CultureInfo.InvariantCulture) + KEY_BESTSCORE;

    bool Frozen => isTry || BadLogic.pause;

    public void SetScore(int score)
    {
        if (Frozen) return;
        curScore += score;
        DamageScore.value = curScore;
        ShowNumber(txtScore, curScore);
    }

    /// <summary>Called with the run's break count so far: the k-th break adds k.</summary>
    public void SetBoneBreakingScore(float time)
    {
        if (Frozen) return;
        BoneBreakingScore.value += time;
        boneTimes = time;
        boneTextDue = true;
    }

    /// <summary>Called with the run's flip count so far: the k-th flip adds k.</summary>
    public void SetFlipScore(float time)
    {
        if (Frozen) return;
        FlipScore.value += time;
        ReplayRecorderManager.NoteFlip((int)time);
        flipTimes = time;
        flipTextDue = true;
    }

    /// <summary>Called every frame of a vehicle run with the number of parts broken off so far; added per tick of game time.</summary>
    public void SetBreakVehicle(float time)
    {
        if (Frozen) return;
        int ticks = Ticks(ref vehicleClock);
        if (ticks > 0) VehicleBreakingScore.value += time * ticks;
        if (time > vehicleTimes) ReplayRecorderManager.NoteRidePartLost((int)time);
        vehicleTimes = time;
        vehicleTextDue = true;
    }

    /// <summary>Called every frame in the air with the run's air time so far, in seconds; added per tick of game time.</summary>
    public void setTimeAir(float timeAir)
    {
        if (Frozen) return;
        float r = (float)Math.Round(timeAir, 2);
        AirTimeScore.times = r;
        ReplayRecorderManager.NoteAirTime(timeAir);
        int ticks = Ticks(ref airClock);
        if (ticks > 0) AirTimeScore.value += r * ticks;
        airTextDue = true;
    }

    /// <summary>
    /// The end of a scored run: total, coins (credited to the wallet), best score, the end panel's texts.
    /// <paramref name="timeVehicle"/> is not used.
    /// </summary>
    public void SetScoreALL(float timeAir, float timeBone, float timeFlip, float timeVehicle)
    {
        if (isTry) return;
        // In this order, in single precision: damage counts once here over 50 and once in full.
        float sum = AirTimeScore.value + DamageScore.value + VehicleBreakingScore.value + FlipScore.value + BoneBreakingScore.value;
        totalScore = (int)MathF.Round(sum / 50f + curScore);

        int m = CoinBase(BadLogic.nameMap);
        if (totalScore > m) totalGoldBonus = Rand.Range(m, totalScore + m);
        Write(DamageScore, curScore.ToString(CultureInfo.InvariantCulture));
        coinEarned = totalGoldBonus;
        ReplayRecorderManager.NoteCoins(coinEarned);
        Write(CoinEarned, coinEarned.ToString(CultureInfo.InvariantCulture));
        CoinManager.Add(coinEarned);
        GUIManager.Instance?.UpdateTextCoin();

        ShowNumber(txtScore, totalScore);
        explanation = Explain(curScore, totalScore);
        if (totalScore > bestScore)
        {
            bestScore = totalScore;
            SaveNewBestScore();
        }
        Services.GamesServiceManager.Instance.RecordScoredRun(this);
        setScore();
        MissionControl.Instance?.SetCurValue(timeBone, timeFlip, timeAir);
    }

    /// <summary>
    /// The total as a sum a player can check: the damage in full, and every row (damage included)
    /// worth a fiftieth of its points, which is the bonus.
    /// </summary>
    public static string Explain(int damage, int total) =>
        $"{damage} damage + {total - damage} bonus (every row ÷ 50) = {total}";

    /// <summary>A map with no entry in <see cref="MaxGoldInMap"/> has no threshold.</summary>
    int CoinBase(int map) => map >= 0 && map < MaxGoldInMap.Length ? MaxGoldInMap[map] : 0;

    public void _resetScore()
    {
        WriteDueTexts();
        coinEarned = 0;
        totalScore = 0;
        totalGoldBonus = 0;
        curScore = 0;
        ShowNumber(txtScore, 0);
        // Damage keeps its value until the next hit sets it again.
        AirTimeScore.value = 0;
        FlipScore.value = 0;
        BoneBreakingScore.value = 0;
        VehicleBreakingScore.value = 0;
        airClock = vehicleClock = 0f;
    }

    public void setScore()
    {
        if (Frozen) return;
        _scoreUI?.SetScore(texts);
        _scoreUI?.SetExplanation(explanation);
    }

    public void SaveNewBestScore()
    {
        if (isTry) return;
        ShowNumber(txtBestScore, bestScore, BestPrefix);
        PlayerPrefs.SetInt(BestScoreKey(BadLogic.nameMap), bestScore);
        PlayerPrefs.Save();
    }

    // Not used by the game: the score keeper's operations keep it beside its other setters.
    public void setDameScore()
    {
        if (Frozen) return;
        Write(DamageScore, curScore.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether a run that came to rest is finished as scored: a trial always is, otherwise only with damage.</summary>
    public bool checkScore() => isTry || curScore > 0;

    // Not used by the game: the score keeper's operations keep it for whoever wants every category in one array.
    public void MergeScores() =>
        SCORES = new SCORE?[] { CoinEarned, DamageScore, AirTimeScore, FlipScore, BoneBreakingScore, VehicleBreakingScore };

    void WriteDueTexts()
    {
        if (airTextDue) Write(AirTimeScore, $"{V(AirTimeScore.value)} ({Plural.Of(AirTimeScore.times, "SECOND")})");
        if (vehicleTextDue) Write(VehicleBreakingScore, $"{V(VehicleBreakingScore.value)} ({Plural.Of(vehicleTimes, "TIME")})");
        if (boneTextDue) Write(BoneBreakingScore, $"{V(BoneBreakingScore.value)} ({Plural.Of(boneTimes, "TIME")})");
        if (flipTextDue) Write(FlipScore, $"{V(FlipScore.value)} ({Plural.Of(flipTimes, "FLIP")})");
        airTextDue = vehicleTextDue = boneTextDue = flipTextDue = false;
    }

    void Write(SCORE category, string text)
    {
        if (category.index >= 0 && category.index < textSlots.Length) textSlots[category.index] = text;
        else Debug.LogError($"{gameObject.name}: a score category has slot {category.index}, outside the {textSlots.Length} texts of the end panel");
    }

    // The score changes with every hit and the best with every record: shown without making strings.
    static void ShowNumber(Text? label, int number, string prefix = "")
    {
        if (label.IsAlive()) label.SetNumber(number, prefix: prefix);
    }

    static string[] NewTexts() => Enumerable.Repeat("", SlotCount).ToArray();

    /// <summary>A category's value as the panel shows it: the nearest integer, halves to even.</summary>
    static string V(float value) => MathF.Round(value).ToString("F0", CultureInfo.InvariantCulture);

}
