using System.Numerics;
using Tumbleroo.Content;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Score;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.UI;

namespace Tumbleroo.Bench;

/// <summary>What one launch did, from the launch to the end of the rest countdown.</summary>
public readonly record struct CrashOutcome(
    string Pose, float Strength, float Distance, float PeakSpeed, float Flips, int Damage, int Total,
    int Breaks, float Seconds, bool Ended, float WorstSeparation, float WorstOverLimit, float StillAfter, double BytesPerFrame,
    float AirSeconds = 0, float AirScore = 0, uint Print = 0, float Framed = 0, float BodyShare = 0);

/// <summary>
/// The play scene booted headless on one map (map 0, the stairway, unless told) with its screen,
/// score keeper and run control: one launch of a pose at a given strength, watched frame by frame
/// until the body has come to rest.
/// </summary>
public sealed class CrashWorkload : IDisposable
{
    readonly HeadlessHost host;

    /// <summary>Boots the play scene on the given map, with the game's default seed and a fixed frame delta.</summary>
    public CrashWorkload(int map = 0)
    {
        host = new HeadlessHost(frameDelta: 1f / 60f);
        GameContent.Install(host.Engine);
        BadLogic.nameMap = map;
        host.Boot("TEST");
        host.Frames(2);
    }

    static PlayerControlManager Control => PlayerControlManager.Instance!;
    static ScoreManager score => ScoreManager.Instance!;

    public PlayerMovement Stickman => Control.playerMovement!;
    public HeadlessHost Host => host;

    public void Frames(int n) => host.Frames(n);

    bool launched;

    /// <summary>Leaves the last result, builds the pose fresh and launches it as the launch control would at that strength.</summary>
    public void Launch(int pose, float strength)
    {
        var screen = GUIManager.Instance!;
        // A scored run brings its result panel in a moment after the rest; a launch under it would be dropped.
        if (launched && ScoreManager.Instance!.totalScore > 0) host.RunUntil(() => screen.scoreEndGame!.gameObject.activeSelf, 60 * 5);
        launched = true;
        // No advert between measured runs: its overlay freezes the game until it is closed.
        Tumbleroo.Services.TimeControlAds.Instance.isBlock = true;
        if (screen.scoreEndGame!.gameObject.activeSelf) screen.ClickAgain();
        Control.currentIndexPose = pose;
        Control.click_Reset();
        host.Frame();
        // A player aims once the camera has come back to the new body.
        host.RunUntil(() => FindFollow() is not { travelling: true }, 120);
        Control.OnStartPress();
        Control.progressBar!.fillAmount = strength;
        Control.OnFinishPress();
    }

    public CrashOutcome Run(int pose, float strength, int maxFrames = 60 * 40)
    {
        Launch(pose, strength);
        var start = Stickman.transform.position;
        float peak = 0, worstGap = 0, worstOver = 0;
        int frames = 0, framed = 0;
        var shares = new List<float>(maxFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (Stickman.checking && frames < maxFrames)
        {
            host.Frame();
            frames++;
            var (inside, share) = Framing(Stickman);
            if (inside) framed++;
            shares.Add(share);
            peak = MathF.Max(peak, Stickman.rg2d!.speed);
            var (gap, over) = JointErrors(Stickman);
            worstGap = MathF.Max(worstGap, gap);
            worstOver = MathF.Max(worstOver, over);
        }
        double bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Math.Max(1, frames);
        shares.Sort();
        float medianShare = shares.Count > 0 ? shares[shares.Count / 2] : 0f;
        var end = Stickman.transform.position;
        // A second after the end: a body at rest has nothing left moving.
        host.Frames(60);
        float still = MaxPartSpeed(Stickman);
        return new CrashOutcome(StickmanPoses.All[pose].Name, strength, end.X - start.X, peak, Stickman.angleMove,
            score.curScore, score.totalScore, Stickman.countTimeBone, frames * host.FrameDelta, !Stickman.checking,
            worstGap, worstOver, still, bytes, Stickman.timerAir, score.AirTimeScore.value, Fingerprint(Stickman),
            (float)framed / Math.Max(1, frames), medianShare);
    }

    /// <summary>How far a joint's two anchors have drifted apart (metres) and how far past its limits it is bent (degrees).</summary>
    public static (float gap, float over) JointErrors(PlayerMovement body)
    {
        float gap = 0, over = 0;
        foreach (var part in body.rg2dchils)
        {
            var hinge = part.GetComponent<HingeJoint2D>();
            if (hinge?.connectedBody == null) continue;
            var mine = part.transform.TransformPoint(hinge.anchor.ToV3()).ToV2();
            var theirs = hinge.connectedBody.transform.TransformPoint(hinge.connectedAnchor.ToV3()).ToV2();
            gap = MathF.Max(gap, Vector2.Distance(mine, theirs));
            var l = hinge.limits;
            float a = hinge.jointAngle;
            over = MathF.Max(over, MathF.Max(l.min - a, a - l.max));
        }
        return (gap, over);
    }

    static Tumbleroo.Platform.Rendering.CameraFollow2D? FindFollow() => Tumbleroo.Platform.Core.EngineObject.FindObjectOfType<Tumbleroo.Platform.Rendering.CameraFollow2D>();

    /// <summary>The screen shape the framing is judged at.</summary>
    const float Aspect = 16f / 9f;

    /// <summary>
    /// Whether the body's box (every part's centre, 0.2 m round) lies inside the middle 70 % of the
    /// main camera's view, and how much of the view's height the body's longer side takes.
    /// </summary>
    public static (bool inside, float share) Framing(PlayerMovement body)
    {
        var cam = Tumbleroo.Platform.Rendering.Camera.main;
        if (cam == null) return (false, 0f);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var part in body.rg2dchils.Append(body.rg2d!))
        {
            var p = part.position;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        const float pad = 0.2f;
        minX -= pad; minY -= pad; maxX += pad; maxY += pad;
        var c = cam.transform.position;
        float halfH = cam.orthographicSize, halfW = halfH * Aspect;
        bool inside = minX >= c.X - 0.7f * halfW && maxX <= c.X + 0.7f * halfW && minY >= c.Y - 0.7f * halfH && maxY <= c.Y + 0.7f * halfH;
        return (inside, MathF.Max(maxX - minX, maxY - minY) / (2f * halfH));
    }

    /// <summary>Every part's pose bit for bit: two runs print the same only if they played out the same.</summary>
    static uint Fingerprint(PlayerMovement body)
    {
        uint h = 2166136261;
        void Mix(float v) => h = (h ^ (uint)BitConverter.SingleToInt32Bits(v)) * 16777619;
        Mix(body.transform.position.X);
        Mix(body.transform.position.Y);
        foreach (var part in body.rg2dchils)
        {
            Mix(part.transform.position.X);
            Mix(part.transform.position.Y);
            Mix(part.transform.rotationZ);
        }
        return h;
    }

    static float MaxPartSpeed(PlayerMovement body)
    {
        float v = body.rg2d!.speed;
        foreach (var part in body.rg2dchils) v = MathF.Max(v, part.speed);
        return v;
    }

    public void Dispose() => host.Dispose();
}
