namespace Tumbleroo.Platform.Core;

/// <summary>
/// A behaviour that stands as the one instance of its type in the current engine. It claims the
/// place when it wakes (the latest one wins, unless <see cref="KeepsFirst"/>) and gives it up when
/// destroyed; <see cref="Instance"/> is null once the object is destroyed, so <c>Instance?.</c> is
/// always right. Derived classes that override Awake or OnDestroy call the base.
/// </summary>
public abstract class SceneSingleton<T> : MonoBehaviour where T : SceneSingleton<T>
{
    public static T? Instance => Engine.HasCurrent ? Engine.Current.Singletons.FindAlive<T>() : null;

    /// <summary>True while this object holds the place (also inside its own OnDestroy).</summary>
    protected bool IsInstance => ReferenceEquals(Engine.Current.Singletons.Find<T>(), this);

    /// <summary>Claims the place at Awake; false for a class that claims later (from its Start).</summary>
    protected virtual bool ClaimsOnAwake => true;

    /// <summary>While a live instance holds the place, a newer one leaves it alone.</summary>
    protected virtual bool KeepsFirst => false;

    protected internal override void Awake()
    {
        if (ClaimsOnAwake) Claim();
    }

    protected internal override void OnDestroy() => Engine.Current.Singletons.Release((T)this);

    /// <summary>Makes this object the instance (subject to <see cref="KeepsFirst"/>).</summary>
    protected void Claim()
    {
        if (KeepsFirst && Instance != null) return;
        Engine.Current.Singletons.Set((T)this);
    }
}
