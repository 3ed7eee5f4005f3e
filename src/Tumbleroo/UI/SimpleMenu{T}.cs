namespace Tumbleroo.UI;

/// <summary>A menu opened and closed by its class: <c>Show()</c> and <c>Hide()</c>.</summary>
public abstract class SimpleMenu<T> : Menu<T> where T : SimpleMenu<T>
{
    public static void Show() => Open();
    public static void Hide() => Close();
}
