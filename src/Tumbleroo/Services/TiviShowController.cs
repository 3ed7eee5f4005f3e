using Tumbleroo.Data;
using Tumbleroo.Shop;
using Tumbleroo.Sim.Slowmotion;
using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>
/// The TV preview on map selection: the map in the middle of the list plays on a small screen, and
/// its try control plays that map once, locked or not, after a rewarded video. A try pays no coins
/// and returns to the menu; it never unlocks the map.
/// </summary>
public sealed class TiviShowController : MonoBehaviour
{
    public const float FadeSeconds = 0.25f;
    /// <summary>Real seconds between stopping the music and loading the try.</summary>
    public const float TryDelay = 0.5f;

    public GameObject?[] TiviShowObj = Array.Empty<GameObject?>();
    public Button? BtnTry;
    int _idex;
    public Image? ImgVideo;
    Coroutine? fade;

    public int idex
    {
        get => _idex;
        set => _idex = value;
    }

    protected override void Start() => BtnTry?.onClick.AddListener(ClickTry);

    public void ShowTivi(int index)
    {
        idex = index;
        foreach (var preview in TiviShowObj)
        {
            if (preview == null) continue;
            var image = preview.GetComponentInChildren<Image>(includeInactive: true);
            if (image != null) image.color = Color.white;
            preview.SetActive(false);
        }
        var shown = TiviShowObj[idex]!;
        ImgVideo = shown.GetComponentInChildren<Image>(includeInactive: true);
        // The list's picture of the map is the freshest one: it is replaced once the map has been drawn.
        var maps = SelectMapManager.Instance;
        if (ImgVideo != null && maps != null && idex < maps.imgMaps.Length && maps.imgMaps[idex] != null) ImgVideo.sprite = maps.imgMaps[idex];
        if (ImgVideo != null) ImgVideo.color = new Color(1, 1, 1, 0);
        shown.SetActive(true);
        var runner = _monoBehavior.instance;
        if (fade != null) runner.StopCoroutine(fade);
        fade = ImgVideo != null ? runner.StartCoroutine(FadeTo(ImgVideo, 1f, FadeSeconds)) : null;
    }

    static IEnumerator FadeTo(Image image, float target, float duration)
    {
        float a0 = image.color.a, t = 0f;
        image.color = new Color(1, 1, 1, a0);
        while (true)
        {
            yield return null;
            if (!image.IsAlive()) yield break;
            t += Time.unscaledDeltaTime / duration;
            if (t >= 1f)
            {
                image.color = Color.white;
                yield break;
            }
            image.color = new Color(1, 1, 1, a0 + (target - a0) * t);
        }
    }

    public void ClickTry()
    {
        var ads = AdNetworkManager.Instance;
        if (!ads.IsRewaredVideoReady())
        {
            UINotConnectInternet.Show();
            return;
        }
        ads.ShowRewardedVideoButtonClicked(OnVideo);
    }

    void OnVideo(bool earned)
    {
        if (!earned) return;
        StorageLocal.Instance.isTry = true;
        StorageLocal.Instance.SetIdexMapIsChoosed(idex);
        BadLogic.nameMap = idex;
        _monoBehavior.instance.StartCoroutine(PlayTry());
    }

    static IEnumerator PlayTry()
    {
        SoundMusicManager.Instance?.StopAudio();
        yield return new WaitForSecondsRealtime(TryDelay);
        SlowmotionManager.instance.StopSlowmotion();
        GameManager.instance.LoadLevel("TEST", true);
    }
}
