namespace Tumbleroo.Platform.Hosting;

/// <summary>
/// Matches the X server's raw presses against the presses the window showed. A raw press still
/// unmatched a few samples (and a few milliseconds) later, with the button up, was a click whose
/// press and release fell inside one poll: it counts as a click when the pointer is on the window.
/// A press the window showed first waits a while for its raw twin, the reader thread may lag.
/// </summary>
sealed class RawClickMatcher
{
    const int LostAfterSamples = 3;
    const double LostAfterSeconds = 0.02, TwinWaitSeconds = 0.25;

    int rawUnmatched, risesAhead, unmatchedAge;
    double unmatchedSince, aheadSince;

    /// <summary>One sample: the raw presses that arrived, whether the window showed a press, the button now. Returns the clicks the window lost.</summary>
    public int Sample(int rawPresses, bool rose, bool down, bool onWindow, double now)
    {
        if (rawPresses > 0 && rawUnmatched == 0) unmatchedSince = now;
        rawUnmatched += rawPresses;
        if (rose && risesAhead++ == 0) aheadSince = now;
        int matched = Math.Min(rawUnmatched, risesAhead);
        rawUnmatched -= matched;
        risesAhead -= matched;
        if (risesAhead > 0 && now - aheadSince > TwinWaitSeconds) risesAhead = 0;
        if (rawUnmatched == 0 || down) { unmatchedAge = 0; return 0; }
        if (++unmatchedAge < LostAfterSamples || now - unmatchedSince < LostAfterSeconds) return 0;
        int lost = onWindow ? rawUnmatched : 0;
        rawUnmatched = unmatchedAge = 0;
        return lost;
    }
}
