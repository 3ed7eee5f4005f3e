using Tumbleroo.Services;
using Tumbleroo.Data;
using Tumbleroo.Score;
using Tumbleroo.Sim.Skills;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.Sim.Vehicles;
using Tumbleroo.UI;

namespace Tumbleroo.Sim;

/// <summary>
/// Conducts a run in the play scene: builds the stickman in the chosen pose, frozen at its start;
/// runs the power gauge while the launch control is held and launches on release; rebuilds everything
/// for the next attempt; tells the camera whom to follow.
/// </summary>
public class PlayerControlManager : SceneSingleton<PlayerControlManager>
{
    /// <summary>How far past full or empty the gauge runs before it turns: it rests there for this share of a period.</summary>
    const float GaugeOvershoot = 0.15f;
    /// <summary>Seconds the camera takes to blend onto a stickman rebuilt by a reset.</summary>
    const float ResetBlend = 0.5f;

    public Image? progressBar;
    /// <summary>The gauge as shown: its frame with the fill inside.</summary>
    public GameObject? gauge;
    public float durationClick = 1f;
    public bool pressing = true;
    public float timer;
    public bool isUp, isDown;
    public float value;
    public PlayerMovement? playerMovement;
    public GameObject? btnPlay, btnReset, btnView;
    public Prefab? curPlayerPref;
    public CameraFollow2D? followCam;
    public int currentIndexPose, maxIndexPose;
    public DirectionAddForce? curDirection;
    public PoseType[] POSE = Array.Empty<PoseType>();
    /// <summary>The run uses a vehicle (written by vehicle selection); otherwise it is on foot.</summary>
    public bool isVehicles;
    public VehiclesMovement? vehiclesMovement;
    public VehiclesManager? vehiclesManager;
    /// <summary>The placed map's special-skill zones, found at start; most maps have none.</summary>
    public List<SpecialManagers> specialManagers = new();

    /// <summary>A second control in the scene leaves the first in charge.</summary>
    protected override bool KeepsFirst => true;

    protected override void Awake()
    {
        Physics2D.IgnoreLayerCollision(0, 0, false);
        base.Awake();
    }


    protected override void Start()
    {
        currentIndexPose = 0;
        maxIndexPose = POSE.Length;
        specialManagers = FindObjectsOfType<SpecialManagers>();
        // The maps outlive the play scene: a zone fired in an earlier visit is armed again for this one.
        foreach (var zone in specialManagers) zone.isCol = false;
        if (maxIndexPose == 0)
        {
            Debug.LogError("Run control has no poses; no stickman can be built");
            return;
        }
        if (!isVehicles) createNewPlayer(POSE[0], 0f);
        else createWithVehicles(0f);
        offDirection();
        GUIManager.Instance?.missionManagers?.SetOnStart();
    }

    protected override void Update()
    {
        if (pressing) RunGauge(Time.deltaTime);
    }

    void createNewPlayer(PoseType pose, float duration)
    {
        curPlayerPref = pose.playerPref;
        curDirection = pose.directionAddForce;
        pressing = false;
        if (progressBar != null) progressBar.fillAmount = 0f;
        if (curPlayerPref == null || curDirection == null)
        {
            Debug.LogError("A pose without a stickman template or a launch arrow cannot be built");
            return;
        }
        playerMovement = Instantiate(curPlayerPref).GetComponent<PlayerMovement>();
        if (playerMovement == null)
        {
            Debug.LogError($"The template {curPlayerPref.Name} has no PlayerMovement");
            return;
        }
        playerMovement._Start();
        playerMovement.directionI = curDirection;
        if (curDirection.PosStart != null) playerMovement.transform.position = curDirection.PosStart.position;
        playerMovement.power = curDirection.power;
        followCam?.AddTarget(playerMovement.transform, 1f, 1f, duration, Vector2.Zero);
        GUIManager.Instance?._PanelUIGPLStatus(true);
        SetActiveDirectionAddForce(true);
    }

    /// <summary>The chosen vehicle, parked with its rider seated; the camera takes the rider.</summary>
    void createWithVehicles(float duration)
    {
        pressing = false;
        if (progressBar != null) progressBar.fillAmount = 0f;
        if (vehiclesManager == null)
        {
            Debug.LogError("Run control has no vehicle builder; no vehicle can be built");
            return;
        }
        offDirection();
        vehiclesMovement = vehiclesManager.create_vehiclesMovement();
        vehiclesMovement._Start();
        if (vehiclesMovement.playerMovenent.IsAlive())
            followCam?.AddTarget(vehiclesMovement.playerMovenent.transform, 1f, 1f, duration, Vector2.Zero);
        GUIManager.Instance?._PanelUIGPLStatus(true);
    }

    public void OnStartPress()
    {
        if (RunCovered()) return;
        GUIManager.Instance?._PanelUIGPLStatus(false);
        if (btnView.IsAlive() && btnView.activeSelf) btnView.SetActive(false);
        isDown = false;
        isUp = true;
        pressing = true;
        timer = 0f;
        SetActiveDirectionAddForce(false);
    }

    /// <summary>
    /// Rises from empty to full over <see cref="durationClick"/>, rests past full, falls back and rests
    /// past empty; the fill shows the overshoot as full or empty.
    /// </summary>
    void RunGauge(float dt)
    {
        timer += dt;
        value = isUp ? timer / durationClick : (durationClick - timer) / durationClick;
        if (value > 1f + GaugeOvershoot)
        {
            timer = 0f;
            isUp = false;
            isDown = true;
        }
        else if (value < -GaugeOvershoot)
        {
            timer = 0f;
            isUp = true;
            isDown = false;
        }
        if (progressBar != null) progressBar.fillAmount = value;
    }

    /// <summary>A press taken before the panel came up is dropped on release: the pose waits, the gauge empties.</summary>
    static bool RunCovered() => GUIManager.Instance.IsAlive() && GUIManager.Instance.CoversRun;

    public void OnFinishPress()
    {
        if (!pressing) return;
        pressing = false;
        if (RunCovered())
        {
            if (progressBar != null) progressBar.fillAmount = 0f;
            value = 0f;
            GUIManager.Instance!._PanelUIGPLStatus(true);
            return;
        }
        float strength = Mathf.Clamp01(progressBar != null ? progressBar.fillAmount : value);
        BadLogic.playing = true;
        ReplayRecorderManager.Instance?.StartRecord();
        Show(btnPlay, false);
        Show(btnReset, true);
        if (isVehicles && vehiclesMovement.IsAlive()) vehiclesMovement._MoveVehicles(strength);
        else playerMovement?._ADDFORCE(strength);
        var mission = UIMission.Instance.IsAlive() ? UIMission.Instance.UIMissionCanvas : null;
        if (mission != null) mission.isStop = false;
    }

    public void click_Reset()
    {
        ReplayRecorderManager.Instance?.CancelRecord();
        StatusCam(true);
        SetActiveDirectionAddForce(true);
        Show(gauge, true);
        var field = MeteorScript.Instance;
        if (field != null)
        {
            field.RemoveMetes();
            field._Start();
        }
        ArrowManager.Instance?.RessetArrow();
        var gui = GUIManager.Instance;
        gui?.disable_txtCountdown();
        ScoreManager.Instance?._resetScore();
        followCam?.RemoveAllTargets(0f);
        if (vehiclesMovement.IsAlive()) vehiclesMovement.RemoveOb();
        vehiclesMovement = null;
        if (playerMovement.IsAlive()) Destroy(playerMovement.gameObject);
        playerMovement = null;
        // The rebuilt stickman waits for its launch; nothing is in motion any more.
        BadLogic.playing = false;
        if (isVehicles) createWithVehicles(ResetBlend);
        else if (POSE.Length > 0) createNewPlayer(POSE[currentIndexPose], ResetBlend);
        Show(btnPlay, true);
        Show(btnReset, false);
        gui?.hideButtonEject();
        if (specialManagers.Count > 0)
        {
            foreach (var zone in specialManagers)
                if (zone.IsAlive()) zone.SetOnStart();
            Pooling.Instance.SetOnStart();
        }
        gui?.setonStartBackGround();
        var missions = gui?.missionManagers;
        if (missions == null) return;
        if (!UIMission.Instance.IsAlive()) missions.SetOnStart();
        missions.OnReset();
    }

    public void PrevPose()
    {
        if (isVehicles)
        {
            if (vehiclesMovement.IsAlive()) vehiclesMovement.PrevPose();
            return;
        }
        currentIndexPose = currentIndexPose <= 0 ? maxIndexPose - 1 : currentIndexPose - 1;
        _choosePose();
    }

    public void NextPose()
    {
        if (isVehicles)
        {
            if (vehiclesMovement.IsAlive()) vehiclesMovement.NextPose();
            return;
        }
        currentIndexPose = currentIndexPose >= maxIndexPose - 1 ? 0 : currentIndexPose + 1;
        _choosePose();
    }

    void _choosePose()
    {
        if (maxIndexPose == 0) return;
        followCam?.RemoveAllTargets(0f);
        if (playerMovement.IsAlive()) Destroy(playerMovement.gameObject);
        playerMovement = null;
        createNewPlayer(POSE[currentIndexPose], 0f);
        offDirection();
    }

    /// <summary>The eject control: the rider is thrown, and the sport bike's extra pins let go.</summary>
    public void __OnClickEject()
    {
        if (vehiclesMovement.IsAlive()) vehiclesMovement._Eject();
        EventDispatcher.Instance.PostEvent(EventID.Ejject_Click, null);
        GUIManager.Instance?.hideButtonEject();
    }

    /// <summary>The camera drops whatever it followed and follows the target at once.</summary>
    public void addTargetToCamera(Transform target)
    {
        if (followCam == null) return;
        followCam.RemoveAllTargets(0f);
        followCam.AddTarget(target, 1f, 1f, 0f, Vector2.Zero);
    }

    public void OutVehicle()
    {
        if (vehiclesMovement.IsAlive()) vehiclesMovement.OutVehicle();
    }

    public void _OnEndGame()
    {
        Show(btnReset, false);
        Show(gauge, false);
        ReplayRecorderManager.Instance?.StopRecord();
    }

    /// <summary>
    /// Holds the camera still (false) or lets it follow again. A camera still on its way to a new
    /// body keeps going: a body that rests at once must not be left off screen.
    /// </summary>
    public void StatusCam(bool status)
    {
        if (followCam == null) return;
        if (!status && followCam.travelling) return;
        followCam.enabled = status;
    }

    /// <summary>
    /// The map preview shows only the launch control (true) or hides launch and reset (false); the
    /// gauge ring and its hint go with the launch control, so the preview shows no empty ring.
    /// </summary>
    public void ModeReivew(bool status)
    {
        Show(btnPlay, status);
        Show(btnReset, status);
        if (status) Show(btnReset, false);
        Show(gauge, status);
        Show(btnView, status);
    }

    public void SetActiveDirectionAddForce(bool isactive)
    {
        var arrow = playerMovement.IsAlive() ? playerMovement.directionI : null;
        if (arrow.IsAlive()) arrow.gameObject.SetActive(isactive);
    }

    public void offDirection()
    {
        for (int i = 0; i < POSE.Length; i++)
        {
            var arrow = POSE[i].directionAddForce;
            // A vehicle is launched by its motors: no pose's arrow is shown for it.
            if (arrow.IsAlive()) arrow.gameObject.SetActive(!isVehicles && i == currentIndexPose);
        }
    }

    static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }
}
