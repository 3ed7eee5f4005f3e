namespace Tumbleroo.Services;

/// <summary>
/// Paces adverts and the rating prompt in real time: after an interstitial attempt no other comes
/// for <see cref="TimeCanDisplay"/> seconds, and after the rating prompt it stays away for
/// <see cref="TimeCanDisplayUIRate"/> seconds. It lives for the whole process, so a scene change
/// does not cut a block short; nothing of it is saved.
/// </summary>
public sealed class TimeControlAds : PersistentSingleton<TimeControlAds>
{
    public float TimeCanDisplay = 30f;
    public float TimeCanDisplayUIRate = 600f;
    public bool isBlock;
    public bool isBlockUIRate;

    public void BlockAdsInTime() => StartCoroutine(IEBlockAdsInTime());

    public void BlockUIRate() => StartCoroutine(IEBlockUIRate());

    IEnumerator IEBlockAdsInTime()
    {
        isBlock = true;
        yield return new WaitForSecondsRealtime(TimeCanDisplay);
        isBlock = false;
    }

    /// <summary>Started directly by the lucky wheel's close control as well.</summary>
    public IEnumerator IEBlockUIRate()
    {
        isBlockUIRate = true;
        yield return new WaitForSecondsRealtime(TimeCanDisplayUIRate);
        isBlockUIRate = false;
    }
}
