namespace Tumbleroo.UI;

/// <summary>
/// What menus and dialogs share: how closing and the back key treat them, and the one live instance
/// of each class, held in the current engine and given up when its object is destroyed or closed
/// for good. Derived classes that override Awake or OnDestroy call the base.
/// </summary>
public abstract class ManagedScreen : MonoBehaviour
{
    /// <summary>Closing destroys the object; otherwise it is only deactivated and keeps its state for the next opening.</summary>
    public bool DestroyWhenClosed = true;
    /// <summary>The back key closes it.</summary>
    public bool Cancelable = true;

    public abstract void OnBackPressed();

    /// <summary>The class this object is the instance of.</summary>
    private protected abstract Type InstanceKey { get; }

    protected override void Awake() => Engine.Current.Singletons.Set(InstanceKey, this);

    protected override void OnDestroy() => ForgetInstance();

    /// <summary>Called when the manager destroys the object on close, so the next open makes a fresh one at once.</summary>
    internal void ForgetInstance() => Engine.Current.Singletons.Release(InstanceKey, this);

    /// <summary>The live instance of T; null once it is destroyed.</summary>
    private protected static T? InstanceOf<T>() where T : ManagedScreen =>
        Engine.HasCurrent ? Engine.Current.Singletons.FindAlive<T>() : null;

    /// <summary>Shows the instance of T, made from its template when there is none, through the scene's manager.</summary>
    private protected static void Open<T>(Func<MenuManager, T> create, Action<MenuManager, T> show) where T : ManagedScreen
    {
        var manager = MenuManager.Instance;
        if (manager == null)
        {
            Debug.LogError($"{typeof(T).Name} cannot open: no MenuManager in this scene");
            return;
        }
        var screen = InstanceOf<T>();
        if (screen == null) screen = create(manager);
        else screen.gameObject.SetActive(true);
        show(manager, screen);
    }

    private protected static void Close<T>(Action<MenuManager, T> close) where T : ManagedScreen
    {
        var screen = InstanceOf<T>();
        var manager = MenuManager.Instance;
        if (screen == null || manager == null) return;
        close(manager, screen);
    }
}
