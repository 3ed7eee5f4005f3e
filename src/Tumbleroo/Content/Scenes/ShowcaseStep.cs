namespace Tumbleroo.Content.Scenes;

/// <summary>Runs a showcase's action once, a moment of real time after the scene started.</summary>
public sealed class ShowcaseStep : MonoBehaviour
{
    public float after = 0.5f;
    public Action? action;

    protected override void Start() => StartCoroutine(Run());

    IEnumerator Run()
    {
        yield return new WaitForSecondsRealtime(after);
        action?.Invoke();
    }
}
