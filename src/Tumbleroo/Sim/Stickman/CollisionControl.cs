using Tumbleroo.Core;
using Tumbleroo.Services;
using Tumbleroo.Data;
using Tumbleroo.Score;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Stickman;

/// <summary>
/// The damage of one body part. How hard the part was hit is read from the force its hinge joint had
/// to exert at the end of the frame of the contact, not from the impact speed: that force becomes a
/// damage level from 0 to 255 (kept in <see cref="colorStatus"/>'s alpha and shown by the overlay),
/// damage score, a broken bone, blood and dust. The part also owns its joint's angle limits.
/// </summary>
public class CollisionControl : MonoBehaviour
{
    /// <summary>Forces up to this score nothing below full damage (newtons).</summary>
    const float ScoredAbove = 200f;
    const float ScorePerNewton = 0.01f;
    const float FullDamageScorePerNewton = 0.02f;

    /// <summary>A hit this hard flashes every bone of the body broken.</summary>
    const float AllBonesForce = 50000f;

    const int BoneBreakLevel = 220;
    const int BloodLevel = 180;
    const int DustLevel = 120;
    const string PlatformTag = "PLATFORM";

    static readonly WaitForSeconds FlashStep = new(0.1f);
    static readonly WaitForSeconds AllBonesFlash = new(1f);

    public PlayerMovement? movement;
    public FileSetup? SETUP;
    public SpriteRenderer? sprMain;
    public bool HidenBody;
    public HingeJoint2D? hingeJoint2D;

    /// <summary>Joint force at which the damage level is full.</summary>
    public float maxForce;

    public SpriteRenderer? sprStatus;
    public SpriteRenderer? sprHit;
    public Color32 colorStatus;
    public float[] angleNormal = new float[2];
    public float[] angleOnJump = new float[2];
    public float[] angleIdleWithVehicle = new float[2];
    public bool withVehicles;
    public bool intro;
    public Color colorBase;
    public float currentScore;
    public JointAngleLimits2D angleLimit;
    public bool showbone;
    public bool blockdame;
    public bool isShowbomeAll;

    // Contacts that began this frame, handled together at its end; the first one's point and surface count.
    int pendingContacts;
    Vector3 pendingPoint;
    bool pendingOnPlatform;

    protected override void Awake()
    {
        hingeJoint2D ??= GetComponent<HingeJoint2D>();
        movement = GetComponentInParent<PlayerMovement>();
        withVehicles = movement != null && movement.withVehicles;
        // The spine bends forward further than any other joint, more so towards the shoulders.
        switch (gameObject.name)
        {
            case "spine": angleNormal[1] += 15f; break;
            case "spine (1)": angleNormal[1] += 20f; break;
            case "spine (2)": angleNormal[1] += 30f; break;
        }
        if (!withVehicles)
        {
            _setAngleNormal();
            return;
        }
        float seated = hingeJoint2D != null ? hingeJoint2D.jointAngle : 0f;
        angleIdleWithVehicle = new[] { seated - 10f, seated + 10f };
        SetLimitStartWithVehicles();
    }

    /// <summary>Base colour, a clear overlay and the broken picture hidden.</summary>
    public void SetOnStart()
    {
        sprMain = GetComponent<SpriteRenderer>();
        if (SETUP != null && SETUP.colorNormal.Length >= 2)
        {
            colorBase = SETUP.colorNormal[HidenBody ? 1 : 0];
            if (sprMain != null) sprMain.color = colorBase;
        }
        else Debug.LogError($"{gameObject.name}: no body colours are set up; the part keeps its sprite's colour");

        if (sprStatus != null)
        {
            colorStatus = sprStatus.color;
            colorStatus.a = 0;
        }
        if (sprHit != null) sprHit.enabled = false;
        WriteStatus();
        if (sprStatus != null) sprStatus.enabled = true;

        if (gameObject.name == "head" && transform.Find("spine")?.gameObject.GetComponent<SpriteRenderer>() is { } neck)
            neck.color = colorBase;
        // Play mode comes with the in-game screen; without one (the menu's demonstration) the part reports no score.
        intro = !GUIManager.Instance.IsAlive();
    }

    public void _setAngleNormal() => SetLimits(angleNormal);
    public void _setAngleOnJump() => SetLimits(angleOnJump);
    public void SetLimitStartWithVehicles() => SetLimits(angleIdleWithVehicle);

    void SetLimits(float[] pair)
    {
        angleLimit = new JointAngleLimits2D(pair[0], pair[1]);
        if (hingeJoint2D != null) hingeJoint2D.limits = angleLimit;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (pendingContacts++ > 0) return;
        pendingPoint = collision.contactCount > 0 ? collision.GetContact(0).point.ToV3() : transform.position;
        pendingOnPlatform = collision.gameObject.CompareTag(PlatformTag);
    }

    /// <summary>
    /// Contacts are judged once the frame's physics is done, when the joint has taken the blow. Later
    /// contacts of the same frame find the part already showing the first one, so only the first counts.
    /// </summary>
    protected override void LateUpdate()
    {
        if (pendingContacts == 0) return;
        int n = pendingContacts;
        pendingContacts = 0;
        float f = hingeJoint2D != null ? hingeJoint2D.reactionForce.Length() : 0f;
        TakeHit(f, pendingPoint, pendingOnPlatform);
        if (n > 1 && movement != null && movement.dame) currentScore = 0;
    }

    /// <summary>One contact with joint force <paramref name="f"/> at a point, against a platform or not.</summary>
    internal void TakeHit(float f, Vector3 point, bool onPlatform)
    {
        if (movement == null || !movement.dame) return;
        currentScore = 0;
        if (blockdame) return;
        blockdame = true;
        currentScore = f;

        int level;
        if (f < maxForce)
        {
            level = (int)(f / maxForce * 255f);
            if (f > ScoredAbove && !intro) AddScore((int)(f * ScorePerNewton), point, f);
        }
        else
        {
            level = 255;
            if (!intro) AddScore((int)(f * FullDamageScorePerNewton), point, f);
        }
        colorStatus.a = (byte)level;

        if (f > AllBonesForce) movement.showBoneALL();
        showbone = level >= BoneBreakLevel;
        Effects(level, point with { Z = 0f }, onPlatform);
        _switchColor();
    }

    /// <summary>Blood for a hard hit, dust and the hit sound for a hit on the ground (blood in the menu's demonstration).</summary>
    void Effects(int level, Vector3 point, bool onPlatform)
    {
        var dust = DustManager.Instance;
        bool blood = StorageLocal.Instance.GetIsBlood();
        if (level >= BloodLevel && blood && dust.IsAlive()) dust.playBlood(point);
        if (level < DustLevel || !onPlatform) return;
        if (!intro)
        {
            if (dust.IsAlive()) dust.play(point);
            if (SoundScript.Instance.IsAlive()) SoundScript.Instance._PlayClipHitBody((level - DustLevel) / (float)(255 - DustLevel));
        }
        else if (blood && dust.IsAlive()) dust.playBlood(transform.position with { Z = 0f });
    }

    void AddScore(int score, Vector3 at, float force)
    {
        var keeper = ScoreManager.Instance;
        if (!keeper.IsAlive()) return;
        keeper.SetScore(score);
        if (!keeper!.isTry && !BadLogic.pause)
        {
            HitPopups.Instance?.Score(score, at);
            ReplayRecorderManager.NoteHit(gameObject.name, force, score);
        }
    }

    public void _switchColor()
    {
        if (isShowbomeAll) return;
        StartCoroutine(RentSequence<HitFlash>().For(this));
    }

    /// <summary>
    /// The hit's flash: the damage colour at full, at half, then gone, a tenth of a second apart; a
    /// bone broken by the hit shows for as long. Hits come many a second, so the flash is reused.
    /// </summary>
    sealed class HitFlash : ReusableSequence
    {
        CollisionControl part = null!;

        public HitFlash For(CollisionControl owner)
        {
            part = owner;
            return this;
        }

        protected override bool Step(int index, out object? wait)
        {
            var p = part;
            wait = FlashStep;
            switch (index)
            {
                case 0:
                    if (p.showbone) p.BreakBone();
                    p.WriteStatus();
                    if (p.showbone && p.sprHit != null) p.sprHit.enabled = true;
                    return true;
                case 1:
                    p.colorStatus.a = (byte)(p.colorStatus.a / 2);
                    p.WriteStatus();
                    return true;
                default:
                    p.colorStatus.a = 0;
                    p.WriteStatus();
                    if (p.showbone)
                    {
                        if (p.sprHit != null) p.sprHit.enabled = false;
                        p.showbone = false;
                    }
                    p.blockdame = false;
                    return false;
            }
        }

        protected override void Released() => part = null!;
    }

    /// <summary>A broken joint swings freely within its normal limits for the rest of the run.</summary>
    void BreakBone()
    {
        _setAngleNormal();
        if (movement == null) return;
        movement.countTimeBone += 1;
        if (intro) return;
        var keeper = ScoreManager.Instance;
        if (keeper.IsAlive()) keeper.SetBoneBreakingScore(movement.countTimeBone);
        ReplayRecorderManager.NoteBoneBreak(gameObject.name);
        HitPopups.Instance?.BoneBroken(gameObject.name, transform.position);
        var slow = SlowMotionManager.Instance;
        if (slow.IsAlive()) slow._SlowOnHit();
        if (SoundScript.Instance.IsAlive()) SoundScript.Instance._PlayClipBoneBreak();
    }

    /// <summary>Every bone of the body shown broken for a second; no score and no break count.</summary>
    public void showBoneAll() => StartCoroutine(ShowBoneAllSequence());

    IEnumerator ShowBoneAllSequence()
    {
        blockdame = true;
        isShowbomeAll = true;
        if (sprHit != null) sprHit.enabled = true;
        colorStatus.a = 255;
        WriteStatus();
        yield return AllBonesFlash;
        blockdame = false;
        if (sprHit != null) sprHit.enabled = false;
        colorStatus.a = 0;
        WriteStatus();
        isShowbomeAll = false;
        if (movement != null) movement.isShowBoneall = false;
    }

    /// <summary>A hit of no force on every part at once; the game itself never deals one.</summary>
    public void _TakeDame()
    {
        if (movement == null || !movement.dame) return;
        currentScore = 0;
        if (blockdame) return;
        blockdame = true;
        colorStatus.a = maxForce > 0f ? (byte)0 : (byte)255;
        if (!intro) AddScore(0, transform.position, 0f);
        showbone = colorStatus.a >= BoneBreakLevel;
        _switchColor();
        foreach (var part in movement.collisionControl)
            if (part != null) part._TakeDame();
    }

    void WriteStatus()
    {
        if (sprStatus != null) sprStatus.color = colorStatus;
    }
}
