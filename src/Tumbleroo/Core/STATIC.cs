using System.Collections;

namespace Tumbleroo.Core;

/// <summary>Small shared helpers: coin counter text and a real-time scale animation.</summary>
public static class STATIC
{
    /// <summary>Decimal text with the separator between groups of three digits from the right (1234567 → 1,234,567).</summary>
    public static string IntToCurrencyString(int number, string separator)
    {
        // long, so the magnitude of int.MinValue fits. Written straight into the one string it makes:
        // the coin counter is rewritten with every coin a rain pays.
        long magnitude = Math.Abs((long)number);
        int digits = 1;
        for (long m = magnitude; m >= 10; m /= 10) digits++;
        int groups = (digits - 1) / 3;
        int length = (number < 0 ? 1 : 0) + digits + groups * separator.Length;
        return string.Create(length, (magnitude, separator), static (span, state) =>
        {
            var (left, sep) = state;
            int at = span.Length, written = 0;
            do
            {
                if (written > 0 && written % 3 == 0)
                {
                    at -= sep.Length;
                    sep.AsSpan().CopyTo(span[at..]);
                }
                span[--at] = (char)('0' + (int)(left % 10));
                left /= 10;
                written++;
            } while (left > 0);
            if (at > 0) span[0] = '-';
        });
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
