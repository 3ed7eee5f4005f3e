using Tumbleroo.Score;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Stickman;

/// <summary>
/// The stickman as a whole: a root body and the body-part bodies held on by hinges. It hangs frozen
/// in its pose until it is launched on foot or ridden off on a vehicle; then it watches itself every
/// frame: it ends the run once the root has stayed slower than 1 m/s for 3.4 s, switches to its flight
/// limits when it flies fast, and counts flips and air time. In intro mode (no in-game screen: the
/// menu's demonstration) it moves and collides but reports nothing.
/// </summary>
public class PlayerMovement : MonoBehaviour
{
    /// <summary>Below this speed (m/s) the root body counts as resting.</summary>
    const float RestSpeed = 1f;
    const float RestCountdown = 3f;
    const float CountdownShownBelow = 2.5f;
    const float CountdownEndsBelow = -0.4f;
    /// <summary>A shown count is only taken down once the body has moved this long (s): a twitch restarts it without a blink.</summary>
    const float TwitchSeconds = 0.3f;

    /// <summary>An on-foot launch faster than this (m/s) switches the joints to their flight limits.</summary>
    const float FlightSpeed = 10f;

    /// <summary>Rotational inertia of every part while posed or seated, and once flying (kg·m²).</summary>
    const float PosedInertia = 0.34f;
    const float FlightInertia = 0.05f;

    /// <summary>Flip band: counted within 2° below upright, re-armed once turned between 50° and 300°.</summary>
    const float FlipCountedAbove = 358f, FlipRearmFrom = 50f, FlipRearmTo = 300f;

    const string PlatformTag = "PLATFORM";
    const string CheckEndTag = "CheckEnd";

    public Rigidbody2D? rg2d;
    public float power;
    public DirectionAddForce? directionI;
    public Rigidbody2D[] rg2dchils = Array.Empty<Rigidbody2D>();
    public float ratio;
    public bool checking;
    public bool changeLimit;
    public Transform? pointStart;
    public bool setOnSidedown;
    public bool jump;
    public bool withVehicles;
    public bool contactRg;
    public CollisionControl[] collisionControl = Array.Empty<CollisionControl>();
    public bool localEject;
    public float powerLocalEject;
    public float powerEject;
    public bool dame;
    public bool intro;
    public float angleMove;
    public bool addFlipTime;
    public float timerAir;
    public bool isAir;
    /// <summary>The ride this rider sits on, set by the ride; none on foot.</summary>
    public Vehicles.VehiclesMovement? ride;
    public float timer = RestCountdown;
    /// <summary>How long the root has been above rest speed without a break.</summary>
    float movingFor;
    bool countdownShown;
    public bool isShowBoneall;
    public int countTimeBone;
    /// <summary>World height below which the body has left the map for good; the run ends there.</summary>
    public float killHeight = float.NegativeInfinity;
    /// <summary>Game seconds a run may last before it ends as if at rest.</summary>
    public float maxRunTime = float.PositiveInfinity;
    /// <summary>Game seconds since the watch started.</summary>
    public float runTime;

    /// <summary>The root's turn at the last frame's watch, to see the upright band crossed between two frames.</summary>
    float lastAngle;
    bool watchedLastFrame;

    protected override void Awake()
    {
        collisionControl = new CollisionControl[rg2dchils.Length];
        for (int i = 0; i < rg2dchils.Length; i++)
        {
            var part = rg2dchils[i]?.GetComponent<CollisionControl>();
            if (part == null) Debug.LogError($"{gameObject.name}: body part {i} has no damage component");
            collisionControl[i] = part!;
        }
        powerEject = localEject ? powerLocalEject : BadLogic.powerEject;
    }

    /// <summary>Prepares the body: at its start point, frozen in its pose, nothing counted yet.</summary>
    public void _Start()
    {
        if (pointStart != null) transform.position = pointStart.position;
        if (rg2d != null) rg2d.isKinematic = true;
        _KinematicOfRg2dChils(true);
        setInertia(PosedInertia);
        checking = changeLimit = setOnSidedown = jump = false;
        countdownShown = false;
        movingFor = 0f;
        dame = true;
        angleMove = 0;
        // Play mode comes with the in-game screen; without one (the menu's demonstration) the body only moves.
        intro = !GUIManager.Instance.IsAlive();
    }

    /// <summary>Launches on foot with the gauge strength (0 to 1).</summary>
    public void _ADDFORCE(float ratioTemp)
    {
        TakeMapLimits();
        checking = true;
        ratio = ratioTemp;
        _AddForceAtPosition();
    }

    public void _AddForceAtPosition()
    {
        if (rg2d != null) rg2d.isKinematic = false;
        _KinematicOfRg2dChils(false);
        StartCoroutine(delay__AddForceAtPosition());
    }

    /// <summary>
    /// One plain force, the same for every body and at the same point (the arrow's), so the launch
    /// also turns the body about that point. It is added at the end of the frame and acts for one step.
    /// </summary>
    IEnumerator delay__AddForceAtPosition()
    {
        yield return WaitForEndOfFrame.Instance;
        ratio /= 10f;
        if (directionI != null)
        {
            var d = directionI.Direction;
            var force = new Vector2(d.X, d.Y) * power * ratio;
            var at = directionI.transform.position.ToV2();
            rg2d?.AddForceAtPosition(force, at);
            foreach (var body in rg2dchils) body?.AddForceAtPosition(force, at);
        }
        else Debug.LogError($"{gameObject.name}: launched without a launch arrow; it only drops");
        timerAir = 0;
        setOnSidedown = false;
        jump = true;
    }

    /// <summary>A rider is released for the ride, its joints still held around the seated pose.</summary>
    public void StartWithVehicles()
    {
        TakeMapLimits();
        checking = true;
        changeLimit = false;
        if (rg2d != null) rg2d.isKinematic = false;
        _KinematicOfRg2dChils(false);
        setInertia(PosedInertia);
        // A root held on its seat may never meet a platform zone, so it would never be seen to leave
        // one; it starts in the air, and the first step inside a zone says otherwise.
        isAir = true;
    }

    /// <summary>Throws the rider off; the direction's length scales the throw.</summary>
    public void _Eject(Vector2 direction)
    {
        setAllRgToJump();
        powerEject /= 20f;
        var force = direction * powerEject;
        rg2d?.AddForce(force);
        foreach (var body in rg2dchils) body?.AddForce(force);
    }

    public void setAllRgToJump()
    {
        foreach (var part in collisionControl) part?._setAngleOnJump();
        changeLimit = false;
    }

    public void setAllToNormal()
    {
        foreach (var part in collisionControl) part?._setAngleNormal();
    }

    public void setInertia(float value)
    {
        foreach (var body in rg2dchils)
            if (body != null) body.inertia = value;
    }

    public void _KinematicOfRg2dChils(bool status)
    {
        foreach (var body in rg2dchils)
            if (body != null) body.isKinematic = status;
    }

    public void showBoneALL()
    {
        if (isShowBoneall) return;
        isShowBoneall = true;
        foreach (var part in collisionControl) part?.showBoneAll();
    }

    public void _takeDameALL()
    {
        foreach (var part in collisionControl) part?._TakeDame();
    }

    // Nothing calls this yet; it stays as one of the body's listed operations.
    public void ToZeroVelocity()
    {
        foreach (var body in rg2dchils)
            if (body != null) body.velocity = Vector2.Zero;
    }

    /// <summary>A rider hands the score, every frame of the run, the number of parts its ride has lost so far.</summary>
    void WatchVehicleBreaks()
    {
        if (intro) return;
        var ride = PlayerControlManager.Instance?.vehiclesMovement;
        if (ride.IsAlive()) WithScore()?.SetBreakVehicle(ride.CountBreakVehicles());
    }

    protected override void Update()
    {
        if (!checking || rg2d == null)
        {
            watchedLastFrame = false;
            return;
        }
        runTime += Time.deltaTime;
        if (rg2d.position.Y < killHeight || runTime >= maxRunTime)
        {
            // Fallen out of the map or going on for ever: nothing more can happen, so the run ends here.
            EndRun();
            return;
        }
        WatchRest();
        if (withVehicles) WatchVehicleBreaks();
        else WatchFlight();
        WatchFlips();
        if (!intro && InAir())
        {
            timerAir += Time.deltaTime;
            WithScore()?.setTimeAir(timerAir);
        }
    }

    /// <summary>
    /// The body is in the air when its root has left the platform zones. A seated root is held above
    /// their reach, so a seated rider is in the air only while its ride is clear of the ground too;
    /// once off the seat the root alone decides.
    /// </summary>
    bool InAir() => isAir && !(ride.IsAlive() && !ride.playerExit && ride.OnGround);

    /// <summary>The visible count, 3, 2 and then 1, made once: it is shown every frame of the rest.</summary>
    static readonly string[] Counts = { "0", "1", "2", "3" };

    /// <summary>The count the in-game screen shows while the body rests: the nearest integer to the time left plus one, halves to even.</summary>
    public static string CountdownText(float timer) => Counts[Math.Clamp((int)MathF.Round(timer + 1f), 0, Counts.Length - 1)];

    /// <summary>The run ends once the root has stayed below rest speed for 3.4 s; a push starts the count again.</summary>
    void WatchRest()
    {
        // In play mode the in-game screen shows the count and ends or restarts the run; the score is the keeper's.
        var screen = intro || !GUIManager.Instance.IsAlive() ? null : GUIManager.Instance;
        if (rg2d!.speed >= RestSpeed)
        {
            dame = true;
            timer = RestCountdown;
            movingFor += Time.deltaTime;
            if (screen != null)
            {
                if (countdownShown && movingFor < TwitchSeconds) screen._Countdown(CountdownText(timer));
                else
                {
                    screen.disable_txtCountdown();
                    countdownShown = false;
                }
                PlayerControlManager.Instance?.StatusCam(true);
            }
            return;
        }
        movingFor = 0f;
        timer -= Time.deltaTime;
        if (timer >= CountdownShownBelow) return;
        if (screen != null)
        {
            screen._Countdown(CountdownText(timer));
            countdownShown = true;
            PlayerControlManager.Instance?.StatusCam(false);
        }
        dame = false;
        if (timer >= CountdownEndsBelow) return;
        EndRun();
    }

    /// <summary>The end of the watch: a run that scored shows its result, one that did not starts over.</summary>
    void EndRun()
    {
        var screen = intro || !GUIManager.Instance.IsAlive() ? null : GUIManager.Instance;
        if (!intro)
        {
            var keeper = WithScore();
            if (keeper != null && keeper.checkScore())
            {
                keeper.SetScoreALL(timerAir, countTimeBone, angleMove, 0);
                BadLogic.playing = false;
                screen?.OnEndGame();
                screen?.disable_txtCountdown();
            }
            else screen?._reset();
        }
        checking = false;
        dame = false;
    }

    /// <summary>The placed map's kill height and longest run; none outside the play scene (the menu's demonstration).</summary>
    void TakeMapLimits()
    {
        runTime = 0f;
        var map = Maps.MapManager.Instance.IsAlive() ? Maps.MapManager.Instance.mapConfig : null;
        if (map == null) return;
        killHeight = map.WorldKillHeight;
        maxRunTime = map.maxRunTime;
    }

    /// <summary>Once an on-foot launch flies fast, the body loosens for the flight.</summary>
    void WatchFlight()
    {
        if (!jump || setOnSidedown || rg2d!.speed <= FlightSpeed) return;
        setOnSidedown = true;
        setInertia(FlightInertia);
        setAllRgToJump();
    }

    /// <summary>
    /// A flip is counted on coming back to upright (within 2° below it) after having been turned
    /// between 50° and 300°. A body turning faster than 2° a frame can step over that band between two
    /// frames, so a band crossed since the last frame counts as reached.
    /// </summary>
    void WatchFlips()
    {
        float a = transform.eulerAngles.Z;
        bool upright = a > FlipCountedAbove || (watchedLastFrame && CrossedUpright(lastAngle, a));
        lastAngle = a;
        watchedLastFrame = true;
        if (upright)
        {
            if (addFlipTime) return;
            addFlipTime = true;
            angleMove += 1;
            if (!intro)
            {
                WithScore()?.SetFlipScore(angleMove);
                HitPopups.Instance?.Flip((int)angleMove, transform);
            }
        }
        else if (a > FlipRearmFrom && a < FlipRearmTo) addFlipTime = false;
    }

    /// <summary>Whether the short way from one turn to the next passes through the band just below upright.</summary>
    static bool CrossedUpright(float from, float to)
    {
        // Offsets from the band's middle: the band (358°, 360°) is (-1, 1).
        const float middle = (FlipCountedAbove + 360f) / 2f, half = (360f - FlipCountedAbove) / 2f;
        float u0 = Mathf.DeltaAngle(middle, from);
        float u1 = u0 + Mathf.DeltaAngle(from, to);
        return MathF.Min(u0, u1) < half && MathF.Max(u0, u1) > -half;
    }

    static ScoreManager? WithScore()
    {
        var keeper = ScoreManager.Instance;
        return keeper.IsAlive() ? keeper : null;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.CompareTag(PlatformTag)) isAir = false;
        if (other.CompareTag(CheckEndTag) && !changeLimit)
        {
            setAllToNormal();
            changeLimit = true;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag(PlatformTag)) isAir = true;
    }
}
