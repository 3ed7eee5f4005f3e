using System.Collections;
using System.Globalization;

namespace Tumbleroo.Core;

/// <summary>Small shared helpers: coin counter text and a real-time scale animation.</summary>
public static class STATIC
{
    /// <summary>Decimal text with the separator between groups of three digits from the right (1234567 → 1,234,567).</summary>
    public static string IntToCurrencyString(int number, string separator)
    {
        // long, so the magnitude of int.MinValue fits.
        long magnitude = Math.Abs((long)number);
        string digits = magnitude.ToString(CultureInfo.InvariantCulture);
        int firstGroup = digits.Length % 3 == 0 ? 3 : digits.Length % 3;
        var text = new System.Text.StringBuilder(digits.Length + digits.Length / 3 * separator.Length + 1);
        if (number < 0) text.Append('-');
        text.Append(digits, 0, firstGroup);
        for (int i = firstGroup; i < digits.Length; i += 3)
            text.Append(separator).Append(digits, i, 3);
        return text.ToString();
    }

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
