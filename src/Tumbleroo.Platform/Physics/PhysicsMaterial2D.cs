namespace Tumbleroo.Platform.Physics;

/// <summary>
/// Surface of a collider. Friction mixes as the square root of the product, bounciness as the larger
/// of the two. Values are read when a collider takes the material: set them before assigning it.
/// </summary>
public sealed class PhysicsMaterial2D
{
    public PhysicsMaterial2D(string name = "", float friction = 0.4f, float bounciness = 0f)
    {
        this.name = name;
        this.friction = friction;
        this.bounciness = bounciness;
    }

    public string name;
    public float friction;
    public float bounciness;

    /// <summary>What a collider uses when neither it nor its body has a material.</summary>
    internal static readonly PhysicsMaterial2D Default = new("Default");

    public override string ToString() => $"PhysicsMaterial2D {name}";
}
