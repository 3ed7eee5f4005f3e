namespace Tumbleroo.Core;

/// <summary>
/// A hidden host for timed sequences that must outlive the object that started them. It belongs to
/// the current scene, so the first use after a scene change makes a new one.
/// </summary>
public class _monoBehavior : SceneSingleton<_monoBehavior>
{
    /// <summary>The host, made on first use.</summary>
    public static _monoBehavior instance => Instance ?? new GameObject("_monoBihavior").AddComponent<_monoBehavior>();
}
