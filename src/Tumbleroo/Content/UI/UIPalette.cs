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

    /// <summary>The coin: rim shadow, rim, face from light to deep, the engraved ring, the star's shade and shine.</summary>
    public static readonly Color CoinShadow = Color.FromHex("#B5740A"), CoinRim = Color.FromHex("#E39A1A"), CoinLight = Color.FromHex("#FFE77A"),
        CoinDeep = Color.FromHex("#FFB22B"), CoinRing = Color.FromHex("#E8A223"), CoinStarShade = Color.FromHex("#D98E12"), CoinStar = Color.FromHex("#FFF4B0");

    /// <summary>The trophy: its edge, plinth edge, gold from light to deep, plinth and star.</summary>
    public static readonly Color CupEdge = Color.FromHex("#8A4B00"), PlinthEdge = Color.FromHex("#3B2416"), CupLight = Color.FromHex("#FFE97A"),
        CupDeep = Color.FromHex("#F0A21C"), Plinth = Color.FromHex("#6B4028"), CupStar = Color.FromHex("#FFF6C8");

    /// <summary>The map panel's backdrop, top to bottom.</summary>
    public static readonly Color BackdropTop = Color.FromHex("#3C82E0"), BackdropBottom = Color.FromHex("#163A7C");

    /// <summary>The power gauge and ring, from no power through half to full.</summary>
    public static readonly Color PowerLow = Color.FromHex("#4FD44A"), PowerMid = Color.FromHex("#FFD23F"), PowerHigh = Color.FromHex("#FF4B3E");

    /// <summary>A finished mission's bar.</summary>
    public static readonly Color MissionDone = Color.FromHex("#8BFF6A");
    /// <summary>The mission dialog's bar face and a stage mark not reached.</summary>
    public static readonly Color MissionBar = Color.FromHex("#2C4F8F"), MarkDark = Color.FromHex("#18284A");

    /// <summary>The vehicle card's stage behind the ride.</summary>
    public static readonly Color CardStage = Color.FromHex("#CFE8FF");

    /// <summary>The screen fade's black and the preloader's night blue.</summary>
    public static readonly Color FadeBlack = Color.FromHex("#0B1330"), Night = Color.FromHex("#1B2A49");

    /// <summary>The logotype's letters and their edge.</summary>
    public static readonly Color TitleFace = Color.FromHex("#FFC83D"), TitleEdge = Color.FromHex("#5A2A00");

    /// <summary>The coin roll's glass well, and the TV preview's body, bezel and dark screen.</summary>
    public static readonly Color RollGlass = Color.FromHex("#2C4F8F"), TvBody = Color.FromHex("#3A2A4E"), TvBezel = Color.FromHex("#17102A"),
        TvScreen = Color.FromHex("#0B1330");
}
