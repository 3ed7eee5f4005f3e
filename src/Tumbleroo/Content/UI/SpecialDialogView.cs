using Tumbleroo.Content.Art;
using Tumbleroo.Sim.Skills;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The special dialog in the kit's style: two skill cards side by side, each a picture of what it
/// rains with a video button under it, and the frame's close control.
/// </summary>
public static class SpecialDialogView
{
    public static readonly Prefab Template = new("UISpecial", Build);

    const float CardWidth = 360, CardHeight = 330, Gap = 28;

    static GameObject Build()
    {
        var go = UIKitDialogs.DialogRoot<UISpecial>("UISpecial", "SPECIAL SKILL", new Vector2(860, 540), Purple, out var frame);
        var content = frame.content.transform;
        content.gameObject.AddComponent<UISpecialCanvas>();
        frame.close.gameObject.AddComponent<UISpecialBtnX>();

        var ask = Label(content, "Watch a video and let the sky fall on him!", 28, Ink);
        ask.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(760, 40));
        ask.rectTransform.pivot = new Vector2(0.5f, 1);

        var stone = Card(content, "btnStone", "METEOR SHOWER", Orange, -(CardWidth + Gap) / 2, SkillArt.Meteor(), meteors: true);
        stone.gameObject.AddComponent<UISpecialBtnStone>();
        var knife = Card(content, "btnKnife", "ARROW RAIN", Blue, (CardWidth + Gap) / 2, SkillArt.Knife(), meteors: false);
        knife.gameObject.AddComponent<UISpecialBtnKnife>();
        return go;
    }

    /// <summary>A well with the skill's picture, its coin reward and a video button; answers the button.</summary>
    static Button Card(Transform parent, string name, string title, Candy candy, float x, Sprite picture, bool meteors)
    {
        var well = Well(parent, name + " card", new Vector2(x, 4), new Vector2(CardWidth, CardHeight), new Vector2(0.5f, 0));
        well.pivot = new Vector2(0.5f, 0);
        var head = Label(well.transform, title, 30, candy.lip);
        head.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(CardWidth - 24, 40));
        head.rectTransform.pivot = new Vector2(0.5f, 1);

        // Three of what falls, tilted as they fall: meteors slanting, knives point down.
        var sky = Element(well.transform, "Picture", new Vector2(0, 26), new Vector2(CardWidth - 40, 130));
        Rounded(Stretched(sky.transform, "Sky"), meteors ? Color.FromHex("#3B2A4F") : Color.FromHex("#2C3E63"), 16);
        for (int i = 0; i < 3; i++)
        {
            float px = (i - 1) * 92f, py = i == 1 ? 8f : -8f;
            if (meteors)
            {
                // The trail: embers thinning out behind it, up and back the way it came.
                for (int k = 4; k >= 1; k--)
                {
                    float d = 14f + k * 13f, r = 46f - k * 7f;
                    var ember = Element(sky.transform, $"Trail {i}.{k}", new Vector2(px - d, py + d), new Vector2(r, r));
                    Picture(ember, UIArt.Disc, Color.FromHex(k > 2 ? "#FF7A2A" : "#FFC24A").WithAlpha(0.62f - k * 0.1f));
                }
            }
            var item = Element(sky.transform, "Fall " + i, new Vector2(px, py), meteors ? new Vector2(78, 78) : new Vector2(104, 27));
            item.transform.localRotationZ = meteors ? 0f : 90f;
            Picture(item, picture, Color.white).preserveAspect = true;
        }

        var pay = Label(well.transform, "+500 a hit", 24, Ink);
        pay.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(CardWidth - 24, 28));
        pay.rectTransform.pivot = new Vector2(0.5f, 0);

        var button = CandyButton(well.transform, "WATCH", candy, new Vector2(0, 14), new Vector2(250, 80), new Vector2(0.5f, 0), PlayIcons.Video);
        button.name = name;
        button.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        return button;
    }
}
