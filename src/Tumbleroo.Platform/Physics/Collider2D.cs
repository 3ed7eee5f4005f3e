using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Physics;

/// <summary>Base of every collider shape.</summary>
public abstract class Collider2D : Component
{
    public bool isTrigger;
}
