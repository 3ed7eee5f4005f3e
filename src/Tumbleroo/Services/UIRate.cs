using Tumbleroo.Data;
using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>The star-rating prompt. Offered after a run on one of a few maps, at most once per pacing block, never after a rating.</summary>
public sealed class UIRate : Dialog<UIRate>
{
    /// <summary>The maps after whose runs the prompt is offered.</summary>
    static readonly int[] PromptMaps = { 2, 8, 13 };

    public static void Show() => Open();
    public static void Hide() => Close();

    /// <summary>Run by the lucky wheel's close control once the wheel has closed.</summary>
    public static void TryOffer()
    {
        var pacing = TimeControlAds.Instance;
        if (pacing.isBlockUIRate || StorageLocal.Instance.Rated) return;
        if (Array.IndexOf(PromptMaps, BadLogic.nameMap) < 0) return;
        Show();
        pacing.BlockUIRate();
    }
}
