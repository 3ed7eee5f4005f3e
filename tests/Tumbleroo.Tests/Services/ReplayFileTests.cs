/*
 * Records short tapes from live scenes, then checks that seeking in them rebuilds the same frames,
 * both straight from memory and after a trip through a replay file. Tape builds the scene and its
 * recording, and Saved writes that to disk for the tests that load or damage it. Particle effects
 * are replayed on copies made by Copy and compared as raw bytes from State. Sprites and effects
 * are found again by name through the lookups passed to Load.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Services;

namespace Tumbleroo.Tests.Services;

/// <summary>Saved replays: read back as written, and a damaged or foreign file refused and left in place.</summary>
public sealed class ReplayFileTests : GameTest
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "replay-files-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    (ReplayTape tape, Sprite sprite) Tape()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        var sprite = new Sprite(new Texture2D(4, 4, "t"), name: "crate");
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        var tape = new ReplayTape(1 << 16);
        var dust = new GameObject("dust").AddComponent<ParticleSystem>();
        dust.main.simulationSpace = ParticleSystemSimulationSpace.World;
        dust.emission.SetBursts(new Burst(0.1f, 12));
        // The log must be attached before the first frame, or the burst due at 0.1 seconds could
        // go unlogged; it is detached once recording ends.
        host.Engine.Rendering.ParticleLog = tape;
        for (int i = 0; i < 30; i++)
        {
            dust.transform.position = new Vector3(i * 0.1f, 0f, 0f);
            // Position, rotation and colour change on each step, so a frame read back at the wrong
            // index would not match.
            r.transform.position = new Vector3(i * 0.37f, -i * 0.11f, 0f);
            r.transform.rotationZ = i * 7f;
            r.color = new Color(1f, 1f - i / 30f, 1f, 1f);
            cam.transform.position = new Vector3(i * 0.2f, 1f, -10f);
            host.Frame();
            tape.Record(i / 60f, 1f, cam, host.Engine.Rendering);
        }
        host.Engine.Rendering.ParticleLog = null;
        return (tape, sprite);
    }

    string Saved(out ReplayTape tape, out Sprite sprite)
    {
        (tape, sprite) = Tape();
        var path = ReplayFile.PathFor(folder, 4);
        var marks = new List<ReplayMark> { new(0.1f, ReplayMarkKind.Hit, "head", 900f, 18), new(0.2f, ReplayMarkKind.BoneBreak, "leg L1", 0f, 0) };
        // The sixth total, 19, is the one the round trip reads back as totals.total.
        ReplayFile.Save(path, tape, marks, 4, new ReplayTotals(18, 1, 0, 12, 0, 19, 40));
        return path;
    }

    [Fact]
    public void A_saved_replay_reads_back_frame_for_frame()
    {
        var path = Saved(out var tape, out var sprite);
        var dust = tape.effects.Single()!;
        var back = ReplayFile.Load(path, n => n == "crate" ? sprite : null, n => n == "dust" ? dust : null);
        Assert.Equal(4, back.map);
        Assert.Equal(19, back.totals.total);
        Assert.Equal(new[] { "head", "leg L1" }, back.marks.Select(m => m.part));
        Assert.Equal(tape.FrameCount, back.tape.FrameCount);
        // The effect read back is played by a copy of the system found by its name, particle for particle.
        var a = new ReplayState { effects = new[] { Copy(dust) } };
        // Each tape drives its own copy of the system, because Seek changes the particles it is
        // given and a shared copy would be compared with itself.
        var b = new ReplayState { effects = new[] { Copy(dust) } };
        int particles = 0;
        for (int f = 0; f < tape.FrameCount; f++)
        {
            tape.Seek(a, f);
            back.tape.Seek(b, f);
            Assert.Equal(State(a.effects[0]!), State(b.effects[0]!));
            // The sum proves that some frames held particles; without it, matching empty states
            // would pass.
            particles += a.effects[0]!.particleCount;
            Assert.Equal(a.camera, b.camera);
            Assert.Equal(a.tracks[0], b.tracks[0]);
            Assert.Equal(tape.TimeOf(f), back.tape.TimeOf(f));
        }
        Assert.Same(sprite, back.tape.sprites[a.tracks[0].sprite]);
        Assert.True(particles > 0);
    }

    [Fact]
    public void One_system_burst_at_many_places_as_it_goes_plays_back_particle_for_particle()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        var shared = new GameObject("shared").AddComponent<ParticleSystem>();
        shared.main.playOnAwake = false;
        shared.main.simulationSpace = ParticleSystemSimulationSpace.World;
        shared.main.maxParticles = 400;
        // Counts drawn at random: the copy must draw them from the same sequence.
        shared.emission.SetBursts(new Burst(0f, 2, 9), new Burst(0.5f, 3));
        var tape = new ReplayTape(1 << 16);
        host.Engine.Rendering.ParticleLog = tape;
        var states = new List<byte[]>();
        for (int i = 0; i < 40; i++)
        {
            // Bursts fire at steps 0, 3, 6 and so on up to 39, 14 in all, each from a new position
            // while earlier particles may still be alive.
            if (i % 3 == 0)
            {
                shared.transform.position = new Vector3(i * 0.5f, -i * 0.2f, 0f);
                shared.EmitBursts();
            }
            host.Frame();
            tape.Record(i / 60f, 1f, cam, host.Engine.Rendering);
            // Taken right after Record, so states[f] is the live system as it stood at tape frame
            // f.
            states.Add(State(shared));
        }
        host.Engine.Rendering.ParticleLog = null;

        var replay = new ReplayState { effects = new[] { Copy(shared) } };
        for (int f = 0; f < tape.FrameCount; f++)
        {
            tape.Seek(replay, f);
            Assert.Equal(states[f], State(replay.effects[0]!));
        }
        Assert.True(shared.particleCount > 0);
    }

    /// <summary>
    /// The object stays inactive until driven is set and the settings are copied, so the system
    /// never becomes active with default settings or running on its own.
    /// </summary>
    static ParticleSystem Copy(ParticleSystem of)
    {
        var go = new GameObject("copy");
        go.SetActive(false);
        var copy = go.AddComponent<ParticleSystem>();
        copy.driven = true;
        copy.CopySettings(of);
        go.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Comparing the whole saved state catches differences that a particle count would hide.
    /// </summary>
    static byte[] State(ParticleSystem p)
    {
        var bytes = new byte[p.StateSize];
        p.SaveState(bytes);
        return bytes;
    }

    /// <summary>
    /// A negative offset counts back from the end, so -40 is the fortieth byte from the last. The
    /// cut-off case uses neither its offset nor its value.
    /// </summary>
    public static TheoryData<string, int, byte, string> Damage => new()
    {
        { "a byte of the frames changed", -40, 0x55, "damaged" },
        { "the end cut off", -1, 0, "damaged" },
        { "another version", 4, 9, "another version" },
        { "not a replay", 0, (byte)'X', "not a replay" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_replay_is_refused_with_its_reason_and_left_in_place(string what, int at, byte value, string reason)
    {
        var path = Saved(out _, out _);
        var bytes = File.ReadAllBytes(path);
        // XOR with a value other than zero always changes the byte, whatever it held. The other
        // case drops the last ten bytes.
        if (what == "the end cut off") bytes = bytes[..^10];
        else bytes[at < 0 ? bytes.Length + at : at] ^= value;
        File.WriteAllBytes(path, bytes);

        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Load(path, _ => null));
        Assert.Contains(reason, e.Message);
        Assert.Contains("left in place", e.Message);
        // Compared with the damaged bytes, not the saved ones: a refused load must neither repair,
        // rewrite nor delete the file.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }
}
