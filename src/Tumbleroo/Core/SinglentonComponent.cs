namespace Tumbleroo.Core;

/// <summary>
/// Base of a component that is its type's singleton, whether placed in a scene or created on first
/// use under "AutoSinglentons". Derived classes that override Awake or OnDestroy call the base.
/// A derived component receives the message "AwakeSinglenton" once it becomes the registered instance.
/// </summary>
public abstract class SinglentonComponent<T> : MonoBehaviour, ISinglentonComponent
    where T : SinglentonComponent<T>
{
    public virtual bool isSinglentonObject => true;

    /// <summary>The singleton, created when none exists.</summary>
    public static T instance => AutoSinglenton<T>.GetSinglenton(true)!;

    /// <summary>The singleton if one exists; never creates one.</summary>
    public static T? InstanceIfExist => AutoSinglenton<T>.GetSinglenton(false);

    public static void ActivateSinglentonInstance() => AutoSinglenton<T>.GetSinglenton(true);

    protected override void Awake()
    {
        if (isSinglentonObject) AutoSinglenton<T>._Awake((T)this);
    }

    protected override void OnDestroy()
    {
        if (isSinglentonObject) AutoSinglenton<T>._Destroy();
    }
}
