using System.Globalization;

namespace Tumbleroo.Platform.UI;

/// <summary>
/// The texts of whole numbers, each made once and kept: a pop-up that shows the points of every hit
/// then shows a number it has shown before without making a new string. Numbers from 0 to
/// <see cref="Kept"/> - 1 are kept (in blocks, made when first needed); others are made each time.
/// Safe from any thread: two threads may make the same text at once, and one of them is kept.
/// </summary>
public sealed class NumberText
{
    public const int Kept = 1 << 17;
    const int BlockBits = 10, BlockSize = 1 << BlockBits;

    /// <summary>"+1234", an amount won.</summary>
    public static readonly NumberText Plus = new("+");

    readonly string?[]?[] blocks = new string?[Kept / BlockSize][];
    readonly Func<int, string> make;

    /// <param name="prefix">Put before the decimal digits.</param>
    /// <param name="make">Makes a number's text when it is not the prefix and the digits.</param>
    public NumberText(string prefix, Func<int, string>? make = null) =>
        this.make = make ?? (n => prefix + n.ToString(CultureInfo.InvariantCulture));

    public string Of(int value)
    {
        if ((uint)value >= Kept) return make(value);
        ref var block = ref blocks[value >> BlockBits];
        if (block == null) Interlocked.CompareExchange(ref block, new string?[BlockSize], null);
        ref var slot = ref block[value & (BlockSize - 1)];
        return slot ??= make(value);
    }
}
