namespace Tumbleroo.Core;

/// <summary>A component the pool's arrow and coin-effect lists hand out and take back.</summary>
public interface IPooledItem
{
    /// <summary>True while parked in the pool.</summary>
    bool inPool { get; set; }

    GameObject gameObject { get; }
}
