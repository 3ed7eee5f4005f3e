/*
 * Polls SpinManagers on every update and rewrites the text only when the turns or the whole
 * seconds differ from those last shown.
 */
using System.Globalization;

namespace Tumbleroo.Rewards;

/// <summary>The wheel's line under its controls: the free turns left, or how long until they come back.</summary>
public sealed class SpinTurnsLabel : MonoBehaviour
{
    public Text? label;
    /// <summary>
    /// Starting values that no real count reaches, so the first Update writes the label.
    /// </summary>
    int shownTurns = int.MinValue, shownSeconds = int.MinValue;

    protected override void Update()
    {
        if (label == null) return;
        var spins = SpinManagers.Instance;
        int turns = spins.GetCurrentTurn(), seconds = (int)spins.GetArchiveTime();
        if (turns == shownTurns && seconds == shownSeconds) return;
        shownTurns = turns;
        shownSeconds = seconds;
        // With no turns and 75 seconds left this reads "Next free spin in 1:15".
        label.text = turns > 0
            ? (turns == 1 ? "1 free spin left" : turns.ToString(CultureInfo.InvariantCulture) + " free spins left")
            : "Next free spin in " + (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
