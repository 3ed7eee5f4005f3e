namespace Tumbleroo.Core;

/// <summary>
/// Work another scene will need, done ahead a step a frame while this scene runs, so that scene's
/// first load does not do it all in one long frame. Frames pass in real time, so the steps go on
/// under the pause and the result screen too.
/// </summary>
public class PreparationSteps : MonoBehaviour
{
    public Action[] steps = Array.Empty<Action>();
    int next;

    protected override void Update()
    {
        if (next >= steps.Length) return;
        steps[next++]();
    }
}
