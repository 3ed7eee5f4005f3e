using Tumbleroo.Content.Prefabs;
using Tumbleroo.Data;
using Tumbleroo.Sim;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// The play scene's demonstration until run control takes over: the stickman frozen in a pose at the
/// map's start with its launch arrow; Space launches it at full strength, R builds it again, Left and
/// Right change the pose. With no in-game screen the body runs in intro mode. The camera follows the
/// root body.
/// </summary>
public sealed class CrashDemo : MonoBehaviour, IScreenRenderable
{
    const string Hint = "Space: launch     R: again     Left / Right: pose";

    public PoseType[] poses = Array.Empty<PoseType>();
    public int poseIndex;
    public PlayerMovement? stickman;
    public CameraFollow2D? follow;

    public int sortOrder => -90;

    protected override void Start()
    {
        var start = MapManager.Instance?.mapConfig?.startPoint?.position ?? Vector3.Zero;
        poses = LaunchArrowPrefab.CreatePoseList(start, transform);
        follow = FindObjectOfType<CameraFollow2D>();
        Build();
        follow?.CenterOnTargets();
    }

    protected override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected override void OnDisable() => Engine.Current.Rendering.Remove(this);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) Launch(1f);
        if (Input.GetKeyDown(KeyCode.R)) Build();
        if (Input.GetKeyDown(KeyCode.Right)) ChangePose(1);
        if (Input.GetKeyDown(KeyCode.Left)) ChangePose(-1);
    }

    /// <summary>Launches the waiting stickman; a launched one keeps its run.</summary>
    public void Launch(float strength)
    {
        if (stickman == null || stickman.checking || stickman.jump) return;
        poses[poseIndex].directionAddForce?.gameObject.SetActive(false);
        stickman._ADDFORCE(strength);
    }

    /// <summary>A fresh stickman in the current pose, frozen at its start point with its arrow shown.</summary>
    public void Build()
    {
        if (stickman.IsAlive())
        {
            follow?.RemoveAllTargets();
            Destroy(stickman.gameObject);
        }
        stickman = null;
        for (int i = 0; i < poses.Length; i++) poses[i].directionAddForce?.gameObject.SetActive(i == poseIndex);
        var pose = poses.Length > 0 ? poses[poseIndex] : null;
        if (pose?.playerPref == null || pose.directionAddForce == null) return;
        stickman = Instantiate(pose.playerPref, transform).GetComponent<PlayerMovement>();
        if (stickman == null) return;
        stickman._Start();
        stickman.directionI = pose.directionAddForce;
        stickman.transform.position = pose.directionAddForce.PosStart!.position;
        stickman.power = pose.directionAddForce.power;
        follow?.AddTarget(stickman.transform);
    }

    void ChangePose(int by)
    {
        if (poses.Length == 0 || (stickman != null && stickman.jump)) return;
        poseIndex = (poseIndex + by + poses.Length) % poses.Length;
        Build();
    }

    public void Render(IGraphics g)
    {
        float k = g.Height / 720f, size = 22 * k;
        var s = g.MeasureText(Hint, size);
        var box = new RectF((g.Width - s.X) / 2f - 18 * k, g.Height - s.Y - 42 * k, s.X + 36 * k, s.Y + 16 * k);
        g.FillRoundedRect(box, box.height / 2, new Color(0, 0, 0, 0.35f));
        g.DrawText(Hint, new Vector2(box.x + 18 * k, box.y + 8 * k), size, Color.white);
    }
}
