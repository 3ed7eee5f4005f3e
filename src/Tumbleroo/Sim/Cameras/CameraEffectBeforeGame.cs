using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Cameras;

/// <summary>
/// The map preview before a run: zooms the camera out to frame the whole map and back to where it
/// was, in real time so it works while the game is slowed or frozen, and switches the backdrop
/// behind the map (0 normal, 1 special skill, 2 preview). It sits on the camera rig, the object the
/// follow component moves; the camera itself, a child, carries the size and the shake.
/// </summary>
public class CameraEffectBeforeGame : MonoBehaviour
{
    /// <summary>How near the target counts as arrived, in world units.</summary>
    const float ArriveDistance = 0.5f;

    public Camera? cameraMain;
    public float sizeCamOut;
    public float sizeCamIn;
    public Vector3 posZoomOut;
    public Vector3 posZoomIn;
    public bool zoomOut;
    public bool zoomIn;
    public float speedZoom = 100f;
    public CameraFollow2D? followCam;
    public Button? btnZoomOut;
    public Button? btnDone;
    public GameObject?[] backgrounds = Array.Empty<GameObject?>();

    protected override void Awake()
    {
        zoomOut = zoomIn = false;
        btnZoomOut?.onClick.AddListener(StartZoomOut);
        btnDone?.onClick.AddListener(StartZoomIn);
        Show(btnDone, false);
    }

    protected override void OnDestroy()
    {
        btnZoomOut?.onClick.RemoveListener(StartZoomOut);
        btnDone?.onClick.RemoveListener(StartZoomIn);
    }

    public void setInfo(Vector3 posZoomOut, float size)
    {
        this.posZoomOut = new Vector3(posZoomOut.X, posZoomOut.Y, transform.position.Z);
        sizeCamOut = size;
    }

    public void SetOnStartBackground()
    {
        for (int i = 0; i < backgrounds.Length; i++)
            if (backgrounds[i].IsAlive()) backgrounds[i]!.SetActive(i == 0);
    }

    public void SetBackground(int id, bool result)
    {
        foreach (var b in backgrounds)
            if (b.IsAlive()) b.SetActive(false);
        if (result && id >= 0 && id < backgrounds.Length && backgrounds[id].IsAlive()) backgrounds[id]!.SetActive(true);
    }

    public void StartZoomOut()
    {
        GUIManager.Instance?._PanelUIGPLStatus(false);
        PlayerControlManager.Instance?.ModeReivew(false);
        Show(btnZoomOut, false);
        sizeCamIn = CameraSize;
        posZoomIn = transform.position;
        if (followCam != null) followCam.enabled = false;
        zoomOut = true;
        SetBackground(2, true);
    }

    public void StartZoomIn()
    {
        Show(btnDone, false);
        SetBackground(0, true);
        zoomOut = false;
        zoomIn = true;
    }

    public bool checkZoomComplete(Vector3 target) =>
        Vector2.Distance(transform.position.ToV2(), target.ToV2()) < ArriveDistance;

    protected override void Update()
    {
        float k = MathF.Min(1f, Time.unscaledDeltaTime * speedZoom);
        if (zoomOut)
        {
            Approach(posZoomOut, sizeCamOut, k);
            if (checkZoomComplete(posZoomOut))
            {
                zoomOut = false;
                Show(btnDone, true);
            }
        }
        if (zoomIn)
        {
            Approach(posZoomIn, sizeCamIn, k);
            if (checkZoomComplete(posZoomIn))
            {
                zoomIn = false;
                // The preview can be opened again as often as the player likes.
                Show(btnZoomOut, true);
                Show(btnDone, false);
                GUIManager.Instance?._PanelUIGPLStatus(true);
                PlayerControlManager.Instance?.ModeReivew(true);
                if (followCam != null) followCam.enabled = true;
            }
        }
    }

    float CameraSize => cameraMain != null ? cameraMain.orthographicSize : 0f;

    void Approach(Vector3 position, float size, float k)
    {
        var p = transform.position;
        transform.position = p + (position - p) * k;
        if (cameraMain != null) cameraMain.orthographicSize += (size - cameraMain.orthographicSize) * k;
    }

    static void Show(Button? button, bool on)
    {
        if (button.IsAlive()) button.gameObject.SetActive(on);
    }
}
