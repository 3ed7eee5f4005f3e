namespace Tumbleroo.Sim.Slowmotion;

/// <summary>A slow-motion request: ease the time scale down to a target, hold it, ease it back. Durations are real seconds.</summary>
public class SlowmotionParams
{
    public float targetTimeScaleValue = 0.1f;
    public float transitionInDuration = 0.25f;
    public float transitionOutDuration = 0.25f;

    /// <summary>How long the target is held when there is no <see cref="eventController"/>; float.MaxValue holds until stopped.</summary>
    public float targetTimeScaleDuration = 1f;

    /// <summary>When set, the hold lasts until it returns true (asked once per frame).</summary>
    public Func<bool>? eventController;

    public SlowmotionParams() { }

    public SlowmotionParams(float targetTimeScaleValue, float transitionInDuration, float targetTimeScaleDuration,
        float transitionOutDuration, Func<bool>? eventController)
    {
        this.targetTimeScaleValue = targetTimeScaleValue;
        this.transitionInDuration = transitionInDuration;
        this.targetTimeScaleDuration = targetTimeScaleDuration;
        this.transitionOutDuration = transitionOutDuration;
        this.eventController = eventController;
    }

    public SlowmotionType type => eventController != null ? SlowmotionType.eventControlled : SlowmotionType.constant;
}
