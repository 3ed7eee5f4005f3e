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
    int next;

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
        // Above any pop-up still standing close by, so two at one place stay readable.
        float line = ViewHeight * Height * 1.15f;
        var start = at with { Z = 0f };
        for (int tries = 0; tries < Slots; tries++)
        {
            bool clear = true;
            for (int k = 0; k < Slots; k++)
            {
                if (k == i || !labels[k].gameObject.activeSelf) continue;
                var p = labels[k].transform.position;
                if (MathF.Abs(p.Y - start.Y) < line && MathF.Abs(p.X - start.X) < line * 6f)
                {
                    start.Y = p.Y + line;
                    clear = false;
                }
            }
            if (clear) break;
        }
        riding[i] = ride;
        from[i] = ride != null ? new Vector3(0f, ViewHeight * Height * 2f, 0f) : start;
        born[i] = Time.unscaledTime;
        label.transform.position = Anchor(i);
        label.characterSize = ViewHeight * Height;
        label.gameObject.SetActive(true);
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
            label.transform.position = Anchor(i) + new Vector3(0f, view * Rise * t, 0f);
            label.color = label.color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
            label.outline = new Color(0f, 0f, 0f, 0.8f);
        }
    }
}
