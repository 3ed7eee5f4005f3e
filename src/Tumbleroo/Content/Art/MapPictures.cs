using Tumbleroo.Content.UI;
using Tumbleroo.Data;
using Tumbleroo.Shop;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Content.Art;

/// <summary>
/// Draws each map's card picture from the map itself, framed as the map preview frames it. A map's
/// art is painted on worker threads first, so the menu keeps moving; the map last chosen and its
/// neighbours come first. Pictures are kept for the whole run under "Art/MapPictures/&lt;index&gt;".
/// Without a window to draw with, the cards keep their plain frames.
/// </summary>
public sealed class MapPictures : MonoBehaviour
{
    const string Folder = "Art/MapPictures/";
    /// <summary>The preview frames a map for a 16:9 screen; a card keeps the same width in view.</summary>
    const float PreviewAspect = 16f / 9f;
    static readonly Color Sky = Color.FromHex("#9BD3F2");

    public SelectMapManager? maps;

    public static Sprite? Drawn(int index) => Resources.Load<Sprite>(Folder + index);

    protected override void Start()
    {
        if (Engine.Current.WorldCapture == null || !maps.IsAlive()) return;
        StartCoroutine(DrawMissing());
    }

    IEnumerator DrawMissing()
    {
        var controllers = MapControllers.Instance;
        int count = controllers.MapInstance.Count, first = StorageLocal.Instance.GetIdexMapIsChoosed();
        foreach (int i in Enumerable.Range(0, count).OrderBy(i => Math.Abs(i - first)))
        {
            if (Drawn(i) != null) continue;
            var map = controllers.MapInstance[i];
            if (!Frame(map, out var view)) continue;
            var pending = Needed(map, view);
            if (pending.Count > 0)
            {
                var painting = Task.Run(() => Parallel.ForEach(pending, t => t.Prepare()));
                while (!painting.IsCompleted) yield return null;
                if (painting.IsFaulted)
                {
                    Debug.LogError($"The picture of map {i} could not be painted: {painting.Exception!.GetBaseException().Message}");
                    continue;
                }
            }
            var sprite = Capture(map, view, i);
            controllers.SetDefault();
            if (sprite == null) continue;
            Engine.Current.Resources.Register(Folder + i, sprite);
            if (!maps.IsAlive()) yield break;
            if (i < maps.imgMaps.Length) maps.imgMaps[i] = sprite;
            if (i < maps.btnsChooseMap.Length && maps.btnsChooseMap[i].IsAlive()) maps.btnsChooseMap[i].SetImageMap(sprite);
            yield return null;
        }
    }

    static bool Frame(GameObject map, out CameraView view)
    {
        view = null!;
        var config = map.GetComponent<MapConfigScript>();
        if (config == null || config._Center == null) return false;
        int w = MapCardView.PictureTextureWidth, h = MapCardView.PictureTextureHeight;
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

    static Sprite? Capture(GameObject map, CameraView view, int index)
    {
        Texture2D? texture = null;
        Shown(map, () => texture = Engine.Current.WorldCapture!.Capture(map.transform, view, Sky, $"map picture {index}"));
        return texture == null ? null : new Sprite(texture, MapCardView.PictureDensity * 100f);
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
