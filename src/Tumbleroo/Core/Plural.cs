using System.Globalization;

namespace Tumbleroo.Core;

/// <summary>A count with its word, singular for exactly one: "1 TIME", "23 TIMES", "2.5 SECONDS".</summary>
public static class Plural
{
    public static string Of(float count, string one) =>
        count.ToString(CultureInfo.InvariantCulture) + " " + (count == 1f ? one : one + "S");
}
