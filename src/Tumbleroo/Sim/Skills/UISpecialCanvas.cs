using Tumbleroo.Services;
using Tumbleroo.Sim.Cameras;
using Tumbleroo.Sim.Slowmotion;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// The special dialog's content: a skill button asks for a rewarded video; a video watched to its
/// reward closes the dialog and starts the skill under a short slow motion, with the storm backdrop
/// until 1 s (real time) after the skill ends. A declined video closes the dialog and the run goes on.
/// </summary>
public class UISpecialCanvas : MonoBehaviour
{
    /// <summary>The camera backdrop shown while a skill runs.</summary>
    public const int SkillBackdrop = 1;
    /// <summary>Real seconds the storm stays up after the skill ends.</summary>
    public const float BackdropReturnDelay = 1f;

    public CameraEffectBeforeGame? cameraEffect;
    public bool isEnd;
    public TYPESBUTTON currentButton;

    Action<object?>? onClick;
    Action<bool>? onVideo;

    protected override void Start()
    {
        cameraEffect = FindObjectOfType<CameraEffectBeforeGame>();
        isEnd = false;
        onClick = btnSpecial_Click;
        EventDispatcher.Instance.RegisterListener(EventID.btnSpecial_Click, onClick);
    }

    protected override void OnDestroy()
    {
        if (onClick != null && EventDispatcher.HasInstance()) EventDispatcher.Instance.RemoveListener(EventID.btnSpecial_Click, onClick);
    }

    public void btnSpecial_Click(object? obj)
    {
        if (obj is not TYPESBUTTON chosen) return;
        currentButton = chosen;
        var ads = AdNetworkManager.Instance;
        // Without a video there is nothing to wait for: the notice says so and the dialog stays for the close control.
        if (!ads.IsRewaredVideoReady())
        {
            UINotConnectInternet.Show();
            return;
        }
        ads.ShowRewardedVideoButtonClicked(onVideo ??= CheckResult);
        AppEventLog.LogAppEvent("ShowRewared_Special", null);
    }

    public void CheckResult(bool obj)
    {
        if (obj)
        {
            PlaySpecialSkill();
            return;
        }
        UISpecialBtnX.CloseAndResume();
    }

    public void PlaySpecialSkill()
    {
        switch (currentButton)
        {
            case TYPESBUTTON.STONESPECIALSKILL: StoneSecialSkilFunc(callbackEnd); break;
            case TYPESBUTTON.KNIFESPECIALSKILL: KnifeSpecialSkillFunc(callbackEnd); break;
            default: return;
        }
        cameraEffect?.SetBackground(SkillBackdrop, true);
    }

    public void KnifeSpecialSkillFunc(Action callback)
    {
        BeginSkill();
        ArrowSpecialManagers.Instance.OnStart(callback);
    }

    public void StoneSecialSkilFunc(Action callback)
    {
        BeginSkill();
        MeteorSpecialManagers.Instance.OnStart(callback);
    }

    /// <summary>The dialog goes, time stays nearly frozen half a second more and eases back while the skill starts.</summary>
    static void BeginSkill()
    {
        UISpecial.Hide();
        var slow = SlowmotionManager.instance;
        slow.StopSlowmotion();
        slow.CreateSlowmotion(new SlowmotionParams(SpecialManagers.DialogTimeScale, 0.5f, 0.5f, 0.8f, null));
        BadLogic.pause = false;
    }

    public void callbackEnd()
    {
        if (isEnd) return;
        isEnd = true;
        // On the scene's runner: the dialog is destroyed long before the skill ends.
        var effect = cameraEffect;
        var runner = _monoBehavior.instance;
        runner.StartCoroutine(DelaySetDefault(effect));
    }

    static IEnumerator DelaySetDefault(CameraEffectBeforeGame? effect)
    {
        yield return new WaitForSecondsRealtime(BackdropReturnDelay);
        if (effect.IsAlive()) effect!.SetOnStartBackground();
    }
}
