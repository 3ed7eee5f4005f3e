namespace Tumbleroo.Content.Art;

/// <summary>The colours of the maps' hazards, their thumbnails, and the skies behind the scenes.</summary>
public static class MapPalette
{
    /// <summary>A crate, a plank.</summary>
    public static readonly Color CrateWood = Color.FromHex("#C98F55");
    public static readonly Color CrateFrame = Color.FromHex("#9A6536");
    public static readonly Color Tnt = Color.FromHex("#D9483B");
    public static readonly Color TntFrame = Color.FromHex("#8E2B2B");
    /// <summary>Warning yellow: labels, stripes, the bumper's heart.</summary>
    public static readonly Color Label = Color.FromHex("#FFD23F");
    public static readonly Color Fuse = Color.FromHex("#FFF3B0");
    /// <summary>Saw blades and spikes.</summary>
    public static readonly Color Blade = Color.FromHex("#C9D0DB");
    public static readonly Color BladeRing = Color.FromHex("#E9EEF5");
    public static readonly Color BladeSpoke = Color.FromHex("#8F99A8");
    /// <summary>Hubs and pins.</summary>
    public static readonly Color Hub = Color.FromHex("#FFCC33");
    /// <summary>Saw mounts and spike bases.</summary>
    public static readonly Color MountPost = Color.FromHex("#6F7A8A");
    public static readonly Color MountHead = Color.FromHex("#8A94A4");
    public static readonly Color BumperGlow = Color.FromHex("#FF4FD8");
    public static readonly Color BumperRing = Color.FromHex("#FF4F8B");
    /// <summary>Hazard stripes and the start flag.</summary>
    public static readonly Color Danger = Color.FromHex("#FF5B5B");
    /// <summary>Moving platforms.</summary>
    public static readonly Color Lift = Color.FromHex("#FFD44D");
    /// <summary>The sky behind map pictures and the ride showcase.</summary>
    public static readonly Color Sky = Color.FromHex("#9BD3F2");
    /// <summary>The play camera's clear colour.</summary>
    public static readonly Color PlaySky = Color.FromHex("#87CEEB");
    public static readonly Color MenuSky = Color.FromHex("#BFE6FF");
    public static readonly Color StageDirt = Color.FromHex("#8A5A3C");
    public static readonly Color StageGrass = Color.FromHex("#5FB544");
    public static readonly Color StageGrassDark = Color.FromHex("#3E8A35");
    public static readonly Color StageDirtDark = Color.FromHex("#6E4530");

    /// <summary>The camera backdrops: sunlight, the storm's sky, clouds and lightning, the blueprint and its grid.</summary>
    public static readonly Color SunHalo = Color.FromHex("#FFF2C4"), SunCore = Color.FromHex("#FFF6D8"), StormTop = Color.FromHex("#3A0A14"),
        StormBottom = Color.FromHex("#B8332A"), StormCloud = Color.FromHex("#1E0A10"), Lightning = Color.FromHex("#FFE9B0"),
        Blueprint = Color.FromHex("#14305C"), BlueprintGrid = Color.FromHex("#8FC2FF");

    /// <summary>The backdrop bands' lights: neon signs, carnival flags and stripes, lamps, volcano fire.</summary>
    public static readonly Color NeonPink = Color.FromHex("#FF4FD8"), NeonCyan = Color.FromHex("#3EE6FF"), NeonGold = Color.FromHex("#FFD23F"),
        FlagPink = Color.FromHex("#FF6FAE"), TentStripe = Color.FromHex("#E0508A"), LampGlow = Color.FromHex("#FFB347"),
        LampCore = Color.FromHex("#FFE08A"), Crater = Color.FromHex("#FF7A2F"), LavaFlow = Color.FromHex("#FF8A3A");

    /// <summary>The menu's stage (and the ride showcase's ground, made to match): sky, hills, grass, dirt, the brick wall and the ramp.</summary>
    public static readonly Color StageSkyTop = Color.FromHex("#3E8FE8"), StageGrassLight = Color.FromHex("#8AD65E"), StageCloudShade = Color.FromHex("#9CC9EE"),
        StageHillFar = Color.FromHex("#9ED58A"), StageHillNear = Color.FromHex("#74C25C"), StageBrick = Color.FromHex("#C8553D"),
        StageBrickDark = Color.FromHex("#A8432E"), StageMortar = Color.FromHex("#E8D8C0"), StageWallCap = Color.FromHex("#B9B2A8"),
        RampWood = Color.FromHex("#8A5A34"), RampSlat = Color.FromHex("#6B4226"), RampDeck = Color.FromHex("#D9A066");
}
