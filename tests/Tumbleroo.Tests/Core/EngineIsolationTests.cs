using Tumbleroo.Content;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Sim.Cameras;

namespace Tumbleroo.Tests.Core;

public class EngineIsolationTests
{
    const int Frames = 40;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    sealed record Seen(int Map, int Coin, bool Pause, bool OwnShake, string? MainCamera, int[] Heard, int[] Particles);

    /// <summary>
    /// One game on its own thread: it sets its flags, wallet, singletons and camera, then steps in
    /// lockstep with the other so every frame of one falls between two frames of the other.
    /// </summary>
    static Seen Play(int map, Barrier meet)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        GameContent.Install(host.Engine);
        BadLogic.nameMap = map;
        BadLogic.pause = map == 1;
        var camera = new GameObject("camera " + map).AddComponent<Camera>();
        var shake = camera.gameObject.AddComponent<CameraShake>();
        var heard = new List<int>();
        EventDispatcher.Instance.RegisterListener(EventID.RefreshCoin, _ => heard.Add(map));
        var spray = Spray();
        // Work the game hands to the thread pool runs against the game's own engine.
        Assert.Same(host.Engine, Task.Run(() => Engine.Current).GetAwaiter().GetResult());

        var counts = new int[Frames];
        Assert.True(meet.SignalAndWait(Patience));
        for (int i = 0; i < Frames; i++)
        {
            if (i == Frames / 2) CoinManager.Coin = map * 100;
            host.Frame();
            counts[i] = spray.particleCount;
            Assert.True(meet.SignalAndWait(Patience));
        }
        return new Seen(BadLogic.nameMap, CoinManager.coin, BadLogic.pause, CameraShake.Instance == shake, Camera.main?.name,
            heard.ToArray(), counts);
    }

    /// <summary>Bursts of random size and particles of random life: its count frame by frame follows its random source.</summary>
    static ParticleSystem Spray()
    {
        var ps = new GameObject("spray").AddComponent<ParticleSystem>();
        ps.main.loop = true;
        ps.main.duration = 0.2f;
        ps.main.startLifetime = new MinMaxCurve(0.05f, 0.5f);
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new Burst(0f, 0, 200));
        ps.Play();
        return ps;
    }

    [Fact]
    public async Task Two_engines_on_two_threads_keep_their_state_and_singletons_apart_and_draw_the_same_particles_from_one_seed()
    {
        using var meet = new Barrier(2);
        var games = new[] { 1, 2 }.Select(map => Task.Factory.StartNew(() => Play(map, meet), TaskCreationOptions.LongRunning));
        var seen = await Task.WhenAll(games).WaitAsync(Patience * 2);

        foreach (var (game, map) in seen.Zip(new[] { 1, 2 }))
        {
            Assert.Equal((map, map * 100, map == 1, true, "camera " + map), (game.Map, game.Coin, game.Pause, game.OwnShake, game.MainCamera));
            Assert.Equal(new[] { map }, game.Heard);
        }
        Assert.Equal(seen[0].Particles, seen[1].Particles);
        Assert.True(seen[0].Particles.Distinct().Count() > 3, "the spray's count hardly changed, so it shows nothing of its seed");
        Assert.False(Engine.HasCurrent);
    }
}
