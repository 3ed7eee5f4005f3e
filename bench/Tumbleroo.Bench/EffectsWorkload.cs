/*
 * Keeps a set of particle systems and the effect sounds busy in a headless engine, so that one
 * call to Frame is a repeatable unit of work. The constructor makes the host before any game
 * object, then the camera, the systems and the sound script. Each Frame steps the engine, draws
 * the result through the camera into a renderer that only counts, and then asks for three sounds.
 */
using System.Numerics;
using Tumbleroo.Content.Audio;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.UI;

namespace Tumbleroo.Bench;

/// <summary>
/// Effects at full tilt: looping particle systems with every module on, in both simulation spaces,
/// drawn each frame through a counting renderer, and the sound channels asked to play every frame.
/// </summary>
public sealed class EffectsWorkload : IDisposable
{
    public const int Systems = 12;

    readonly HeadlessHost host;
    readonly Camera camera;
    readonly CountingGraphics graphics = new();
    readonly SoundScript sound;
    readonly List<ParticleSystem> systems = new();

    public EffectsWorkload()
    {
        host = new HeadlessHost(frameDelta: 1f / 60f);
        camera = new GameObject("camera").AddComponent<Camera>();
        for (int i = 0; i < Systems; i++) systems.Add(Effect(i));
        sound = SoundRig.BuildSoundScript(SoundBank.Shared);
    }

    /// <summary>
    /// Added up afresh on each read, unlike DrawsPerFrame, which holds the last Frame's figure.
    /// </summary>
    public int Particles => systems.Sum(s => s.particleCount);
    public int DrawsPerFrame { get; private set; }

    public void Frame()
    {
        host.Frame();
        // The renderer's counter runs on from draw to draw, so it is cleared here to leave this
        // frame's count alone.
        graphics.draws = 0;
        host.Engine.Rendering.Draw(graphics, camera.View);
        DrawsPerFrame = graphics.draws;
        sound._PlayClipHitBody();
        sound._PlayClipBoneBreak();
        sound.playClip_fireWork();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public void Dispose() => host.Dispose();

    static ParticleSystem Effect(int i)
    {
        var go = new GameObject("effect " + i);
        // Systems stand one unit apart, from x = -6 for the first to x = 5 for the twelfth.
        go.transform.position = new Vector3(i - Systems / 2f, 0f, 0f);
        go.transform.rotationZ = i * 15f;
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.duration = 1.5f;
        ps.main.startLifetime = new MinMaxCurve(0.4f, 1.2f);
        ps.main.startSpeed = new MinMaxCurve(1f, 4f);
        ps.main.startSize = new MinMaxCurve(0.1f, 0.4f);
        ps.main.startColor = new MinMaxGradient(Color.FromHex("#FFD24A"), Color.FromHex("#FF6A1A"));
        ps.main.gravityModifier = 0.4f;
        ps.main.drag = 0.8f;
        // Space alternates by twos and shape by threes, so any six in a row cover both shapes in
        // both spaces: 0 is a world circle, 3 a local circle, 1 a local cone, 2 a world cone.
        ps.main.simulationSpace = i % 2 == 0 ? ParticleSystemSimulationSpace.World : ParticleSystemSimulationSpace.Local;
        ps.shape.shapeType = i % 3 == 0 ? ParticleSystemShapeType.Circle : ParticleSystemShapeType.Cone;
        ps.emission.rateOverTime = 60f;
        // The second burst comes halfway through the 1.5 s loop. With the steady rate, one loop
        // emits about 90 + 20 + 10 to 30, so 120 to 140 particles.
        ps.emission.SetBursts(new Burst(0f, 20), new Burst(0.75f, 10, 30));
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = ParticleGradient.FadeOut();
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleCurve.Linear(1f, 0.2f);
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.angularVelocity = new MinMaxCurve(-180f, 180f);
        return ps;
    }
}
