using Tumbleroo.UI;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// The special dialog: the stone skill, the knife skill, and a close control. The back key does what
/// the close control does, so the run never stays frozen behind a dialog that is gone.
/// </summary>
public class UISpecial : Dialog<UISpecial>
{
    public static void Show() => Open();
    public static void Hide() => Close();

    public override void OnBackPressed() => UISpecialBtnX.CloseAndResume();
}
