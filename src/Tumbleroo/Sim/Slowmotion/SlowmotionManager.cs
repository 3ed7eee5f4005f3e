namespace Tumbleroo.Sim.Slowmotion;

/// <summary>
/// The general slow-motion sequencer: one sequence at a time eases the time scale to a target, holds
/// it and eases it back, on the real-time clock so it runs however slow the game is. The fixed step
/// follows the time scale (0.02 s × scale), so physics keeps 50 steps per second of game time.
/// The play scene's hit slow motion is another component, <see cref="Sim.SlowMotionManager"/>, which
/// writes the time scale every frame and yields to a running sequence.
/// </summary>
public class SlowmotionManager : SinglentonComponent<SlowmotionManager>
{
    /// <summary>The fixed step at time scale 1.</summary>
    public const float BaseFixedStep = 0.02f;

    public SlowmotionState state;
    public SlowmotionParams savedParams = new();
    public Coroutine? currentSlowmotionSequence;
    public bool isRunningSlowmotion;

    /// <summary>Starts a sequence, or refuses (logged) while one runs; the parameters are kept either way.</summary>
    public void CreateSlowmotion(SlowmotionParams slowmotionParams)
    {
        savedParams = slowmotionParams;
        if (state != SlowmotionState.none || currentSlowmotionSequence != null)
        {
            Debug.Log("Can't start new slowmotion before completing previous!");
            return;
        }
        currentSlowmotionSequence = StartCoroutine(Sequence());
    }

    /// <summary>A request without parameters asks for nothing.</summary>
    public void CreateSlowmotion() { }

    /// <summary>Ends a running sequence at once and puts time back to normal; with none running it changes nothing.</summary>
    public void StopSlowmotion()
    {
        if (currentSlowmotionSequence == null) return;
        StopCoroutine(currentSlowmotionSequence);
        state = SlowmotionState.none;
        currentSlowmotionSequence = null;
        SetTimeScale(1f);
    }

    /// <summary>The time scale and the fixed step that goes with it.</summary>
    public static void SetTimeScale(float value)
    {
        Time.timeScale = value;
        Time.fixedDeltaTime = BaseFixedStep * Time.timeScale;
    }

    IEnumerator Sequence()
    {
        var p = savedParams;
        isRunningSlowmotion = true;
        float s = Time.timeScale;
        state = SlowmotionState.transitionIn;
        float t0 = Time.unscaledTime;
        while (Time.unscaledTime < t0 + p.transitionInDuration)
        {
            SetTimeScale(s + (p.targetTimeScaleValue - s) * Fraction(t0, p.transitionInDuration));
            yield return null;
        }

        SetTimeScale(p.targetTimeScaleValue);
        state = SlowmotionState.duration;
        t0 = Time.unscaledTime;
        if (p.eventController != null)
            yield return new WaitUntil(p.eventController);
        else
            while (Time.unscaledTime < t0 + p.targetTimeScaleDuration) yield return null;

        state = SlowmotionState.transitionOut;
        t0 = Time.unscaledTime;
        while (Time.unscaledTime < t0 + p.transitionOutDuration)
        {
            SetTimeScale(p.targetTimeScaleValue + (s - p.targetTimeScaleValue) * Fraction(t0, p.transitionOutDuration));
            yield return null;
        }

        SetTimeScale(s);
        currentSlowmotionSequence = null;
        state = SlowmotionState.none;
        isRunningSlowmotion = false;
    }

    static float Fraction(float t0, float duration) => Mathf.Clamp01((Time.unscaledTime - t0) / duration);
}
