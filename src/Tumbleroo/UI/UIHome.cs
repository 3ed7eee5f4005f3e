namespace Tumbleroo.UI;

/// <summary>The home dialog; it has no behaviour of its own.</summary>
public sealed class UIHome : Dialog<UIHome>
{
    public static void Show() => Open();
    public static void Hide() => Close();
}
