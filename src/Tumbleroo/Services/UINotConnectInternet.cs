using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>
/// The notice that no video is ready: every reward-video control opens it instead of asking for a
/// video, and changes nothing else.
/// </summary>
public sealed class UINotConnectInternet : Dialog<UINotConnectInternet>
{
    public static void Show() => Open();
    public static void Hide() => Close();
}
