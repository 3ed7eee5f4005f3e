using System.Globalization;

namespace Tumbleroo.Core;

/// <summary>Short price texts: 1500 reads 1K, 2000000 reads 2M.</summary>
public static class AbbrevationUtility
{
    public static readonly SortedDictionary<int, string> abbrevations = new()
    {
        { 1000, "K" },
        { 1000000, "M" },
        { 1000000000, "B" },
    };

    public static string AbbreviateNumber(float number)
    {
        // Largest key first: the table is sorted ascending.
        string? found = null;
        int foundKey = 0;
        foreach (var (key, suffix) in abbrevations)
        {
            if (MathF.Abs(number) >= key) { found = suffix; foundKey = key; }
        }
        if (found == null) return number.ToString(CultureInfo.InvariantCulture);
        // Whole units toward zero, so -1500 reads -1K like 1500 reads 1K.
        double units = Math.Truncate((double)number / foundKey);
        return units.ToString("0", CultureInfo.InvariantCulture) + found;
    }
}
