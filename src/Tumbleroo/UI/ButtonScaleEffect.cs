namespace Tumbleroo.UI;

/// <summary>Pops a button up by a few percent with the press sound when clicked, and lets it settle back after a moment of real time.</summary>
public sealed class ButtonScaleEffect : MonoBehaviour
{
    public Vector3 defaultScale;
    public float scalePercents = 10f;
    /// <summary>Seconds of real time before the button returns to its size (menus pop while the game is frozen).</summary>
    public float returnTimes = 0.05f;
    public Button? button;
    public bool inited;

    protected override void Start()
    {
        defaultScale = transform.localScale;
        button = GetComponent<Button>();
        button?.onClick.AddListener(_OnMouseClick);
        inited = true;
    }

    protected override void OnEnable()
    {
        if (inited) transform.localScale = defaultScale;
    }

    protected override void OnDisable() => StopAllCoroutines();

    protected override void OnDestroy() => button?.onClick.RemoveListener(_OnMouseClick);

    public void _OnMouseClick()
    {
        if (gameObject.activeInHierarchy) OnScale();
    }

    public void OnScale()
    {
        transform.localScale = defaultScale * (1f + scalePercents / 100f);
        if (SoundScript.Instance.IsAlive()) SoundScript.Instance._PlayClipButton();
        StartCoroutine(Restore());
    }

    IEnumerator Restore()
    {
        yield return new WaitForSecondsRealtime(returnTimes);
        transform.localScale = defaultScale;
    }
}
