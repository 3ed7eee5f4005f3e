namespace Tumbleroo.Core;

/// <summary>
/// A hidden host for timed sequences that must outlive the object that started them. It belongs to
/// the current scene, so the first use after a scene change makes a new one.
/// </summary>
public class _monoBehavior : MonoBehaviour
{
    public static _monoBehavior? Instance { get; private set; }

    public static _monoBehavior instance
    {
        get
        {
            if (!Instance.IsAlive())
                Instance = new GameObject("_monoBihavior").AddComponent<_monoBehavior>();
            return Instance!;
        }
    }
}
