using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>The games service's leaderboard screen, drawn by the game as a dialog of the stack.</summary>
public sealed class UILeaderboard : Dialog<UILeaderboard>
{
    public static void Show() => Open();
    public static void Hide() => Close();

    public override void OnDialogBecameVisible() => GetComponentInChildren<UILeaderboardCanvas>()?.Refresh();
}
