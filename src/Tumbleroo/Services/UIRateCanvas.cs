using Tumbleroo.Data;

namespace Tumbleroo.Services;

/// <summary>
/// The rating prompt's content: a row of stars, skip, later and rate. Any star choice marks the game
/// rated; rate opens the store page only for four stars or more.
/// </summary>
public sealed class UIRateCanvas : MonoBehaviour
{
    public Button?[] BtnStars = Array.Empty<Button?>();
    public Button? btnSkip, btnRate, btnLater;
    public int idex = -1;
    public bool rate5Stars;
    /// <summary>The store page, from the service settings.</summary>
    public string url = "";
    public bool Inited;

    protected override void Start()
    {
        Inited = true;
        btnSkip?.onClick.AddListener(UIRate.Hide);
        btnLater?.onClick.AddListener(UIRate.Hide);
        btnRate?.onClick.AddListener(Rate);
    }

    /// <summary>A star control, bound with its own index.</summary>
    public void click(int id)
    {
        idex = id;
        for (int i = 0; i < BtnStars.Length; i++)
        {
            var image = BtnStars[i]?.GetComponent<Image>();
            if (image != null) image.fillAmount = i <= idex ? 1f : 0f;
        }
        rate5Stars = idex > 2 || idex == -1;
        StorageLocal.Instance.Rated = true;
    }

    /// <summary>Without a star chosen nobody is sent to the store.</summary>
    public void Rate()
    {
        if (rate5Stars) Application.OpenURL(url);
        StorageLocal.Instance.Rated = true;
        UIRate.Hide();
    }
}
