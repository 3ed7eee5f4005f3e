using Tumbleroo.Content.UI;
using Tumbleroo.Data;
using Tumbleroo.Shop;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Content.Art;

/// <summary>
/// Draws each map's card picture from the map itself, framed as the map preview frames it, at the
/// size the card shows it in this window. Only the cards near the one in view are pictured: the
/// map last chosen and its neighbours first, then whichever the player scrolls towards. A map's art
/// is painted on worker threads, so the menu keeps moving, and let go again once its pictures are
/// taken; the play scene paints what it needs. Pictures are kept for the whole run under
/// "Art/MapPictures/&lt;index&gt;". Without a window to draw with, the cards keep their plans.
/// </summary>
public sealed class MapPictures : MonoBehaviour
{
    const string Folder = "Art/MapPictures/";
    /// <summary>The preview frames a map for a 16:9 screen; a card keeps the same width in view.</summary>
    const float PreviewAspect = 16f / 9f;
    /// <summary>Cards either side of the one in view pictured before the player reaches them (the neighbours peek in).</summary>
    public const int Reach = 1;
    static readonly Color Sky = MapPalette.Sky;

    public SelectMapManager? maps;

    static bool startReclaimed;

    // Map art painted for the pictures, let go once no picture is waiting.
    readonly HashSet<Texture2D> painted = new();
    // Cards whose map cannot be pictured: they keep their plans and are not tried again.
    readonly HashSet<int> failed = new();

    public static Sprite? Drawn(int index) => Resources.Load<Sprite>(Folder + index);

    /// <summary>The next card to picture: the nearest to the one in view, within reach, not yet done; -1 when none is.</summary>
    public static int Next(int shown, int count, Func<int, bool> done)
    {
        for (int d = 0; d <= Reach; d++)
        {
            if (shown - d >= 0 && shown - d < count && !done(shown - d)) return shown - d;
            if (d > 0 && shown + d >= 0 && shown + d < count && !done(shown + d)) return shown + d;
        }
        return -1;
    }

    int wantedWidth;
    Func<int, bool>? done;
    // The pictures as registered, read once: the idle check runs every frame and must not allocate.
    Sprite?[] pictures = Array.Empty<Sprite?>();

    /// <summary>Pictured at the size wanted now, or not to be pictured at all.</summary>
    bool Done(int card) => failed.Contains(card) || pictures[card]?.texture.width == wantedWidth;

    protected override void Start()
    {
        if (Engine.Current.WorldCapture == null || !maps.IsAlive()) return;
        StartCoroutine(DrawNear());
    }

    protected override void OnDestroy() => Unpaint();

    IEnumerator DrawNear()
    {
        var controllers = MapControllers.Instance;
        int count = controllers.MapInstance.Count;
        var snap = maps!.btnMaps?.transform.parent?.gameObject.GetComponent<ScrollSnap>();
        var canvas = maps.GetComponentInParent<Canvas>();
        done ??= Done;
        pictures = Enumerable.Range(0, count).Select(Drawn).ToArray();
        while (maps.IsAlive())
        {
            var (w, h) = MapCardView.PictureSize(canvas?.scaleFactor ?? 1f);
            wantedWidth = w;
            // Until the list is open it shows the map last chosen, where it will open.
            int shown = snap.IsAlive() && snap.gameObject.activeInHierarchy && snap.PageCount > 0 ? snap.TargetPage : StorageLocal.Instance.GetIdexMapIsChoosed();
            int i = Next(shown, count, done);
            if (i < 0)
            {
                Unpaint();
                yield return null;
                continue;
            }
            var map = controllers.MapInstance[i];
            if (!Frame(map, w, h, out var view))
            {
                failed.Add(i);
                continue;
            }
            var pending = Needed(map, view);
            painted.UnionWith(pending);
            if (pending.Count > 0)
            {
                var painting = Task.Run(() => Parallel.ForEach(pending, t => t.Prepare()));
                while (!painting.IsCompleted) yield return null;
                if (painting.IsFaulted)
                {
                    Debug.LogError($"The picture of map {i} could not be painted: {painting.Exception!.GetBaseException().Message}");
                    failed.Add(i);
                    continue;
                }
            }
            var sprite = Capture(map, view, i, canvas?.scaleFactor ?? 1f);
            controllers.SetDefault();
            if (sprite == null)
            {
                failed.Add(i);
                continue;
            }
            Engine.Current.Resources.Register(Folder + i, sprite);
            var replaced = pictures[i];
            pictures[i] = sprite;
            if (!maps.IsAlive()) yield break;
            if (i < maps.imgMaps.Length) maps.imgMaps[i] = sprite;
            if (i < maps.btnsChooseMap.Length && maps.btnsChooseMap[i].IsAlive()) maps.btnsChooseMap[i].SetImageMap(sprite);
            // A picture taken at another window size, now shown nowhere.
            replaced?.texture.Discard();
            yield return null;
        }
    }

    void Unpaint()
    {
        if (painted.Count == 0) return;
        foreach (var t in painted) t.Unpaint();
        painted.Clear();
        // The first pictures end the start's painting: its garbage goes back once, in one go. Later
        // batches (the player scrolling) only trim the GL driver's freed copies of the art.
        if (startReclaimed) MemoryReclaim.TrimNative();
        else MemoryReclaim.Collect();
        startReclaimed = true;
    }

    static bool Frame(GameObject map, int w, int h, out CameraView view)
    {
        view = null!;
        var config = map.GetComponent<MapConfigScript>();
        if (config == null || config._Center == null) return false;
        // The centre is read with the map where the play scene puts it, at the origin.
        view = new CameraView
        {
            center = config._Center.position.ToV2() - map.transform.position.ToV2(),
            orthographicSize = config.sizeCam * PreviewAspect * h / w,
            screenWidth = w,
            screenHeight = h,
        };
        return true;
    }

    /// <summary>The map's pictures that are still to be painted.</summary>
    static List<Texture2D> Needed(GameObject map, CameraView view)
    {
        var collector = new TextureCollector { Width = view.screenWidth, Height = view.screenHeight };
        Shown(map, () => Engine.Current.Rendering.DrawWorld(collector, view, map.transform));
        return collector.textures.Where(t => t.isPending).ToList();
    }

    static Sprite? Capture(GameObject map, CameraView view, int index, float scale)
    {
        Texture2D? texture = null;
        Shown(map, () => texture = Engine.Current.WorldCapture!.Capture(map.transform, view, Sky, $"map picture {index}"));
        return texture == null ? null : new Sprite(texture, scale * 100f);
    }

    /// <summary>
    /// The map switched on where the play scene puts it (its backdrop's parallax is reckoned from the
    /// origin) for one call, and off again before any physics step can touch it.
    /// </summary>
    static void Shown(GameObject map, Action draw)
    {
        var parked = map.transform.position;
        map.transform.position = Vector3.Zero;
        map.SetActive(true);
        draw();
        map.SetActive(false);
        map.transform.position = parked;
    }
}
