namespace Tumbleroo.Platform.Timing;

/// <summary>The engine's clocks for the current frame.</summary>
public sealed class TimeState
{
    /// <summary>Scaled time per frame never exceeds this much real time (a hitch is not simulated in full).</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>The smallest fixed step; 0.02 × a time scale of 0 would otherwise stall the accumulator.</summary>
    public const float MinimumFixedDeltaTime = 1e-5f;

    float scale = 1f;
    float fixedDelta = 0.02f;

    public float timeScale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0f : value;
    }

    public float fixedDeltaTime
    {
        get => fixedDelta;
        set => fixedDelta = float.IsNaN(value) || value < MinimumFixedDeltaTime ? MinimumFixedDeltaTime : value;
    }

    /// <summary>When above 0, every frame advances exactly 1/captureFramerate seconds, however long it took (frame-by-frame capture).</summary>
    public int captureFramerate { get; set; }

    public float deltaTime { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }
    public float time { get; internal set; }
    public float unscaledTime { get; internal set; }
    public float fixedTime { get; internal set; }
    public float realtimeSinceStartup { get; internal set; }
    public int frameCount { get; internal set; }
    public bool inFixedTimeStep { get; internal set; }
    public DateTime localNow { get; internal set; }

    /// <summary>Frames whose fixed-step debt was dropped because it would not fit the per-frame step cap.</summary>
    public int fallingBehindCount { get; internal set; }
    public int fixedStepCount { get; internal set; }
}

/// <summary>The game's view of the clocks. Inside a fixed step, <c>deltaTime</c> is the step's length.</summary>
public static class Time
{
    static TimeState S => Core.Engine.Current.Time;

    public static float timeScale { get => S.timeScale; set => S.timeScale = value; }
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    public static int captureFramerate { get => S.captureFramerate; set => S.captureFramerate = value; }
    public static float deltaTime => S.inFixedTimeStep ? S.fixedDeltaTime : S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float time => S.time;
    public static float unscaledTime => S.unscaledTime;
    public static float fixedTime => S.fixedTime;
    public static float realtimeSinceStartup => S.realtimeSinceStartup;
    public static int frameCount => S.frameCount;
    public static DateTime Now => S.localNow;
}
