namespace Tumbleroo.Score;

/// <summary>One score category of a run.</summary>
[Serializable]
public class SCORE
{
    public float value;

    /// <summary>The last raw quantity reported (kept for air time only).</summary>
    public float times;

    /// <summary>Slot of the category's text in the score keeper's texts and on the end panel.</summary>
    public int index;
}
