namespace Tumbleroo.Score;

/// <summary>The end-of-run panel: six labels, one per score slot, brought in by its "show" animation.</summary>
public class ScoreEndGame : MonoBehaviour
{
    public Animator? anim;
    public Text?[] TEXTS = Array.Empty<Text?>();
    public GameObject? btnGetCoin;
    public Text? txtTitle;
    public GameObject? goPanelVe;
    /// <summary>The line under the rows that shows how the total is made, and the one with the next thing to unlock.</summary>
    public Text? txtExplain, txtGoal;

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

    /// <summary>The sum behind the total, with what a row is worth.</summary>
    public void SetExplanation(string sum)
    {
        if (txtExplain.IsAlive()) txtExplain!.text = sum;
        if (txtGoal.IsAlive()) txtGoal.text = Data.UnlockGoals.Next(Data.CoinManager.Coin);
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
