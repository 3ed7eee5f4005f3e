namespace Tumbleroo.Content.UI;

/// <summary>The kit's colours: bright candy faces over darker lips, warm cream panels, dark cocoa text.</summary>
public static class UIPalette
{
    public readonly record struct Candy(Color face, Color lip);

    public static readonly Candy Green = new(Color.FromHex("#63D34F"), Color.FromHex("#2F9A34"));
    public static readonly Candy Blue = new(Color.FromHex("#3FA9FF"), Color.FromHex("#1F6BC8"));
    public static readonly Candy Orange = new(Color.FromHex("#FF9F2E"), Color.FromHex("#D2641A"));
    public static readonly Candy Red = new(Color.FromHex("#FF5B5B"), Color.FromHex("#BE2F3A"));
    public static readonly Candy Purple = new(Color.FromHex("#A36BFF"), Color.FromHex("#6A3CC8"));
    public static readonly Candy Yellow = new(Color.FromHex("#FFD23F"), Color.FromHex("#D99A12"));
    public static readonly Candy Gray = new(Color.FromHex("#B9C2CF"), Color.FromHex("#7D8796"));

    public static readonly Color Cream = Color.FromHex("#FFF7E8");
    public static readonly Color Well = Color.FromHex("#F3E4C8");
    public static readonly Color Ink = Color.FromHex("#4A2E1C");
    public static readonly Color InkSoft = Color.FromHex("#8A6A50");
    public static readonly Color Shadow = new(0.05f, 0.08f, 0.2f, 0.35f);
    public static readonly Color Dim = new(0.04f, 0.06f, 0.16f, 0.62f);
    public static readonly Color Track = new(0.25f, 0.18f, 0.12f, 0.22f);
    public static readonly Color Navy = Color.FromHex("#1E3A6E");
}
