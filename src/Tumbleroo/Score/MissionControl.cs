using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.UI;

namespace Tumbleroo.Score;

/// <summary>
/// The run challenge of one visit to the play scene: break bones, roll or fly a number of times or
/// seconds for a coin reward. Scored runs add up until the target is reached; the reward is paid at
/// once and the next challenge is drawn. Nothing of it is saved.
/// </summary>
public class MissionControl : SceneSingleton<MissionControl>
{
    /// <summary>Seconds of real time the panel stays in view after it is shown.</summary>
    const float ShowSeconds = 3f;

    public MissionManager? missionMan;
    public string infoMission = "";
    public string status = "";
    public int coinComplete;
    public int valueComplete;
    public float curValue;
    public int indexMission;
    public MISSION tempMission = new();
    public bool completed;

    protected override void Awake()
    {
        base.Awake();
        curValue = 0f;
        RefeshMission();
        setInfoMission();
        missionMan?.TickNormal();
    }


    /// <summary>Adds the run's amount of the challenge's kind (1 bones, 2 flips, 3 air seconds), then checks it.</summary>
    public void SetCurValue(float boneBreak, float flipTime, float timeAir)
    {
        curValue += indexMission switch
        {
            1 => boneBreak,
            2 => flipTime,
            3 => timeAir,
            _ => 0f,
        };
        checkMissionComplete();
    }

    public void checkMissionComplete()
    {
        bool done = valueComplete <= Rounded(curValue);
        if (done)
        {
            CoinManager.Add(tempMission.coinCompleted);
            GUIManager.Instance?.UpdateTextCoin();
            missionMan?.TickCompleted();
        }
        status = done ? Completed : Status(curValue, tempMission.valueComplete);
        if (missionMan != null && missionMan.txtStatic != null) missionMan.txtStatic.text = status;
        if (done) RefeshMission();
        completed = done;
    }

    /// <summary>Draws kind, then target, then reward; the panel's labels wait for <see cref="setInfoMission"/>.</summary>
    public void RefeshMission()
    {
        indexMission = Rand.Range(1, 4);
        switch (indexMission)
        {
            case 1:
                tempMission.valueComplete = Rand.Range(10, 25);
                tempMission.coinCompleted = Rand.Range(25, 30);
                tempMission.infoMission = "BODY BREAKING " + Plural.Of(tempMission.valueComplete, "TIME") + "!";
                break;
            case 2:
                tempMission.valueComplete = Rand.Range(8, 28);
                tempMission.coinCompleted = Rand.Range(30, 50);
                tempMission.infoMission = "ROLL " + Plural.Of(tempMission.valueComplete, "TIME") + "!";
                break;
            default:
                tempMission.valueComplete = Rand.Range(3, 10);
                tempMission.coinCompleted = Rand.Range(50, 100);
                tempMission.infoMission = "FLY " + Plural.Of(tempMission.valueComplete, "SECOND") + "!";
                break;
        }
        curValue = 0f;
        infoMission = tempMission.infoMission;
        coinComplete = tempMission.coinCompleted;
        valueComplete = tempMission.valueComplete;
        status = Status(curValue, tempMission.valueComplete);
    }

    public void setInfoMission() => missionMan?.setInfoMission(coinComplete.ToString(), infoMission, status);

    public void showMission()
    {
        missionMan?.ShowMission();
        StartCoroutine(delay_hideMission());
    }

    IEnumerator delay_hideMission()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        hideMission();
    }

    public void hideMission()
    {
        if (missionMan?.animator == null) return;
        missionMan.animator.enabled = true;
        missionMan.animator.SetTrigger("hide");
    }

    public void ShowMissioEndgame() => missionMan?.showMissionOnEndGame();

    /// <summary>After a completed challenge, puts the next one on the panel in the normal colour.</summary>
    public void resetsaukhiHoanthanh()
    {
        if (!completed) return;
        setInfoMission();
        missionMan?.TickNormal();
        completed = false;
    }

    /// <summary>Halves go to the even neighbour: 2.5 counts as 2.</summary>
    static int Rounded(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>What the progress reads once the target is reached.</summary>
    public const string Completed = "COMPLETED!";

    static string Status(float current, int target) => "(" + Rounded(current) + "/" + target + ")";
}
