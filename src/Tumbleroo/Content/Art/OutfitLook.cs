using Tumbleroo.Data;

namespace Tumbleroo.Content.Art;

/// <summary>How an outfit dresses one kind of body part: what fills it, and details drawn on top.</summary>
public sealed record PartLook(Func<PartCanvas, Paint> Fill, Action<PartCanvas>? Detail = null)
{
    public static implicit operator PartLook(Color c) => new(_ => c);

    public PartLook With(Action<PartCanvas> detail) => this with { Detail = Detail + detail };
}

/// <summary>
/// An outfit set: its shop name and price and how it paints each kind of part. Left and right pieces
/// share a look; the far ones come out darker on their own.
/// </summary>
public sealed class OutfitLook
{
    public required TYPESKINS Kind { get; init; }
    public required string Name { get; init; }
    public required int Cost { get; init; }

    /// <summary>Draws the whole head: skin, face, and whatever covers it.</summary>
    public required Action<PartCanvas> Head { get; init; }

    public required PartLook Chest { get; init; }
    public required PartLook Belly { get; init; }
    public required PartLook Hips { get; init; }
    public required PartLook UpperArm { get; init; }
    public required PartLook Forearm { get; init; }
    public required PartLook Hand { get; init; }
    public required PartLook Thigh { get; init; }
    public required PartLook Shin { get; init; }
    public required PartLook Foot { get; init; }

    /// <summary>Sole colour of the shoes.</summary>
    public Color Sole { get; init; } = ArtStyle.Sole;

    public PartLook For(TYPESKINSCOMPONENT slot) => slot switch
    {
        TYPESKINSCOMPONENT.SPINE2 => Chest,
        TYPESKINSCOMPONENT.SPINE1 => Belly,
        TYPESKINSCOMPONENT.SPINE => Hips,
        TYPESKINSCOMPONENT.HR1 or TYPESKINSCOMPONENT.HL1 => UpperArm,
        TYPESKINSCOMPONENT.HR2 or TYPESKINSCOMPONENT.HL2 => Forearm,
        TYPESKINSCOMPONENT.LR1 or TYPESKINSCOMPONENT.LL1 => Thigh,
        TYPESKINSCOMPONENT.LR2 or TYPESKINSCOMPONENT.LL2 => Shin,
        TYPESKINSCOMPONENT.F1 or TYPESKINSCOMPONENT.F2 => Foot,
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "the head is drawn by its own painter"),
    };
}
