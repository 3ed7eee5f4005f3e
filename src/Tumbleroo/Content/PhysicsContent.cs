using Tumbleroo.Platform.Physics;

namespace Tumbleroo.Content;

/// <summary>The game's physics layers and materials.</summary>
public static class PhysicsContent
{
    public const string BodyPlayerMaterial = "Physics2D/body_player";

    /// <summary>Layers the content and the code look up by name.</summary>
    static readonly string[] Layers = { "Player", "VEHICLES", "GROUND" };

    public static void Install(Engine engine)
    {
        foreach (var layer in Layers) LayerMask.Register(layer);
        // A side view: the stickman's left and right limbs are at different depths, so its parts never collide.
        int player = LayerMask.NameToLayer("Player");
        Physics2D.IgnoreLayerCollision(player, player);
        // The stickman is a chain of fifteen bodies thrown at 20 m/s: with the physics' default passes (8 and 3)
        // its joints stretch by centimetres on hard landings, with these they hold within a couple.
        Physics2D.velocityIterations = 12;
        Physics2D.positionIterations = 6;
        // Grippy enough that a body part drags on the ground, with a small bounce so hits read.
        engine.Resources.Register(BodyPlayerMaterial, new PhysicsMaterial2D("body_player", friction: 0.4f, bounciness: 0.1f));
    }
}
