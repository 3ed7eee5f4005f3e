using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbleroo.Platform.Physics;

/// <summary>Between the engine's vectors and Aether's own vector type.</summary>
static class AetherConvert
{
    public static AVec ToAether(this System.Numerics.Vector2 v) => new(v.X, v.Y);
    public static System.Numerics.Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);
}
