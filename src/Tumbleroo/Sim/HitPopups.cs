using Tumbleroo.Core;
using Tumbleroo.Platform.UI;

namespace Tumbleroo.Sim;

/// <summary>
/// Short texts where the crash happens: the points of a hit worth showing ("+45"), "BONE BROKEN!"
/// with the part, and the flip count. At most four stand at once (a new one takes the oldest place);
/// each rises a little and fades in real time, so slow motion does not hold it. They are world
/// texts drawn over the map and under the screen's controls, and only in play: the menu's
/// demonstration has no in-game screen and shows none.
/// </summary>
public sealed class HitPopups : SceneSingleton<HitPopups>
{
    public const int Slots = 4;
    /// <summary>A hit shows its points from this many up.</summary>
    public const int ShownFrom = 10;
    const float LifeSeconds = 1.1f;
    /// <summary>Text height and rise as shares of the view's height: the same on screen however close the camera is.</summary>
    const float Height = 0.045f, Rise = 0.07f;
    /// <summary>Over the map's pieces and the body, under nothing of the world.</summary>
    const int Order = 30000;

    static readonly Color ScoreColor = new(1f, 0.86f, 0.2f), BoneColor = new(1f, 0.35f, 0.3f), FlipColor = new(0.45f, 0.9f, 1f);

    static readonly Dictionary<string, string> BoneTexts = new()
    {
        ["head"] = "HEAD", ["spine"] = "BACK", ["spine (1)"] = "BACK", ["spine (2)"] = "NECK",
        ["hand R1"] = "RIGHT UPPER ARM", ["hand R2"] = "RIGHT FOREARM", ["hand L1"] = "LEFT UPPER ARM", ["hand L2"] = "LEFT FOREARM",
        ["leg R1"] = "RIGHT THIGH", ["leg R2"] = "RIGHT SHIN", ["leg L1"] = "LEFT THIGH", ["leg L2"] = "LEFT SHIN",
        ["foot R"] = "RIGHT FOOT", ["foot L"] = "LEFT FOOT",
    };
    static readonly Dictionary<string, string> BoneLines = BoneTexts.ToDictionary(p => p.Key, p => "BONE BROKEN! " + p.Value);
    static readonly NumberText FlipLines = new("", n => n == 1 ? "1 FLIP!" : n + " FLIPS!");

    readonly TextMesh[] labels = new TextMesh[Slots];
    readonly float[] born = new float[Slots];
    readonly Vector3[] from = new Vector3[Slots];
    /// <summary>What a pop-up rides along with (the flip count goes with the body), or null to stay where it was shown.</summary>
    readonly Transform?[] riding = new Transform?[Slots];
    /// <summary>How far each pop-up stands above its place to clear older ones, as a share of the view's height; it only grows, so a text never drops back.</summary>
    readonly float[] lift = new float[Slots];
    readonly int[] byAge = new int[Slots];
    int next;

    /// <summary>A line's width for its letters, in line heights: the bold capitals run about 0.62 a letter.</summary>
    const float LetterWidth = 0.62f, LineGap = 1.12f;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < Slots; i++)
        {
            var go = new GameObject("Popup " + i);
            go.transform.SetParent(transform, false);
            var label = go.AddComponent<TextMesh>();
            label.sortingOrder = Order;
            labels[i] = label;
            go.SetActive(false);
        }
    }

    /// <summary>How many pop-ups stand now.</summary>
    public int Showing => labels.Count(l => l.gameObject.activeSelf);

    /// <summary>The boxes the standing texts take in the world (centre and size), for checking they stay apart.</summary>
    public IEnumerable<(Vector2 centre, Vector2 size)> Boxes => labels.Where(l => l.gameObject.activeSelf)
        .Select(l => (l.transform.position.ToV2(), Size(l)));

    static Vector2 Size(TextMesh label) => new(label.text.Length * LetterWidth * label.characterSize, label.characterSize);

    /// <summary>The texts standing now, oldest place first.</summary>
    public IEnumerable<string> Texts => labels.Where(l => l.gameObject.activeSelf).Select(l => l.text);

    public void Score(int points, Vector3 at)
    {
        if (points >= ShownFrom) Show(NumberText.Plus.Of(points), at, ScoreColor);
    }

    public void BoneBroken(string part, Vector3 at) =>
        Show(BoneLines.TryGetValue(part, out var line) ? line : "BONE BROKEN!", at, BoneColor);

    /// <summary>The flip count, riding above the body that turned.</summary>
    public void Flip(int count, Transform body) => Show(FlipLines.Of(count), body.position, FlipColor, body);

    void Show(string text, Vector3 at, Color color, Transform? ride = null)
    {
        int i = next;
        next = (next + 1) % Slots;
        var label = labels[i];
        label.text = text;
        label.color = color;
        var start = at with { Z = 0f };
        lift[i] = 0f;
        riding[i] = ride;
        from[i] = ride != null ? new Vector3(0f, ViewHeight * Height * 2f, 0f) : start;
        born[i] = Time.unscaledTime;
        label.transform.position = Anchor(i);
        label.characterSize = ViewHeight * Height;
        label.gameObject.SetActive(true);
        Layout();
    }

    /// <summary>Where pop-up <paramref name="i"/> stands before it rises: its place, or above what it rides with (where that was last, once it is gone).</summary>
    Vector3 Anchor(int i)
    {
        var ride = riding[i];
        if (ride == null) return from[i];
        if (ride.gameObject.IsAlive()) return (ride.position with { Z = 0f }) + from[i];
        riding[i] = null;
        // Stays where it last stood.
        from[i] = labels[i].transform.position - new Vector3(0f, ViewHeight * Rise * (Time.unscaledTime - born[i]) / LifeSeconds, 0f);
        return from[i];
    }

    /// <summary>
    /// A text's centre moved in so the whole line shows: a break near the screen's edge (or a long
    /// part name on a narrow window) would otherwise run off it.
    /// </summary>
    static float InsideView(float x, float width)
    {
        if (Camera.main is not { } cam) return x;
        float half = cam.orthographicSize * cam.aspect, margin = cam.orthographicSize * 0.04f;
        float left = cam.transform.position.X - half + margin + width / 2f, right = cam.transform.position.X + half - margin - width / 2f;
        return left > right ? cam.transform.position.X : Math.Clamp(x, left, right);
    }

    /// <summary>World units across the main camera's height.</summary>
    static float ViewHeight => Camera.main is { } cam ? 2f * cam.orthographicSize : 10f;

    protected override void Update()
    {
        float now = Time.unscaledTime;
        float view = ViewHeight;
        for (int i = 0; i < Slots; i++)
        {
            var label = labels[i];
            if (!label.gameObject.activeSelf) continue;
            float t = (now - born[i]) / LifeSeconds;
            if (t >= 1f)
            {
                label.gameObject.SetActive(false);
                continue;
            }
            label.characterSize = view * Height;
            label.color = label.color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
            label.outline = new Color(0f, 0f, 0f, 0.8f);
        }
        Layout();
    }

    /// <summary>
    /// Places the standing texts again in the view's own measure, oldest first: each keeps its place
    /// and the newer ones climb over it, so zooming, riding and rising never push two together.
    /// </summary>
    void Layout()
    {
        float now = Time.unscaledTime;
        float view = ViewHeight;
        int standing = 0;
        for (int i = 0; i < Slots; i++)
        {
            if (!labels[i].gameObject.activeSelf) continue;
            int at = standing++;
            while (at > 0 && born[byAge[at - 1]] > born[i]) { byAge[at] = byAge[at - 1]; at--; }
            byAge[at] = i;
        }
        for (int n = 0; n < standing; n++)
        {
            int i = byAge[n];
            var label = labels[i];
            float t = (now - born[i]) / LifeSeconds;
            var place = Anchor(i) + new Vector3(0f, view * (Rise * t + lift[i]), 0f);
            var size = Size(label);
            place.X = InsideView(place.X, size.X);
            for (int pass = 0; pass < standing; pass++)
            {
                bool clear = true;
                for (int m = 0; m < n; m++)
                {
                    var older = labels[byAge[m]];
                    var o = older.transform.position;
                    var os = Size(older);
                    float gap = (size.Y + os.Y) / 2f * LineGap;
                    if (MathF.Abs(place.X - o.X) >= (size.X + os.X) / 2f || MathF.Abs(place.Y - o.Y) >= gap) continue;
                    float up = o.Y + gap - place.Y;
                    place.Y += up;
                    lift[i] += up / view;
                    clear = false;
                }
                if (clear) break;
            }
            label.transform.position = place;
        }
    }
}
