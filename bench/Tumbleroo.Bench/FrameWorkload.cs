using System.Collections;
using Tumbleroo.Content;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Bench;

/// <summary>
/// The game booted headless into its first scene (its demonstration ride stopped), plus a small crowd of busy components and timed
/// sequences of every wait kind, so one frame exercises each phase of the loop and the scheduler.
/// </summary>
public sealed class FrameWorkload : IDisposable
{
    public const int Components = 24;
    public const int Sequences = 12;

    readonly HeadlessHost host;

    public FrameWorkload()
    {
        host = new HeadlessHost(frameDelta: 1f / 60f);
        GameContent.Install(host.Engine);
        host.Boot(GameContent.FirstScene);
        MenuDemo.Stop();
        for (int i = 0; i < Components; i++)
            new GameObject("busy " + i).AddComponent<Busy>();
        var runner = new GameObject("sequences").AddComponent<Busy>();
        for (int i = 0; i < Sequences; i++) runner.StartCoroutine(Waiter(i));
    }

    public int RunningSequences => host.Engine.Scheduler.RunningCount;

    public void Frame() => host.Frame();

    public void Frames(int n) => host.Frames(n);

    public void Dispose() => host.Dispose();

    /// <summary>Loops forever on one wait kind, with its wait object made once, as careful game code does.</summary>
    static IEnumerator Waiter(int kind)
    {
        YieldInstruction? wait = (kind % 6) switch
        {
            0 => null,
            1 => new WaitForSeconds(0.1f),
            2 => new WaitForSecondsRealtime(0.05f),
            3 => WaitForEndOfFrame.Instance,
            4 => WaitForFixedUpdate.Instance,
            _ => new WaitUntil(static () => Time.frameCount % 3 == 0),
        };
        while (true) yield return wait;
    }

    /// <summary>A component with every per-frame hook doing a little arithmetic.</summary>
    sealed class Busy : MonoBehaviour
    {
        float phase;

        protected internal override void FixedUpdate() => phase += Time.fixedDeltaTime;

        protected internal override void Update() => transform.localPosition = new System.Numerics.Vector3(MathF.Sin(phase), 0, 0);

        protected internal override void LateUpdate() => transform.localRotationZ = phase;
    }
}
