using System.Collections;

namespace Tumbleroo.Sim.Hazards;

/// <summary>
/// Tyre smoke of a vehicle wheel: it puffs while the wheel spins on the ground, and the first time
/// the wheel leaves the ground the smoke is let go where it is and put out a second later. The
/// smoke let go is destroyed with the wheel.
/// </summary>
public class SmokeSteamManager : MonoBehaviour
{
    const float ProbeLength = 0.25f;
    /// <summary>Degrees per second above which the wheel is spinning.</summary>
    const float SpinThreshold = 10f;
    const float DropDelay = 1f;

    public WheelJoint2D? wheel2D;
    public ParticleSystem? parS;
    public Transform? transCheck;
    public int maskGround;
    public bool enablePars;

    protected override void Awake()
    {
        maskGround = LayerMask.NameToLayer("GROUND");
        parS?.Stop();
    }

    protected override void Update()
    {
        if (parS == null || transCheck == null || maskGround < 0) return;
        var hit = Physics2D.Raycast(transCheck.position.ToV2(), new Vector2(0f, -1f), ProbeLength, 1 << maskGround);
        if (!hit)
        {
            if (enablePars) return;
            enablePars = true;
            parS.transform.SetParent(null, true);
            StartCoroutine(PutOut(parS.gameObject));
            return;
        }
        if (wheel2D.IsAlive())
        {
            if (MathF.Abs(wheel2D.jointSpeed) > SpinThreshold && !parS.isPlaying)
            {
                parS.Clear();
                parS.Play();
            }
        }
        else if (parS.isPlaying)
        {
            parS.Stop();
        }
    }

    /// <summary>Smoke let go sits at the top of the scene, out of the ride: it is the ride's all the same and leaves with it.</summary>
    protected override void OnDestroy()
    {
        // The particle system's own IsAlive asks about live particles, not the object.
        if (enablePars && EngineObjectExtensions.IsAlive(parS) && parS.transform.parent == null) Destroy(parS.gameObject);
    }

    static IEnumerator PutOut(GameObject smoke)
    {
        yield return new WaitForSecondsRealtime(DropDelay);
        if (smoke.IsAlive()) smoke.SetActive(false);
    }
}
