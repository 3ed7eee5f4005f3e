using Tumbleroo.Data;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// The arrow rain: for <see cref="timeAction"/> seconds, volleys of pooled arrows fall from a row of
/// points high above the stickman, one point after another; each arrow that touches the stickman pays
/// coins. Lives for the whole process; its points follow the stickman.
/// </summary>
public sealed class ArrowSpecialManagers : PersistentSingleton<ArrowSpecialManagers>
{
    public const string PoolName = "Arrow";

    public float delayTime = 0.75f;
    public float OffsetX = -1f;
    public float OffsetY = 15f;
    public float timeCountDown = 10f;
    public int numberPointStartArrow = 10;
    public int RewardedCoin = 500;
    public float timeAction = 10f;

    public float countTime;
    public string nameArrow = PoolName;
    public Transform? Target;
    public List<Transform> listStartPointArrow = new();
    public bool inited;
    public bool isRun;
    public Action? callback;

    Action? stop;
    Action<Transform>? launch;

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
        callback?.Invoke();
        StopAllCoroutines();
    }

    /// <summary>Aims at the stickman and lays the launch points out anew (the same ten every use).</summary>
    public void SetOnStart()
    {
        Target = SkillTarget.Stickman()?.transform;
        countTime = timeCountDown - 0.1f;
        if (Target.Alive()) transform.position = Target!.position;
        SkillTarget.LayOut(transform, listStartPointArrow, numberPointStartArrow, "point ", OffsetX, MathF.Abs(OffsetX) / 5f, OffsetY);
        // Two volleys' worth made now, not in the middle of the rain: one volley in the air while
        // the last one is still stuck, every arrow of it free to pay.
        var pool = Pooling.Instance;
        pool.PrewarmArrows(nameArrow, numberPointStartArrow * 2);
        pool.PrewarmCoinEffects(ArrowRewaredEffect.CoinPool, numberPointStartArrow);
        inited = true;
    }

    /// <summary>Starts one volley now.</summary>
    public void SetUpArrow() => StartCoroutine(RentSequence<SkillVolley>().Set(listStartPointArrow, delayTime, launch ??= Launch));

    protected override void Update()
    {
        if (!inited || !isRun) return;
        // The stickman went with its scene (the player left mid-skill): nothing is left to rain on.
        if (!Target.Alive())
        {
            OnStop();
            return;
        }
        SkillTarget.Follow(transform, Target);
        if (timeCountDown > countTime) countTime += Time.deltaTime;
        else
        {
            countTime = 0f;
            SetUpArrow();
        }
    }

    /// <summary>One arrow from the pool at a launch point, aimed and paid as the game is played.</summary>
    void Launch(Transform point)
    {
        if (!Target.Alive() || !point.Alive()) return;
        if (Pooling.Instance.SpawnArrow(nameArrow) is not ArrowScript arrow) return;
        var at = point.position;
        arrow.transform.SetParent(null, true);
        arrow.transform.position = new Vector3(at.X + Rand.Range(-1f, 1f), at.Y + Rand.Range(-1f, 1f), 0f);
        var reward = arrow.GetComponent<ArrowRewaredEffect>() ?? arrow.gameObject.AddComponent<ArrowRewaredEffect>();
        // Every launch pays afresh: a pooled arrow that paid on its last flight pays on this one too.
        reward.Arm(StorageLocal.Instance.isTry ? 0 : RewardedCoin);
        arrow.gameObject.SetActive(true);
        arrow.SetTarget(Target!);
        SoundScript.Instance?._PlayClipArrowWhoosh();
    }
}
