namespace Tumbleroo.Platform.Timing;

/// <summary>Something a timed sequence may yield. Anything else it yields is an error.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits seconds of scaled game time (does not pass while the time scale is 0).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    /// <summary>Read when yielded, so a reused sequence can keep one wait and set it for each run.</summary>
    public float Seconds { get; set; }
}

/// <summary>Waits seconds of real time; passes while the game is frozen.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    /// <summary>Read when yielded, so a reused sequence can keep one wait and set it for each run.</summary>
    public float Seconds { get; set; }
}

/// <summary>Resumes after drawing, before the end-of-frame destroys.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Resumes on the first frame (checked each frame) on which the condition holds.</summary>
public sealed class WaitUntil : YieldInstruction
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>Resumes on the first frame on which the condition no longer holds.</summary>
public sealed class WaitWhile : YieldInstruction
{
    public WaitWhile(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
