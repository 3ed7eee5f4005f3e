namespace Tumbleroo.Platform.UI;

/// <summary>
/// A whole number's decimal text with a separator between groups of three digits from the right
/// (1234567 → "1,234,567"), written into a span the caller owns, so a counter can show a new total
/// without making a string.
/// </summary>
public static class GroupedDigits
{
    /// <summary>The characters <see cref="Write"/> takes for <paramref name="number"/>.</summary>
    public static int Length(long number, int separatorLength)
    {
        ulong left = Magnitude(number);
        int digits = 1;
        while (left >= 10)
        {
            left /= 10;
            digits++;
        }
        return (number < 0 ? 1 : 0) + digits + (digits - 1) / 3 * separatorLength;
    }

    /// <summary>Writes the number at the start of <paramref name="into"/> and answers how many characters it took.</summary>
    public static int Write(Span<char> into, long number, ReadOnlySpan<char> separator)
    {
        int length = Length(number, separator.Length);
        var span = into[..length];
        ulong left = Magnitude(number);
        int at = length, written = 0;
        do
        {
            if (written > 0 && written % 3 == 0)
            {
                at -= separator.Length;
                separator.CopyTo(span[at..]);
            }
            span[--at] = (char)('0' + (int)(left % 10));
            left /= 10;
            written++;
        } while (left > 0);
        if (at > 0) span[0] = '-';
        return length;
    }

    // Unsigned, so the magnitude of long.MinValue fits.
    static ulong Magnitude(long number) => number < 0 ? (ulong)(-(number + 1)) + 1 : (ulong)number;
}
