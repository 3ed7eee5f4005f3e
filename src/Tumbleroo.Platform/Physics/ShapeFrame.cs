using System.Numerics;
using Tumbleroo.Platform.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbleroo.Platform.Physics;

/// <summary>Maps a collider's local points (scale included) into the frame of the body it joins.</summary>
readonly struct ShapeFrame
{
    readonly Transform local;
    readonly Vector2 bodyPosition;
    readonly float bodyRotation;

    public ShapeFrame(Transform local, Vector2 bodyPosition, float bodyRotation)
    {
        this.local = local;
        this.bodyPosition = bodyPosition;
        this.bodyRotation = bodyRotation;
    }

    public AVec Point(Vector2 p)
    {
        var world = local.TransformPoint(new Vector3(p.X, p.Y, 0)).ToV2();
        return Mathf.Rotate(world - bodyPosition, -bodyRotation).ToAether();
    }

    public Vector2 Scale
    {
        get { var s = local.lossyScale; return new(MathF.Abs(s.X), MathF.Abs(s.Y)); }
    }

    /// <summary>A length that has no direction (a circle's radius) grows with the larger scale axis.</summary>
    public float Length(float l) => l * MathF.Max(Scale.X, Scale.Y);
}
