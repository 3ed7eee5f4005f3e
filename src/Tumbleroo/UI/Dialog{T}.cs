namespace Tumbleroo.UI;

/// <summary>A dialog class with at most one live instance, made from its template on the first <see cref="Open"/>.</summary>
public abstract class Dialog<T> : Dialog where T : Dialog<T>
{
    public static T? Instance => InstanceOf<T>();

    private protected override Type InstanceKey => typeof(T);

    public static void Open() => Open<T>(static m => m.CreateDialog<T>(), static (m, d) => m.OpenDialog(d));

    public static void Close() => Close<T>(static (m, d) => m.CloseDialog(d));

    public override void OnBackPressed()
    {
        if (Cancelable) Close();
    }
}
