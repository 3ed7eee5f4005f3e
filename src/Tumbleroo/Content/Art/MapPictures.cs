using Tumbleroo.Content.UI;
using Tumbleroo.Shop;
using Tumbleroo.Sim;

namespace Tumbleroo.Content.Art;

/// <summary>
/// Draws each map's card picture from the map itself, framed as the map preview frames it, one map
/// a frame so the menu never stalls. Pictures are kept for the whole run under
/// "Art/MapPictures/&lt;index&gt;". Without a window to draw with, the cards keep their plain frames.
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
        for (int i = 0; i < controllers.MapInstance.Count; i++)
        {
            if (Drawn(i) != null) continue;
            var sprite = Draw(controllers.MapInstance[i], i);
            controllers.SetDefault();
            if (sprite == null) continue;
            Engine.Current.Resources.Register(Folder + i, sprite);
            if (!maps.IsAlive()) yield break;
            if (i < maps!.imgMaps.Length) maps.imgMaps[i] = sprite;
            if (i < maps.btnsChooseMap.Length && maps.btnsChooseMap[i].IsAlive()) maps.btnsChooseMap[i].SetImageMap(sprite);
            yield return null;
        }
    }

    static Sprite? Draw(GameObject map, int index)
    {
        var config = map.GetComponent<MapConfigScript>();
        if (config == null || config._Center == null) return null;
        map.SetActive(true);
        int w = MapCardView.PictureTextureWidth, h = MapCardView.PictureTextureHeight;
        var view = new CameraView
        {
            center = config._Center.position.ToV2(),
            orthographicSize = config.sizeCam * PreviewAspect * h / w,
            screenWidth = w,
            screenHeight = h,
        };
        var texture = Engine.Current.WorldCapture!.Capture(map.transform, view, Sky, $"map picture {index}");
        map.SetActive(false);
        return texture == null ? null : new Sprite(texture, MapCardView.PictureDensity * 100f);
    }
}
