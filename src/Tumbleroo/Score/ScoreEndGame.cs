namespace Tumbleroo.Score;

/// <summary>The end-of-run panel: six labels, one per score slot, brought in by its "show" animation.</summary>
public class ScoreEndGame : MonoBehaviour
{
    public Animator? anim;
    public Text?[] TEXTS = Array.Empty<Text?>();
    public GameObject? btnGetCoin;
    public Text? txtTitle;
    public GameObject? goPanelVe;

    protected override void Start()
    {
        if (txtTitle.IsAlive()) txtTitle.text = "RUN COMPLETE";
        if (goPanelVe.IsAlive()) goPanelVe.SetActive(true);
    }

    /// <summary>Label i shows text i; a label without a text shows nothing.</summary>
    public void SetScore(string[] texts)
    {
        for (int i = 0; i < TEXTS.Length; i++)
        {
            var label = TEXTS[i];
            if (label.IsAlive()) label.text = i < texts.Length ? texts[i] : "";
        }
    }

    public void SHOW()
    {
        gameObject.SetActive(true);
        if (!anim.IsAlive()) return;
        anim.enabled = true;
        anim.Rebind();
        anim.SetTrigger("show");
    }

    /// <summary>Bound to the end of the "show" animation: the game stays frozen behind the panel.</summary>
    public void endShow()
    {
        if (anim.IsAlive()) anim.enabled = false;
        Time.timeScale = 0f;
    }
}
