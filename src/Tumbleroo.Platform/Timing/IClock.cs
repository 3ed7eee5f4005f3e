namespace Tumbleroo.Platform.Timing;

/// <summary>The real-time source, sampled once per frame. Game logic never reads the wall clock any other way.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started.</summary>
    double RealSeconds { get; }

    /// <summary>The device's local date and time.</summary>
    DateTime LocalNow { get; }
}

/// <summary>Real time from a stopwatch and the machine's local date.</summary>
public sealed class SystemClock : IClock
{
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public double RealSeconds => watch.Elapsed.TotalSeconds;
    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A clock that moves only when told: headless runs and tests.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime? start = null) => LocalStart = start ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public DateTime LocalStart { get; set; }
    public double RealSeconds { get; private set; }
    public DateTime LocalNow => LocalStart.AddSeconds(RealSeconds);

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "time does not run backwards");
        RealSeconds += seconds;
    }
}
