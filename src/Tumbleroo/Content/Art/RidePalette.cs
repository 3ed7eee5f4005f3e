namespace Tumbleroo.Content.Art;

/// <summary>
/// The rides' colours: the metals, rubber, glass and lamps they share, then one palette per ride. The
/// rides' painters name colours from here only, so a ride is recoloured in one place.
/// </summary>
public static class RidePalette
{
    public static readonly Color Rubber = Color.FromHex("#35303F"), Steel = Color.FromHex("#AEB7C6"), Chrome = Color.FromHex("#E4E9F0"),
        Dark = Color.FromHex("#4A4556"), Glass = Color.FromHex("#A9DCF5"), Lamp = Color.FromHex("#FFE27A"), Tail = Color.FromHex("#FF5A4E");

    /// <summary>Near-black plastic of grips, spoilers, trims and cockpits.</summary>
    public static readonly Color Trim = Color.FromHex("#2E2A36");
    /// <summary>Dark padding of saddles and seats.</summary>
    public static readonly Color Padding = Color.FromHex("#35303F");
    /// <summary>Brown seat leather.</summary>
    public static readonly Color Leather = Color.FromHex("#5A4A3E");
    /// <summary>The yellow of stickers, stripes and bright hubs.</summary>
    public static readonly Color Sun = Color.FromHex("#FFD23F");
    public static readonly Color Tangerine = Color.FromHex("#FF8A3D");
    /// <summary>The blue of the sport bike and the truck.</summary>
    public static readonly Color Racing = Color.FromHex("#2F7BEF");

    /// <summary>Colours only the vehicle cards use: the rim of a card's tyre, tinted glass, the on-foot card's trainers and speed lines.</summary>
    public static readonly Color IconRim = Color.FromHex("#C9D0DB"), IconGlass = Color.FromHex("#9ED3F0"), Sole = Color.FromHex("#F7F4EC"),
        SpeedLines = Color.FromHex("#8FB8E8");
}

public static class ShopCartPalette
{
    public static readonly Color Body = Color.FromHex("#E84A5F"), Basket = Color.FromHex("#DDE6F2");
}

public static class ChairPalette
{
    public static readonly Color Cushion = Color.FromHex("#3E8EDE"), Piping = Color.FromHex("#6FB2F2");
}

public static class ScooterPalette
{
    public static readonly Color Body = Color.FromHex("#29C4A9");
}

public static class BedPalette
{
    public static readonly Color Wood = Color.FromHex("#B9774A"), Mattress = Color.FromHex("#F4F1F8"), Buttons = Color.FromHex("#C9C2D6"),
        Blanket = Color.FromHex("#3F7FE0"), BlanketStripe = Color.FromHex("#79B1F5");
}

public static class SkatePalette
{
    public static readonly Color Wheel = Color.FromHex("#FFD23F"), Hub = Color.FromHex("#FFF3C4"), Deck = Color.FromHex("#FF6B3D"),
        Grip = Color.FromHex("#3A3344");
}

public static class BikePalette
{
    public static readonly Color Frame = Color.FromHex("#E8403A");
}

public static class SportBikePalette
{
    public static readonly Color Body = RidePalette.Racing, Engine = Color.FromHex("#5A5566");
}

public static class JeepPalette
{
    public static readonly Color Body = Color.FromHex("#6E9E3A"), Hub = Color.FromHex("#D9DEE6"), RollBar = Color.FromHex("#3C3A44");
}

public static class SportCarPalette
{
    public static readonly Color Body = Color.FromHex("#F0343C");
}

public static class TruckPalette
{
    public static readonly Color Cab = RidePalette.Racing, Cargo = Color.FromHex("#F2F0EA");
}

public static class BulldozerPalette
{
    public static readonly Color Body = Color.FromHex("#FFC21F"), Track = Color.FromHex("#3A3542"), Blade = Color.FromHex("#8C94A3"),
        Roller = Color.FromHex("#4A4556");
}
