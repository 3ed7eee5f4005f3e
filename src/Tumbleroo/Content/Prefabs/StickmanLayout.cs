using Tumbleroo.Content.Art;
using Tumbleroo.Data;

namespace Tumbleroo.Content.Prefabs;

/// <summary>Where a body part's pivot is and how it is turned, relative to the root at the hip.</summary>
public readonly record struct PartPlacement(Vector2 Pivot, float Rotation);

/// <summary>
/// Lays a pose out from the standing design: each part turned by its joint against its parent and
/// hung from the parent's attach point, so the joints' anchors meet in every pose.
/// </summary>
public static class StickmanLayout
{
    /// <summary>Every part's placement in slot order, the root at the origin turned by the pose's body angle.</summary>
    public static PartPlacement[] Place(StickmanPose pose)
    {
        var placed = new PartPlacement?[StickmanArt.Parts.Count];
        var result = new PartPlacement[placed.Length];
        foreach (var part in StickmanArt.Parts) result[part.Index] = PlaceOne(part, pose, placed);
        return result;
    }

    static PartPlacement PlaceOne(BodyPartArt part, StickmanPose pose, PartPlacement?[] placed)
    {
        if (placed[part.Index] is { } done) return done;
        var parent = part.Parent == TYPESKINSCOMPONENT.none
            ? new PartPlacement(Vector2.Zero, pose.Body)
            : PlaceOne(StickmanArt.Part(part.Parent), pose, placed);
        var mine = new PartPlacement(parent.Pivot + Mathf.Rotate(part.Attach, parent.Rotation), parent.Rotation - pose.Joint(part.Slot));
        placed[part.Index] = mine;
        return mine;
    }

    /// <summary>The middle of the part's picture, where its collider's centre of mass is.</summary>
    public static Vector2 Centre(BodyPartArt part, PartPlacement at) =>
        at.Pivot + Mathf.Rotate((new Vector2(0.5f) - part.Pivot) * part.Size, at.Rotation);

    /// <summary>The four corners of the part's picture.</summary>
    public static IEnumerable<Vector2> Corners(BodyPartArt part, PartPlacement at)
    {
        var lo = -part.PivotMetres;
        var hi = part.Size - part.PivotMetres;
        yield return at.Pivot + Mathf.Rotate(lo, at.Rotation);
        yield return at.Pivot + Mathf.Rotate(new Vector2(hi.X, lo.Y), at.Rotation);
        yield return at.Pivot + Mathf.Rotate(hi, at.Rotation);
        yield return at.Pivot + Mathf.Rotate(new Vector2(lo.X, hi.Y), at.Rotation);
    }

    /// <summary>
    /// The plain mean of the centres of the root and the fourteen parts: the launch pushes every body
    /// with the same force, so this is the point the push turns the body about.
    /// </summary>
    public static Vector2 PushCentre(StickmanPose pose)
    {
        var placed = Place(pose);
        var sum = Vector2.Zero;
        foreach (var part in StickmanArt.Parts) sum += Centre(part, placed[part.Index]);
        return sum / (placed.Length + 1);
    }

    /// <summary>Where the root goes so the pose rests on flat ground at a start point, its foremost support just behind it.</summary>
    public static Vector2 RootFromStart(StickmanPose pose)
    {
        var placed = Place(pose);
        float minY = float.MaxValue, maxX = float.MinValue;
        foreach (var slot in pose.Support)
        {
            var part = StickmanArt.Part(slot);
            foreach (var c in Corners(part, placed[part.Index]))
            {
                minY = MathF.Min(minY, c.Y);
                maxX = MathF.Max(maxX, c.X);
            }
        }
        return new Vector2(-pose.EdgeMargin - maxX, -minY);
    }
}
