using Tumbleroo.Data;
using Tumbleroo.Sim.Cameras;

namespace Tumbleroo.Sim.Slowmotion;

/// <summary>
/// The menu's demonstration crash: on the first hit it waits a moment of real time, then holds the
/// game almost still and shakes the camera, once per visit of the menu.
/// </summary>
public sealed class SlowMotionIntro : SceneSingleton<SlowMotionIntro>
{
    /// <summary>A freeze held until something stops it (leaving the menu, choosing a map).</summary>
    const float HoldUntilStopped = 3.4028235e38f;
    const float FreezeScale = 0.001f;
    const float EaseIn = 0.05f;
    const float EaseOut = 0.8f;
    const float ShakeStrength = 0.5f;

    /// <summary>The freeze has been made.</summary>
    public bool slow;
    /// <summary>Real seconds from the hit to the freeze, and the length of the shake.</summary>
    public float duration = 0.4f;
    /// <summary>The intro has been triggered.</summary>
    public bool locked;
    public Animator? anim;


    protected override void Start()
    {
        Claim();
        slow = false;
    }


    public void startSlow()
    {
        if (locked) return;
        locked = true;
        StorageLocal.Instance.SetShowSlowmotionCharactorInMenu(true);
        StartCoroutine(Freeze());
    }

    IEnumerator Freeze()
    {
        yield return new WaitForSecondsRealtime(duration);
        if (slow) yield break;
        slow = true;
        UpdateSlowmotion();
        CameraShake.Shake(duration, ShakeStrength);
    }

    void UpdateSlowmotion()
    {
        if (BadLogic.pause) return;
        if (!slow && !locked)
        {
            SlowmotionManager.instance.StopSlowmotion();
            return;
        }
        if (!slow) Debug.Log("Slowwwwwwwwwwwwwwww");
        SlowmotionManager.instance.CreateSlowmotion(new SlowmotionParams(FreezeScale, EaseIn, HoldUntilStopped, EaseOut, null));
    }
}
