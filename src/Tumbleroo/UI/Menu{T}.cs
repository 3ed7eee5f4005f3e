namespace Tumbleroo.UI;

/// <summary>A menu class with one live instance, made from its template on the first <see cref="Open"/>.</summary>
public abstract class Menu<T> : Menu where T : Menu<T>
{
    public static T? Instance { get; private set; }

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal override void ForgetInstance()
    {
        if (Instance == this) Instance = null;
    }

    public static void Open()
    {
        var manager = MenuManager.Instance;
        if (!manager.IsAlive())
        {
            Debug.LogError($"{typeof(T).Name} cannot open: no MenuManager in this scene");
            return;
        }
        if (!Instance.IsAlive()) manager!.CreateInstance<T>();
        else Instance!.gameObject.SetActive(true);
        manager!.OpenMenu(Instance!);
    }

    public static void Close()
    {
        if (!Instance.IsAlive() || !MenuManager.Instance.IsAlive()) return;
        MenuManager.Instance!.CloseMenu(Instance!);
    }

    public override void OnBackPressed()
    {
        if (Cancelable) Close();
    }
}
