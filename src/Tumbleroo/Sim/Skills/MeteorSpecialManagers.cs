using Tumbleroo.Data;
using Tumbleroo.UI;
using Tumbleroo.Sim.Hazards;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// The meteor shower: for <see cref="timeAction"/> seconds, volleys of pooled meteors drop from a row
/// of points high above the stickman; each that strikes the stickman pays coins. Stopping it (its time
/// is up, or the run is reset) takes back every meteor still falling. Lives for the whole process.
/// </summary>
public sealed class MeteorSpecialManagers : PersistentSingleton<MeteorSpecialManagers>
{
    public const string PoolName = "meteo";

    public float delayTime = 0.5f;
    public int RewardedCoin = 500;
    public float OffsetX = -2.5f;
    public float OffsetY = 20f;
    public int numberPointStartMeteor = 10;
    public float TimeCounDown = 7.5f;
    public float timeAction = 10f;

    public string nameMeteor = PoolName;
    public Transform? Target;
    public float CountTime = 15f;
    public List<Transform> ListStartPointMeteor = new();
    /// <summary>The meteors of the current shower; emptied when it stops.</summary>
    public List<GameObject> listMeteor = new();
    public bool Inited;
    public bool isRun;
    public Action? callback;

    Action? stop;
    Action<Transform>? drop;

    public void OnStart(Action? call)
    {
        SetOnStart();
        callback = call;
        isRun = true;
        StartCoroutine(RentSequence<SkillDelay>().Set(timeAction, false, stop ??= OnStop));
    }

    public void OnStop()
    {
        isRun = false;
        if (callback == null) return;
        StopAllCoroutines();
        foreach (var meteor in listMeteor)
        {
            // One that already struck is on its way back to the pool; one still falling goes back now.
            if (meteor.IsAlive() && meteor.activeSelf) Pooling.Instance.ReturnObject(nameMeteor, meteor, 0f);
        }
        listMeteor.Clear();
        callback.Invoke();
    }

    public void SetOnStart()
    {
        Target = SkillTarget.Stickman()?.transform;
        if (Target.Alive()) transform.position = Target!.position;
        CountTime = TimeCounDown - 0.1f;
        SkillTarget.LayOut(transform, ListStartPointMeteor, numberPointStartMeteor, "point+", OffsetX, MathF.Abs(OffsetX) * 0.5f, OffsetY);
        // Two volleys' worth made now, not in the middle of the shower: a meteor is out from its
        // drop until its blast is over, and the next volley may come before.
        var pool = Pooling.Instance;
        pool.PrewarmObjects(nameMeteor, CONSTANTS.OBJECTS, numberPointStartMeteor * 2);
        pool.PrewarmObjects(EffectTNT.MeteorBurstName, CONSTANTS.EFFECTS, numberPointStartMeteor * 2);
        pool.PrewarmCoinEffects(ArrowRewaredEffect.CoinPool, numberPointStartMeteor);
        Inited = true;
    }

    public void SetUpMeteor() => StartCoroutine(RentSequence<SkillVolley>().Set(ListStartPointMeteor, delayTime, drop ??= Drop));

    protected override void Update()
    {
        if (!isRun) return;
        // The stickman went with its scene (the player left mid-skill): nothing is left to rain on.
        if (!Target.Alive())
        {
            OnStop();
            return;
        }
        SkillTarget.Follow(transform, Target);
        if (TimeCounDown > CountTime) CountTime += Time.deltaTime;
        else
        {
            CountTime = 0f;
            SetUpMeteor();
        }
    }

    void Drop(Transform point)
    {
        if (!point.Alive()) return;
        var meteor = Pooling.Instance.SpawnObject(nameMeteor, true, CONSTANTS.OBJECTS);
        if (meteor == null) return;
        var at = point.position;
        meteor.transform.SetPositionAndRotation(new Vector3(at.X + Rand.Range(-1f, 1f), at.Y + Rand.Range(-1f, 1f), 0f), 1f);
        meteor.SetActive(true);
        // A pooled meteor dropped again in the same shower is listed once.
        if (!listMeteor.Contains(meteor)) listMeteor.Add(meteor);
        var reward = meteor.GetComponent<MeteorRewaredEffect>() ?? meteor.AddComponent<MeteorRewaredEffect>();
        // Every drop pays afresh, a pooled meteor as much as a new one.
        reward.Arm(StorageLocal.Instance.isTry ? 0 : RewardedCoin);
        SoundScript.Instance?._PlayClipMeteorWhistle();
    }
}
