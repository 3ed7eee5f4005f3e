/*
 * Synthesises the game's clips on thread-pool tasks and keeps them for the life of the process.
 * The first read of Shared runs the private constructor, which starts one task per clip and then
 * blocks on the results while it fills the properties. All() walks those properties, and Register
 * publishes what it yields, so Register bears the cost of synthesis when nothing has read Shared
 * before it.
 */
using Tumbleroo.Platform.Audio;

namespace Tumbleroo.Content.Audio;

/// <summary>
/// Every sound of the game, synthesised once per process from seeded recipes (no recorded files),
/// so the same clips come out on every machine. Registered as resources under "Sounds/".
/// </summary>
public sealed class SoundBank
{
    public const string Folder = "Sounds";

    /// <summary>
    /// One thread runs the constructor while others wait for it, and an exception from it is cached
    /// and thrown again on later reads. A recipe must not read Shared: its task would wait for the
    /// constructor, which is waiting for that task.
    /// </summary>
    static readonly Lazy<SoundBank> shared = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The bank, made on first use; clips never change, so engines and scenes share them.</summary>
    public static SoundBank Shared => shared.Value;

    public AudioClip[] BodyHits { get; }
    public AudioClip[] BoneBreaks { get; }
    public AudioClip[] VehicleBreaks { get; }
    public AudioClip[] Explosions { get; }
    public AudioClip[] StickmanCries { get; }
    public AudioClip Coin { get; }
    public AudioClip ArrowShot { get; }
    public AudioClip LuckySpin { get; }
    public AudioClip MissionWin { get; }
    public AudioClip WheelWin { get; }
    public AudioClip Firework { get; }
    public AudioClip ButtonClick { get; }
    public AudioClip ArrowWhoosh { get; }
    public AudioClip ArrowThunk { get; }
    public AudioClip MeteorWhistle { get; }
    public AudioClip MeteorBoom { get; }
    public AudioClip MenuMusic { get; }

    SoundBank()
    {
        // Recipes are independent: make them side by side, the music (the longest) among them.
        Task<AudioClip> Make(string name, Func<float[]> recipe) => Task.Run(() => AudioClip.Create(name, recipe(), Synth.Rate));
        // Names count from 1 but recipes from 0: "BodyHit" with 3 gives BodyHit1 to BodyHit3 from
        // recipe(0) to recipe(2). ToArray starts the tasks here; a bare Select would start none
        // until it was enumerated.
        Task<AudioClip>[] Set(string name, int count, Func<int, float[]> recipe) =>
            Enumerable.Range(0, count).Select(i => Make($"{name}{i + 1}", () => recipe(i))).ToArray();

        // Queued first and read last, so the shorter clips are made beside it. The Audio prefix is
        // needed because plain MenuMusic would mean the property.
        var music = Make("MenuMusic", Audio.MenuMusic.Compose);
        var hits = Set("BodyHit", 3, ImpactSounds.BodyHit);
        var bones = Set("BoneBreak", 3, ImpactSounds.BoneBreak);
        var vehicles = Set("VehicleBreak", 2, ImpactSounds.VehicleBreak);
        var blasts = Set("Explosion", 2, ImpactSounds.Explosion);
        // Cry sends any index above 2 to its last recipe, so a count over 4 would only repeat that
        // cry.
        var cries = Set("StickmanCry", VoiceSounds.Count, VoiceSounds.Cry);
        var coin = Make("Coin", RewardSounds.Coin);
        var arrow = Make("ArrowShot", RewardSounds.ArrowShot);
        var tick = Make("LuckySpin", RewardSounds.SpinTick);
        var win = Make("MissionWin", RewardSounds.MissionWin);
        var wheelWin = Make("WheelWin", RewardSounds.WheelWin);
        var firework = Make("Firework", RewardSounds.Firework);
        var click = Make("ButtonClick", RewardSounds.ButtonClick);
        var whoosh = Make("ArrowWhoosh", SkillSounds.Whoosh);
        var thunk = Make("ArrowThunk", SkillSounds.Thunk);
        var whistle = Make("MeteorWhistle", SkillSounds.Whistle);
        var boom = Make("MeteorBoom", SkillSounds.Boom);

        // Result blocks until the clip is ready and rethrows a recipe's failure as an
        // AggregateException. Order follows the index, not which task ends first.
        static AudioClip[] All(Task<AudioClip>[] set) => set.Select(t => t.Result).ToArray();
        BodyHits = All(hits);
        BoneBreaks = All(bones);
        VehicleBreaks = All(vehicles);
        Explosions = All(blasts);
        StickmanCries = All(cries);
        Coin = coin.Result;
        ArrowShot = arrow.Result;
        LuckySpin = tick.Result;
        MissionWin = win.Result;
        WheelWin = wheelWin.Result;
        Firework = firework.Result;
        ButtonClick = click.Result;
        ArrowWhoosh = whoosh.Result;
        ArrowThunk = thunk.Result;
        MeteorWhistle = whistle.Result;
        MeteorBoom = boom.Result;
        MenuMusic = music.Result;
    }

    /// <summary>Every clip, in a fixed order.</summary>
    public IEnumerable<AudioClip> All()
    {
        // Yields 26 clips: 14 from the sets, then 12 single ones. A new property must be added
        // here too, or Register won't publish it.
        foreach (var set in new[] { BodyHits, BoneBreaks, VehicleBreaks, Explosions, StickmanCries })
            foreach (var c in set) yield return c;
        yield return Coin;
        yield return ArrowShot;
        yield return LuckySpin;
        yield return MissionWin;
        yield return WheelWin;
        yield return Firework;
        yield return ButtonClick;
        yield return ArrowWhoosh;
        yield return ArrowThunk;
        yield return MeteorWhistle;
        yield return MeteorBoom;
        yield return MenuMusic;
    }

    /// <summary>Makes every clip loadable as "Sounds/" + its name.</summary>
    public static void Register(ResourceRegistry resources)
    {
        // The key uses the name given in the constructor, such as "Sounds/BodyHit1", so renaming a
        // clip there changes its load path.
        foreach (var clip in Shared.All()) resources.Register($"{Folder}/{clip.name}", clip);
    }
}
