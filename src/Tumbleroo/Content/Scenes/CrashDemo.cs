using Tumbleroo.Content.Prefabs;
using Tumbleroo.Data;
using Tumbleroo.Sim;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// The play scene's demonstration until run control takes over: the stickman frozen in a pose on the
/// tower with its launch arrow; Space launches it at full strength, R builds it again, Left and Right
/// change the pose, Escape returns to the menu. With no in-game screen the body runs in intro mode.
/// The camera simply follows the root body.
/// </summary>
public sealed class CrashDemo : MonoBehaviour
{
    /// <summary>How quickly the camera catches up with the body (per real second), and how far ahead of it it looks.</summary>
    const float CameraCatchUp = 4f;
    static readonly Vector2 CameraLead = new(2.5f, 1.2f);

    public PoseType[] poses = Array.Empty<PoseType>();
    public int poseIndex;
    public PlayerMovement? stickman;
    public Camera? view;

    protected override void Awake()
    {
        DemoStage.Build().transform.SetParent(transform, false);
        poses = LaunchArrowPrefab.CreatePoseList(DemoStage.Edge.ToV3(), transform);
        Build();
        if (view != null && stickman != null) view.transform.position = CameraTarget().ToV3(view.transform.position.Z);
    }

    protected override void Update()
    {
        if (Input.BackPressed) GameManager.instance.LoadLevel("Menu", true);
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
        if (stickman.IsAlive()) Destroy(stickman.gameObject);
        var pose = poses[poseIndex];
        for (int i = 0; i < poses.Length; i++) poses[i].directionAddForce?.gameObject.SetActive(i == poseIndex);
        if (pose.playerPref == null || pose.directionAddForce == null) return;
        stickman = Instantiate(pose.playerPref, transform).GetComponent<PlayerMovement>();
        if (stickman == null) return;
        stickman._Start();
        stickman.directionI = pose.directionAddForce;
        stickman.transform.position = pose.directionAddForce.PosStart!.position;
        stickman.power = pose.directionAddForce.power;
    }

    void ChangePose(int by)
    {
        if (stickman != null && stickman.jump) return;
        poseIndex = (poseIndex + by + poses.Length) % poses.Length;
        Build();
    }

    protected override void LateUpdate()
    {
        if (view == null || !stickman.IsAlive()) return;
        var at = view.transform.position;
        var to = CameraTarget();
        float k = 1f - MathF.Exp(-CameraCatchUp * Time.unscaledDeltaTime);
        view.transform.position = Vector2.Lerp(at.ToV2(), to, k).ToV3(at.Z);
    }

    Vector2 CameraTarget() => stickman!.transform.position.ToV2() + CameraLead;
}
