using Tumbleroo.Services;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>The services' dialogs in the kit's style: the no-connection notice and the rating prompt.</summary>
public static class ServiceDialogs
{
    public static readonly Prefab NotConnect = new("UINotConnectInternet", BuildNotConnect);
    public static readonly Prefab Rate = new("UIRate", BuildRate);

    /// <summary>The templates a scene's dialog manager needs for them.</summary>
    public static UITemplate[] Templates() => new[]
    {
        UITemplate.Of<UINotConnectInternet>(NotConnect),
        UITemplate.Of<UIRate>(Rate),
    };

    public const int Stars = 5;

    static GameObject BuildNotConnect()
    {
        var go = UIKitDialogs.DialogRoot<UINotConnectInternet>("UINotConnectInternet", "NO VIDEO", new Vector2(620, 400), Blue, out var frame);
        frame.close.onClick.AddListener(UINotConnectInternet.Hide);
        var icon = Element(frame.content.transform, "Icon", new Vector2(0, -6), new Vector2(84, 84), new Vector2(0.5f, 1));
        icon.pivot = new Vector2(0.5f, 1);
        Picture(Stretched(icon.transform, "Disc"), UIArt.Disc, Blue.face);
        Picture(Stretched(icon.transform, "Video", 18, 18, 18, 18), PlayIcons.Video, Color.white);
        var body = Label(frame.content.transform, "No video is ready right now. Check your connection and try again in a moment.", 27, Ink);
        body.rectTransform.Stretch(10, 96, 10, 92);
        body.wrap = true;
        body.lineSpacing = 1.25f;
        var ok = PrimaryButton(frame.content.transform, "OK", new Vector2(0, 6), new Vector2(220, 82), new Vector2(0.5f, 0));
        ok.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        ok.gameObject.AddComponent<UIBtnNotConnectInternetBtnOk>();
        return go;
    }

    static GameObject BuildRate()
    {
        var go = UIKitDialogs.DialogRoot<UIRate>("UIRate", "ENJOYING TUMBLEROO?", new Vector2(720, 460), Orange, out var frame);
        var content = frame.content.transform;
        var rate = content.gameObject.AddComponent<UIRateCanvas>();
        rate.url = ServiceSettings.Load().storeUrl;
        frame.close.onClick.AddListener(UIRate.Hide);

        var ask = Label(content, "How many stars would you give it?", 28, Ink);
        ask.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(600, 44));
        ask.rectTransform.pivot = new Vector2(0.5f, 1);

        var stars = new Button?[Stars];
        const float size = 92, gap = 16;
        for (int i = 0; i < Stars; i++)
        {
            float x = (i - (Stars - 1) / 2f) * (size + gap);
            var holder = Element(content, "Star" + (i + 1), new Vector2(x, 28), new Vector2(size, size));
            Picture(Element(holder.transform, "Outline", new Vector2(0, -3), new Vector2(size, size)), UIArt.Star, Orange.lip);
            Picture(Element(holder.transform, "Empty", Vector2.Zero, new Vector2(size - 8, size - 8)), UIArt.Star, UIPalette.Well);
            var fill = Picture(Element(holder.transform, "Fill", Vector2.Zero, new Vector2(size - 8, size - 8)), UIArt.Star, Yellow.face, raycast: true);
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            fill.fillAmount = 0f;
            var button = fill.gameObject.AddComponent<Button>();
            int id = i;
            button.onClick.AddListener(() => rate.click(id));
            stars[i] = button;
        }

        rate.btnLater = CandyButton(content, "LATER", Gray, new Vector2(-220, 6), new Vector2(190, 76), new Vector2(0.5f, 0));
        rate.btnSkip = CandyButton(content, "NO THANKS", Red, new Vector2(0, 6), new Vector2(210, 76), new Vector2(0.5f, 0));
        rate.btnRate = CandyButton(content, "RATE", Green, new Vector2(220, 6), new Vector2(190, 76), new Vector2(0.5f, 0));
        foreach (var b in new[] { rate.btnLater, rate.btnSkip, rate.btnRate }) b.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        rate.BtnStars = stars;
        return go;
    }
}
