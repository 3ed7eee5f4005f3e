namespace Tumbleroo.UI;

/// <summary>A dialog class with at most one live instance, made from its template on the first <see cref="Open"/>.</summary>
public abstract class Dialog<T> : Dialog where T : Dialog<T>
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
        if (!Instance.IsAlive()) manager!.CreateDialog<T>();
        else Instance!.gameObject.SetActive(true);
        manager!.OpenDialog(Instance!);
    }

    public static void Close()
    {
        if (!Instance.IsAlive() || !MenuManager.Instance.IsAlive()) return;
        MenuManager.Instance!.CloseDialog(Instance!);
    }

    public override void OnBackPressed()
    {
        if (Cancelable) Close();
    }
}
