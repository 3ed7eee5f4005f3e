namespace Tumbleroo.Content.Maps;

// The shape of a map data file, as read. Every field is nullable here so that a missing one is
// reported by name instead of being taken for zero; MapFileReader checks them.

public sealed class MapFile
{
    public int? id { get; set; }
    public string? name { get; set; }
    public int? price { get; set; }
    public int? maxGoldInMap { get; set; }
    public string? theme { get; set; }
    public PreviewData? preview { get; set; }
    public StartData? start { get; set; }
    public MissionData? mission { get; set; }
    public List<GroundData>? ground { get; set; }
    public List<ZoneData>? checkEnd { get; set; }
    public List<ZoneData>? platforms { get; set; }
    public List<CrateData>? crates { get; set; }
    public List<MoverData>? movers { get; set; }
    public List<SawData>? saws { get; set; }
    public List<BumperData>? bumpers { get; set; }
    public List<SpikeData>? spikes { get; set; }
    public List<PlankData>? planks { get; set; }
    public List<PropData>? props { get; set; }
    public List<ZoneData>? skillZones { get; set; }
    public List<ArrowTrapData>? arrowTraps { get; set; }
    public List<MeteorFieldData>? meteorFields { get; set; }
    /// <summary>Height below which a run ends and a loose part is removed; some way below the lowest ground when absent.</summary>
    public float? killHeight { get; set; }
    /// <summary>Game seconds after which a run ends; 60 when absent.</summary>
    public float? maxRunTime { get; set; }
}

public sealed class PreviewData
{
    public Vector2? center { get; set; }
    public float? size { get; set; }
}

public sealed class StartData
{
    /// <summary>Where an on-foot stickman stands.</summary>
    public Vector2? point { get; set; }
    /// <summary>Where a vehicle starts; the ground between it and the point is a flat run-up.</summary>
    public Vector2? runUp { get; set; }
}

public sealed class MissionData
{
    public string? kind { get; set; }
    public float? target { get; set; }
    public float? coins { get; set; }
    /// <summary>Percent of the coin pool paid at stages 1, 2 and 3.</summary>
    public float[]? stages { get; set; }
}

/// <summary>A solid piece of ground: a polygon given outright or made from a few numbers.</summary>
public sealed class GroundData
{
    public string? name { get; set; }
    /// <summary>"polygon", "box", "stairs" or "arc".</summary>
    public string? shape { get; set; }
    public string? material { get; set; }
    /// <summary>The surface strip along its upper edges; the material's own when absent, "none" for no strip.</summary>
    public string? trim { get; set; }
    /// <summary>The grip of the surface; the material's own when absent.</summary>
    public float? friction { get; set; }
    public Vector2[]? points { get; set; }
    public Vector2? center { get; set; }
    public Vector2? size { get; set; }
    public float? angle { get; set; }
    // stairs
    public Vector2? from { get; set; }
    public int? steps { get; set; }
    public float? rise { get; set; }
    public float? tread { get; set; }
    /// <summary>Stairs: height of solid below the lowest step; arc: thickness of the band.</summary>
    public float? depth { get; set; }
    // arc
    public float? radius { get; set; }
    public float? fromAngle { get; set; }
    public float? toAngle { get; set; }
    /// <summary>Arc: instead of a band, the solid reaches from the arc down to this height (a half-pipe's body).</summary>
    public float? @base { get; set; }
}

public sealed class ZoneData
{
    public Vector2? center { get; set; }
    public Vector2? size { get; set; }
    public float? angle { get; set; }
    /// <summary>Skill zones only: "arrows" or "meteors".</summary>
    public string? kind { get; set; }
}

public sealed class CrateData
{
    public Vector2? at { get; set; }
    public float? size { get; set; }
    public float? angle { get; set; }
    public bool? explosive { get; set; }
    public float? mass { get; set; }
    public float? breakForce { get; set; }
    public float? maxRadius { get; set; }
}

public sealed class MoverData
{
    public Vector2? at { get; set; }
    public Vector2? size { get; set; }
    public float? angle { get; set; }
    /// <summary>"UPDOWN" or "LEFTRIGHT".</summary>
    public string? move { get; set; }
    public float? offset { get; set; }
    public float? speed { get; set; }
}

public sealed class SawData
{
    public Vector2? at { get; set; }
    public float? radius { get; set; }
    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float? spin { get; set; }
}

public sealed class BumperData
{
    public Vector2? at { get; set; }
    public float? radius { get; set; }
    /// <summary>Bounciness; above 1 a bumper gives back more speed than it gets.</summary>
    public float? bounce { get; set; }
}

public sealed class SpikeData
{
    /// <summary>The left end of the spikes' base.</summary>
    public Vector2? from { get; set; }
    public int? count { get; set; }
    public float? width { get; set; }
    public float? height { get; set; }
    public float? angle { get; set; }
}

public sealed class PlankData
{
    public Vector2? at { get; set; }
    public Vector2? size { get; set; }
    public float? angle { get; set; }
    public string? material { get; set; }
    public float? mass { get; set; }
    /// <summary>Turns about its centre on a fixed pin (a seesaw) instead of lying loose.</summary>
    public bool? hinged { get; set; }
}

public sealed class PropData
{
    public string? kind { get; set; }
    public Vector2? at { get; set; }
    public float? scale { get; set; }
    public bool? flip { get; set; }
    /// <summary>In front of the ground instead of behind it.</summary>
    public bool? front { get; set; }
}

/// <summary>An arrow trap: a stone post that shoots at the stickman while a run is played.</summary>
public sealed class ArrowTrapData
{
    /// <summary>The foot of the post; the arrows leave from its x.</summary>
    public Vector2? at { get; set; }
    /// <summary>The lowest and highest height (whole metres) an arrow leaves from; -50 and 19 when absent.</summary>
    public int? low { get; set; }
    public int? high { get; set; }
}

/// <summary>A meteor field: meteors dropped one at a time from its points while a run is played.</summary>
public sealed class MeteorFieldData
{
    public Vector2[]? points { get; set; }
    /// <summary>How many meteors it keeps; with all of them in the air, none drops.</summary>
    public int? store { get; set; }
    /// <summary>Game seconds between two drops.</summary>
    public float? interval { get; set; }
}
