namespace Tumbleroo.UI;

/// <summary>A menu class with one live instance, made from its template on the first <see cref="Open"/>.</summary>
public abstract class Menu<T> : Menu where T : Menu<T>
{
    public static T? Instance => InstanceOf<T>();

    private protected override Type InstanceKey => typeof(T);

    public static void Open() => Open<T>(static m => m.CreateInstance<T>(), static (m, menu) => m.OpenMenu(menu));

    public static void Close() => Close<T>(static (m, menu) => m.CloseMenu(menu));

    public override void OnBackPressed()
    {
        if (Cancelable) Close();
    }
}
