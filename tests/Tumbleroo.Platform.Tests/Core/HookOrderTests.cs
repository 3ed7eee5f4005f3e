using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;

namespace Tumbleroo.Platform.Tests.Core;

public class HookOrderTests
{
    sealed class Recorder : MonoBehaviour
    {
        public static readonly List<string> Log = new();
        protected internal override void Awake() => Log.Add("Awake");
        protected internal override void OnEnable() => Log.Add("OnEnable");
        protected internal override void Start() => Log.Add("Start");
        protected internal override void FixedUpdate() => Log.Add("FixedUpdate");
        protected internal override void Update() => Log.Add("Update");
        protected internal override void LateUpdate() => Log.Add("LateUpdate");
        protected internal override void OnDisable() => Log.Add("OnDisable");
        protected internal override void OnDestroy() => Log.Add("OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_the_documented_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        Recorder.Log.Clear();
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var go = new GameObject("probe");
        go.AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, Recorder.Log);

        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Log);

        Recorder.Log.Clear();
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive());
        host.Frame();
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, Recorder.Log);
        Assert.False(go.IsAlive());
    }
}
