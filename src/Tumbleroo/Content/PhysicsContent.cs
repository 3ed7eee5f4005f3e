using Tumbleroo.Platform.Physics;

namespace Tumbleroo.Content;

/// <summary>The game's physics layers and materials.</summary>
public static class PhysicsContent
{
    public const string BodyPlayerMaterial = "Physics2D/body_player";

    /// <summary>Layers the content and the code look up by name.</summary>
    static readonly string[] Layers = { "Player", "VEHICLES", "GROUND", ProjectileLayer };

    /// <summary>The skills' arrows and meteors: they strike bodies, rides and ground, never each other.</summary>
    public const string ProjectileLayer = "PROJECTILE";

    public static void Install(Engine engine)
    {
        foreach (var layer in Layers) LayerMask.Register(layer);
        // A side view: the stickman's left and right limbs are at different depths, so its parts never collide.
        int player = LayerMask.NameToLayer("Player");
        Physics2D.IgnoreLayerCollision(player, player);
        int projectile = LayerMask.NameToLayer(ProjectileLayer);
        Physics2D.IgnoreLayerCollision(projectile, projectile);
        // Grippy enough that a body part drags on the ground, with a small bounce so hits read.
        engine.Resources.Register(BodyPlayerMaterial, new PhysicsMaterial2D("body_player", friction: 0.4f, bounciness: 0.1f));
    }
}
