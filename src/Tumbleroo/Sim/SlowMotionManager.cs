using Tumbleroo.Sim.Slowmotion;

namespace Tumbleroo.Sim;

/// <summary>
/// The play scene's hit slow motion: a bone break (or a crate going off) drops the game to
/// <see cref="timeSacleOnHit"/> for a period of real time, and another period follows as long as
/// new hits keep arriving, so it ends between one and two periods after the last hit.
/// Not the sequencer <see cref="Slowmotion.SlowmotionManager"/>: this one only chooses between two
/// time scales and hands them to it.
/// </summary>
public class SlowMotionManager : SceneSingleton<SlowMotionManager>
{

    public int countSlowOnHit;
    public int countSlowOnHitLate;
    public bool slowOnHit;

    /// <summary>Length of one slow period, real seconds.</summary>
    public float realtimeCDOnHit;
    public float timeSacleOnHit;

    /// <summary>The time scale outside hit slow motion.</summary>
    public float timeScale;



    /// <summary>Written every frame; a running slow-motion sequence writes after it, so its value wins.</summary>
    protected override void Update()
    {
        if (BadLogic.pause) return;
        SlowmotionManager.SetTimeScale(slowOnHit ? timeSacleOnHit : timeScale);
    }

    public void _SlowOnHit()
    {
        countSlowOnHit++;
        if (slowOnHit) return;
        slowOnHit = true;
        countSlowOnHitLate = countSlowOnHit;
        StartCoroutine(Periods());
    }

    IEnumerator Periods()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(realtimeCDOnHit);
            if (countSlowOnHitLate == countSlowOnHit) break;
            countSlowOnHitLate = countSlowOnHit;
        }
        countSlowOnHitLate = 0;
        countSlowOnHit = 0;
        slowOnHit = false;
    }
}
