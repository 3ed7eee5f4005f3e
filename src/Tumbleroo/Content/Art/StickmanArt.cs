using Tumbleroo.Data;

namespace Tumbleroo.Content.Art;

/// <summary>How a body part is shaped: each form has its own silhouette and its own outfit regions.</summary>
public enum PartForm { Head, Torso, Limb, Forearm, Foot }

/// <summary>
/// One body part of the stickman as drawn: its box in metres, the pivot at its joint end (0..1 from the
/// bottom left), and where that pivot sits on its parent's pivot when the stickman stands upright.
/// Every picture of the part (default, outfits, damage, broken bone) has this size and pivot, so the
/// collider sized from any of them is the same.
/// </summary>
public sealed record BodyPartArt(
    TYPESKINSCOMPONENT Slot,
    string Name,
    PartForm Form,
    Vector2 Size,
    Vector2 Pivot,
    float Thickness,
    TYPESKINSCOMPONENT Parent,
    Vector2 Attach,
    bool BehindBody)
{
    /// <summary>The renderer index of the slot.</summary>
    public int Index => (int)Slot - 1;

    /// <summary>The pivot in metres from the sprite's bottom left.</summary>
    public Vector2 PivotMetres => Pivot * Size;

    /// <summary>Resource path of a picture of this part ("", "damage" or "broken").</summary>
    public string SpritePath(string kind = "") => kind.Length == 0 ? $"{StickmanArt.Folder}/{Name}" : $"{StickmanArt.Folder}/{Name}/{kind}";
}

/// <summary>
/// The stickman's design: a friendly cartoon figure about 1.5 m tall with a big round head, three
/// torso segments and capsule limbs, facing +x. Parts are listed in slot order (renderer index 0 to 13).
/// The right arm and leg are the far ones, drawn behind the body.
/// </summary>
public static class StickmanArt
{
    public const string Folder = "Art/Stickman";

    const float HeadBox = 0.38f, HeadNeck = 0.05f;
    const float ArmW = 0.11f, ArmL = 0.34f;
    const float ForearmW = 0.12f, ForearmL = 0.36f, ForearmArmW = 0.10f;
    const float ThighW = 0.13f, ThighL = 0.42f;
    const float ShinW = 0.12f, ShinL = 0.42f;
    const float FootW = 0.22f, FootH = 0.11f;
    static readonly Vector2 Ankle = new(0.065f, 0.07f);

    /// <summary>Distance from one torso segment's pivot to the next one's.</summary>
    public const float SegmentStep = 0.14f;
    const float SegmentPivot = 0.05f;

    public static readonly IReadOnlyList<BodyPartArt> Parts = new[]
    {
        Head(),
        Limb(TYPESKINSCOMPONENT.HR1, "hand R1", ArmW, ArmL, TYPESKINSCOMPONENT.SPINE2, new(-0.02f, 0.12f), true),
        Forearm(TYPESKINSCOMPONENT.HR2, "hand R2", TYPESKINSCOMPONENT.HR1, true),
        Limb(TYPESKINSCOMPONENT.HL1, "hand L1", ArmW, ArmL, TYPESKINSCOMPONENT.SPINE2, new(0.02f, 0.12f), false),
        Forearm(TYPESKINSCOMPONENT.HL2, "hand L2", TYPESKINSCOMPONENT.HL1, false),
        Segment(TYPESKINSCOMPONENT.SPINE, "spine", 0.28f, 0.22f, TYPESKINSCOMPONENT.none, Vector2.Zero),
        Segment(TYPESKINSCOMPONENT.SPINE1, "spine (1)", 0.29f, 0.22f, TYPESKINSCOMPONENT.SPINE, new(0, SegmentStep)),
        Segment(TYPESKINSCOMPONENT.SPINE2, "spine (2)", 0.32f, 0.24f, TYPESKINSCOMPONENT.SPINE1, new(0, SegmentStep)),
        Limb(TYPESKINSCOMPONENT.LR1, "leg R1", ThighW, ThighL, TYPESKINSCOMPONENT.SPINE, new(-0.03f, 0f), true),
        Limb(TYPESKINSCOMPONENT.LR2, "leg R2", ShinW, ShinL, TYPESKINSCOMPONENT.LR1, new(0, -(ThighL - ThighW)), true),
        Limb(TYPESKINSCOMPONENT.LL1, "leg L1", ThighW, ThighL, TYPESKINSCOMPONENT.SPINE, new(0.03f, 0f), false),
        Limb(TYPESKINSCOMPONENT.LL2, "leg L2", ShinW, ShinL, TYPESKINSCOMPONENT.LL1, new(0, -(ThighL - ThighW)), false),
        Foot(TYPESKINSCOMPONENT.F1, "foot R", TYPESKINSCOMPONENT.LR2, true),
        Foot(TYPESKINSCOMPONENT.F2, "foot L", TYPESKINSCOMPONENT.LL2, false),
    };

    public static BodyPartArt Part(TYPESKINSCOMPONENT slot) => Parts[(int)slot - 1];

    /// <summary>Where each part's pivot is, in metres from the spine's pivot, when the stickman stands upright.</summary>
    public static Vector2 StandingPivot(BodyPartArt part) =>
        part.Parent == TYPESKINSCOMPONENT.none ? part.Attach : StandingPivot(Part(part.Parent)) + part.Attach;

    static BodyPartArt Head() =>
        new(TYPESKINSCOMPONENT.Head, "head", PartForm.Head, new(HeadBox, HeadBox), new(0.5f, HeadNeck / HeadBox), HeadBox,
            TYPESKINSCOMPONENT.SPINE2, new(0, 0.24f - SegmentPivot - 0.02f), false);

    static BodyPartArt Limb(TYPESKINSCOMPONENT slot, string name, float w, float l, TYPESKINSCOMPONENT parent, Vector2 attach, bool behind) =>
        new(slot, name, PartForm.Limb, new(w, l), new(0.5f, 1f - w / 2f / l), w, parent, attach, behind);

    static BodyPartArt Forearm(TYPESKINSCOMPONENT slot, string name, TYPESKINSCOMPONENT parent, bool behind) =>
        new(slot, name, PartForm.Forearm, new(ForearmW, ForearmL), new(0.5f, 1f - ForearmArmW / 2f / ForearmL), ForearmArmW,
            parent, new(0, -(ArmL - ArmW)), behind);

    static BodyPartArt Segment(TYPESKINSCOMPONENT slot, string name, float w, float h, TYPESKINSCOMPONENT parent, Vector2 attach) =>
        new(slot, name, PartForm.Torso, new(w, h), new(0.5f, SegmentPivot / h), MathF.Min(w, h), parent, attach, false);

    static BodyPartArt Foot(TYPESKINSCOMPONENT slot, string name, TYPESKINSCOMPONENT parent, bool behind) =>
        new(slot, name, PartForm.Foot, new(FootW, FootH), Ankle / new Vector2(FootW, FootH), FootH,
            parent, new(0, -(ShinL - ShinW)), behind);
}
