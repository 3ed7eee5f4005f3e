namespace Tumbleroo.Content.UI;

/// <summary>
/// Where each body part sits in the replay receipt's figure: a front-on stickman 168 px tall, centred
/// on (0, 0), the right side on the right. The game's own art is a side view whose limbs lie over one
/// another, which made the figure a heap of overlapping counts.
/// </summary>
public static class ReceiptFigure
{
    static readonly Dictionary<string, (Vector2 at, Vector2 size)> Right = new()
    {
        ["head"] = (new(0, 69), new(30, 30)),
        ["spine (2)"] = (new(0, 40), new(44, 24)),
        ["spine (1)"] = (new(0, 17), new(38, 18)),
        ["spine"] = (new(0, -3), new(44, 18)),
        ["hand R1"] = (new(34, 36), new(18, 32)),
        ["hand R2"] = (new(40, 2), new(18, 32)),
        ["leg R1"] = (new(13, -28), new(24, 28)),
        ["leg R2"] = (new(14, -57), new(22, 26)),
        ["foot R"] = (new(21, -78), new(30, 12)),
    };

    /// <summary>The centre and size of a part's box; left parts mirror the right ones.</summary>
    public static (Vector2 at, Vector2 size) Place(string part)
    {
        if (Right.TryGetValue(part, out var place)) return place;
        if (part.Contains(" L", StringComparison.Ordinal) && Right.TryGetValue(part.Replace(" L", " R", StringComparison.Ordinal), out var mirror))
            return (new Vector2(-mirror.at.X, mirror.at.Y), mirror.size);
        throw new ArgumentException($"the receipt's figure has no place for body part '{part}'", nameof(part));
    }
}
