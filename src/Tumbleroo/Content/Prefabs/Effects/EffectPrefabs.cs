using Tumbleroo.Content.Art;
using Tumbleroo.Sim.Hazards;

namespace Tumbleroo.Content.Prefabs.Effects;

/// <summary>
/// The effect templates of the play scene: dust and blood puffs, gear bits of a breaking vehicle, the
/// crate explosion (pooled as "ExplosionShit"), a meteor's blast and the end-of-run firework. Gear
/// bits switch themselves off when spent so their pool can hand them out again; dust, blood and the
/// meteors' particles are each one shared effect (<see cref="HitBurst"/>) that every hit bursts into.
/// </summary>
public static class EffectPrefabs
{
    public const string Folder = "Prefabs/Effects/";
    public const string Dust = "Dust", Blood = "Blood", Gear = "GearBits", Firework = "Firework", MeteorBlast = "Meteor blast";
    /// <summary>Puffs of each kind in the air at once, as many as the pools of copies they replace held.</summary>
    const int DustCopies = 10, BloodCopies = 10;
    /// <summary>A shower's blasts last 2 s and come a dozen a second, with a map's meteor fields besides.</summary>
    const int MeteorBlastCopies = 64;


    public static readonly Prefab DustTemplate = new(Dust, BuildDust);
    public static readonly Prefab BloodTemplate = new(Blood, BuildBlood);
    public static readonly Prefab GearTemplate = new(Gear, BuildGear);
    public static readonly Prefab ExplosionTemplate = new(EffectTNT.PoolName, () => BuildExplosion(EffectTNT.PoolName, CrateBlast));
    public static readonly Prefab MeteorBurstTemplate = new(EffectTNT.MeteorBurstName, BuildMeteorBurst);
    public static readonly Prefab MeteorBlastTemplate = new(MeteorBlast, BuildMeteorBlast);
    public static readonly Prefab FireworkTemplate = new(Firework, BuildFirework);

    public static void Install(ResourceRegistry resources)
    {
        foreach (var t in new[] { DustTemplate, BloodTemplate, GearTemplate, ExplosionTemplate, MeteorBurstTemplate, MeteorBlastTemplate, FireworkTemplate })
            resources.Register(Folder + t.Name, t);
    }

    /// <summary>A one-shot system that waits to be played: the pools and the scripts start it.</summary>
    static ParticleSystem Burst(GameObject go, float duration, int count, int order)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.loop = false;
        ps.main.duration = duration;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.maxParticles = Math.Max(8, count * 2);
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new Burst(0f, count));
        ps.sortingOrder = order;
        return ps;
    }

    static ParticleSystem Child(GameObject parent, string name, float duration, int count, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return Burst(go, duration, count, order);
    }

    static void Fade(ParticleSystem ps, float from = 0.5f)
    {
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = ParticleGradient.FadeOut(from);
    }

    /// <summary>Pieces that tumble as they fly: turned at random at birth, spinning either way, fading at the end.</summary>
    static void Tumbling(ParticleSystem ps, Sprite sprite, MinMaxCurve life, MinMaxCurve speed, MinMaxCurve size, float gravity, float spin)
    {
        ps.sprite = sprite;
        ps.main.startLifetime = life;
        ps.main.startSpeed = speed;
        ps.main.startSize = size;
        ps.main.startRotation = new MinMaxCurve(0f, 360f);
        ps.main.gravityModifier = gravity;
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.angularVelocity = new MinMaxCurve(-spin, spin);
        Fade(ps, 0.8f);
    }

    static void Grow(ParticleSystem ps, float from, float to)
    {
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.size = ParticleCurve.Linear(from, to);
    }

    /// <summary>The scene's one effect of a kind, its systems already built on <paramref name="go"/>.</summary>
    static GameObject Shared(GameObject go, int copies)
    {
        go.AddComponent<HitBurst>().copies = copies;
        return go;
    }

    /// <summary>Ground hits: a soft cloud that swells and thins, with a few pebbles.</summary>
    static GameObject BuildDust()
    {
        var go = new GameObject(Dust);
        var ps = Burst(go, 0.9f, 12, 40);
        ps.main.startLifetime = new MinMaxCurve(0.45f, 0.85f);
        ps.main.startSpeed = new MinMaxCurve(0.8f, 2.6f);
        ps.main.startSize = new MinMaxCurve(0.3f, 0.65f);
        ps.main.startColor = new MinMaxGradient(EffectPalette.Dust.WithAlpha(0.85f), EffectPalette.DustDark.WithAlpha(0.85f));
        ps.main.drag = 2.5f;
        ps.main.gravityModifier = -0.04f;
        ps.shape.angle = 70f;
        ps.shape.radius = 0.15f;
        Fade(ps, 0.35f);
        Grow(ps, 0.6f, 1.5f);
        var pebbles = Child(go, "Pebbles", 0.9f, 6, 41);
        pebbles.main.startLifetime = new MinMaxCurve(0.4f, 0.7f);
        pebbles.main.startSpeed = new MinMaxCurve(2f, 4f);
        pebbles.main.startSize = new MinMaxCurve(0.05f, 0.1f);
        pebbles.main.startColor = EffectPalette.Pebble;
        pebbles.main.gravityModifier = 1f;
        pebbles.shape.angle = 45f;
        return Shared(go, DustCopies);
    }

    /// <summary>Droplets that fly and fall, and a small dark splash where they came from.</summary>
    static GameObject BuildBlood()
    {
        var go = new GameObject(Blood);
        var ps = Burst(go, 1f, 16, 42);
        ps.main.startLifetime = new MinMaxCurve(0.45f, 0.9f);
        ps.main.startSpeed = new MinMaxCurve(1.8f, 4.5f);
        ps.main.startSize = new MinMaxCurve(0.06f, 0.15f);
        ps.main.startColor = new MinMaxGradient(EffectPalette.Blood, EffectPalette.BloodDark);
        ps.main.gravityModifier = 1.2f;
        ps.shape.angle = 80f;
        Fade(ps, 0.7f);
        var splash = Child(go, "Splash", 1f, 5, 41);
        splash.main.startLifetime = new MinMaxCurve(0.3f, 0.5f);
        splash.main.startSpeed = new MinMaxCurve(0.3f, 0.9f);
        splash.main.startSize = new MinMaxCurve(0.25f, 0.4f);
        splash.main.startColor = EffectPalette.BloodSplash.WithAlpha(0.8f);
        splash.main.drag = 3f;
        Fade(splash, 0.3f);
        Grow(splash, 0.7f, 1.3f);
        return Shared(go, BloodCopies);
    }

    /// <summary>Gears and bolts thrown out of a breaking part, spinning as they fall, with a flash of sparks.</summary>
    static GameObject BuildGear()
    {
        var go = new GameObject(Gear);
        var ps = Burst(go, 1.5f, 5, 43);
        Tumbling(ps, EffectArt.Gear, new(0.9f, 1.4f), new(3f, 6f), new(0.14f, 0.26f), gravity: 1.4f, spin: 540f);
        ps.shape.angle = 60f;
        var bolts = Child(go, "Bolts", 1.5f, 4, 43);
        Tumbling(bolts, EffectArt.Bolt, new(0.8f, 1.2f), new(2.5f, 5f), new(0.12f, 0.18f), gravity: 1.4f, spin: 720f);
        bolts.shape.angle = 70f;
        var sparks = Child(go, "Sparks", 0.5f, 10, 44);
        sparks.main.startLifetime = new MinMaxCurve(0.15f, 0.35f);
        sparks.main.startSpeed = new MinMaxCurve(3f, 7f);
        sparks.main.startSize = new MinMaxCurve(0.05f, 0.1f);
        sparks.main.startColor = new MinMaxGradient(EffectPalette.SparkHot, EffectPalette.Spark);
        sparks.main.drag = 2f;
        sparks.shape.shapeType = ParticleSystemShapeType.Circle;
        Fade(sparks, 0.3f);
        go.AddComponent<HitControl>();
        return go;
    }

    /// <summary>How many pieces a blast throws, and whether it flashes.</summary>
    readonly record struct BlastSize(int Fire, int Smoke, int Splinters, bool Flash = true);

    /// <summary>A crate goes up alone: the full blast.</summary>
    static readonly BlastSize CrateBlast = new(30, 14, 12);
    /// <summary>
    /// A shower bursts a dozen meteors a second: each burst throws a quarter of a crate's pieces, so
    /// the sky stays readable and the frame stays cheap; the glowing rock is its flash. The blast
    /// circle is the same; it goes back to the pool once grown, its particles being the scene's.
    /// </summary>
    static readonly BlastSize MeteorBlastSize = new(7, 3, 3, Flash: false);

    /// <summary>
    /// A crate's blast: its particles (<see cref="BlastParticles"/>) and the solid circle that grows
    /// and shoves what it overlaps.
    /// </summary>
    static GameObject BuildExplosion(string name, BlastSize size)
    {
        var go = new GameObject(name);
        var fire = BlastParticles(go, size, "");
        BlastCircle(go).parS = fire;
        return go;
    }

    /// <summary>A meteor's blast: the pooled circle alone; its particles burst into the scene's shared <see cref="MeteorBlastTemplate"/>.</summary>
    static GameObject BuildMeteorBurst()
    {
        var go = new GameObject(EffectTNT.MeteorBurstName);
        BlastCircle(go).particles = MeteorBlastTemplate;
        return go;
    }

    static GameObject BuildMeteorBlast()
    {
        var go = new GameObject(MeteorBlast);
        BlastParticles(go, MeteorBlastSize, "Meteor ");
        return Shared(go, MeteorBlastCopies);
    }

    /// <summary>
    /// A flash, a fireball that swells and darkens, smoke that rises, splinters flying out: 2 s of
    /// particles. The fire is on <paramref name="go"/>, the rest below it, named with <paramref name="prefix"/>.
    /// </summary>
    static ParticleSystem BlastParticles(GameObject go, BlastSize size, string prefix)
    {
        var fire = Burst(go, 2f, size.Fire, 50);
        fire.main.startLifetime = new MinMaxCurve(0.35f, 0.75f);
        fire.main.startSpeed = new MinMaxCurve(1.5f, 6f);
        fire.main.startSize = new MinMaxCurve(0.6f, 1.3f);
        fire.main.startColor = new MinMaxGradient(EffectPalette.FireCore, EffectPalette.Fire);
        fire.main.drag = 3f;
        fire.shape.shapeType = ParticleSystemShapeType.Circle;
        fire.shape.radius = 0.3f;
        fire.colorOverLifetime.enabled = true;
        fire.colorOverLifetime.color = new ParticleGradient((0f, Color.white), (0.4f, EffectPalette.FireGlow), (0.8f, EffectPalette.Ember.WithAlpha(0.7f)), (1f, EffectPalette.Soot.WithAlpha(0f)));
        Grow(fire, 0.7f, 1.6f);

        if (size.Flash)
        {
            var flash = Child(go, prefix + "Flash", 0.3f, 1, 52);
            flash.main.startLifetime = 0.16f;
            flash.main.startSpeed = 0f;
            flash.main.startSize = 3.6f;
            flash.main.startColor = EffectPalette.Flash.WithAlpha(0.9f);
            Fade(flash, 0f);
        }

        var smoke = Child(go, prefix + "Smoke", 2f, size.Smoke, 49);
        smoke.main.startLifetime = new MinMaxCurve(1f, 1.8f);
        smoke.main.startSpeed = new MinMaxCurve(0.8f, 2.5f);
        smoke.main.startSize = new MinMaxCurve(0.9f, 1.7f);
        smoke.main.startColor = new MinMaxGradient(EffectPalette.Smoke.WithAlpha(0.75f), EffectPalette.SmokeLight.WithAlpha(0.6f));
        smoke.main.gravityModifier = -0.12f;
        smoke.main.drag = 1.5f;
        smoke.shape.shapeType = ParticleSystemShapeType.Circle;
        smoke.shape.radius = 0.4f;
        Fade(smoke, 0.3f);
        Grow(smoke, 0.6f, 1.8f);

        var debris = Child(go, prefix + "Splinters", 2f, size.Splinters, 51);
        Tumbling(debris, EffectArt.Splinter, new(0.8f, 1.4f), new(5f, 10f), new(0.18f, 0.35f), gravity: 1.3f, spin: 720f);
        debris.shape.shapeType = ParticleSystemShapeType.Circle;
        return fire;
    }

    /// <summary>The solid circle that grows from 0.1 m and shoves what it overlaps, and the script that plays the blast.</summary>
    static EffectTNT BlastCircle(GameObject go)
    {
        var blast = go.AddComponent<CircleCollider2D>();
        blast.radius = 0.1f;
        blast.enabled = false;
        var effect = go.AddComponent<EffectTNT>();
        effect.circleCollider2D = blast;
        // Big enough to shove a body standing next to the crate, small enough that a crate two
        // lengths away survives the neighbour's blast.
        effect.maxRadius = 2.5f;
        effect.poolName = go.name;
        return effect;
    }

    /// <summary>
    /// Bursts of coloured stars over the result screen, and a soft glow behind them (the firework's
    /// sprite). Hidden until played; the script runs it in real time while the game is frozen.
    /// </summary>
    static GameObject BuildFirework()
    {
        var go = new GameObject(Firework);
        var show = new GameObject("Bursts");
        show.transform.SetParent(go.transform, false);
        var colours = new[] { (EffectPalette.FireworkPink, EffectPalette.FireworkGold), (EffectPalette.FireworkCyan, EffectPalette.FireworkViolet), (EffectPalette.FireworkGreen, EffectPalette.SparkHot) };
        ParticleSystem? first = null;
        for (int i = 0; i < colours.Length; i++)
        {
            var ps = i == 0 ? Burst(show, 5f, 0, 70) : Child(show, "Bursts " + i, 5f, 0, 70);
            first ??= ps;
            ps.transform.localPosition = new Vector3((i - 1) * 2.6f, 1.2f + (i % 2) * 0.8f, 0);
            ps.sprite = EffectArt.Spark;
            ps.main.maxParticles = 240;
            ps.main.startLifetime = new MinMaxCurve(0.9f, 1.5f);
            ps.main.startSpeed = new MinMaxCurve(2.5f, 4.5f);
            ps.main.startSize = new MinMaxCurve(0.16f, 0.3f);
            ps.main.startColor = new MinMaxGradient(colours[i].Item1, colours[i].Item2);
            ps.main.gravityModifier = 0.25f;
            ps.main.drag = 1.4f;
            ps.shape.shapeType = ParticleSystemShapeType.Circle;
            ps.shape.radius = 0.05f;
            ps.emission.SetBursts(new Burst(0.1f + i * 0.35f, 50), new Burst(1.6f + i * 0.35f, 50), new Burst(3.1f + i * 0.35f, 50));
            Fade(ps, 0.6f);
        }
        show.SetActive(false);
        var glow = go.AddComponent<SpriteRenderer>();
        glow.sprite = HazardArt.Glow();
        glow.color = new Color(1f, 0.9f, 0.6f, 0.55f);
        glow.sortingOrder = 65;
        glow.enabled = false;
        var script = go.AddComponent<FireworkScript>();
        script.fireWork = first;
        script.spr = glow;
        return go;
    }
}
