using System.Globalization;
using Tumbleroo.Data;
using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>
/// The one-time share reward: while it is on offer, the share control saves a picture of the result
/// screen into the data folder's "shares" folder, says where, and pays 50 coins once. Closing the
/// daily reward puts the offer back.
/// </summary>
public sealed class SocialShareManager : SceneSingleton<SocialShareManager>
{
    public const string KEY_SHARE = "SOC_SHARE";
    public const int Reward = 50;
    public const string Folder = "shares";

    /// <summary>The share reward is on offer.</summary>
    public static bool share
    {
        get => ServiceState.Current.share;
        set => ServiceState.Current.share = value;
    }

    public GameObject? blockShare;
    /// <summary>Where the last picture went, shown under the offer's place.</summary>
    public Text? txtSaved;

    protected override void Awake()
    {
        base.Awake();
        share = PlayerPrefs.GetInt(KEY_SHARE, 0) == 1;
        if (blockShare != null) blockShare.SetActive(share);
    }

    public void resetInvite_Share(bool state)
    {
        if (blockShare != null) blockShare.SetActive(state);
        share = state;
        if (!state) return;
        PlayerPrefs.SetInt(KEY_SHARE, 1);
        PlayerPrefs.Save();
    }

    public void AddCoinOnShare()
    {
        if (!share) return;
        CoinManager.Coin += Reward;
        EffectAddCoin.Instance?.showCoin(Reward);
        GUIManager.Instance?.UpdateTextCoin();
        share = false;
        if (blockShare != null) blockShare.SetActive(false);
        PlayerPrefs.SetInt(KEY_SHARE, 0);
        PlayerPrefs.Save();
        SavePicture();
    }

    /// <summary>The next drawn frame, the result screen without the offer, goes to a PNG; a window is needed to draw one.</summary>
    void SavePicture()
    {
        var store = Engine.Current.Prefs.FilePath;
        var capture = Engine.Current.ScreenshotHandler;
        if (store == null || capture == null)
        {
            Say("Shared! (no picture: the game is not drawing a window)");
            return;
        }
        var folder = Path.Combine(Path.GetDirectoryName(store)!, Folder);
        var file = Path.Combine(folder, "result-" + Time.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".png");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say("Shared! (the picture could not be saved)");
            Debug.LogWarning($"Could not make {folder}: {e.Message}");
            return;
        }
        capture(file);
        Say("Picture saved to " + file);
    }

    void Say(string text)
    {
        if (txtSaved == null) return;
        txtSaved.text = text;
        // The note is the text's parent: its animation switches the note off again when it has been read.
        var note = txtSaved.transform.parent;
        if (note != null) note.gameObject.SetActive(true);
        var anim = txtSaved.GetComponent<Animator>();
        if (anim != null) anim.Rebind();
    }
}
