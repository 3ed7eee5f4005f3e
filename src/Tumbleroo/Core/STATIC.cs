using System.Collections;

namespace Tumbleroo.Core;

/// <summary>Small shared helpers: coin counter text and a real-time scale animation.</summary>
public static class STATIC
{
    /// <summary>Decimal text with the separator between groups of three digits from the right (1234567 → 1,234,567).</summary>
    public static string IntToCurrencyString(int number, string separator) =>
        string.Create(GroupedDigits.Length(number, separator.Length), (number, separator),
            static (span, state) => GroupedDigits.Write(span, state.number, state.separator));

    /// <summary>
    /// Animates a transform's local scale to targetScale over timeScale seconds of real time, so it runs
    /// while the game is frozen; lands exactly on the target.
    /// </summary>
    public static IEnumerator ScaleOnTime(Transform target, Vector3 targetScale, float timeScale)
    {
        float t = 0f;
        var start = target.localScale;
        while (t < timeScale)
        {
            target.localScale = Vector3.Lerp(start, targetScale, t / timeScale);
            t += Time.unscaledDeltaTime;
            yield return null;
        }
        target.localScale = targetScale;
        yield return null;
    }
}
