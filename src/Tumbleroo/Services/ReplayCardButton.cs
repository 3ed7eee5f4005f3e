namespace Tumbleroo.Services;

/// <summary>
/// The map card's control for watching the map's best run: shown when the map has a replay file.
/// The file is read before the map loads, so a damaged one or one from another version is refused
/// here, with the reason on the card, and left where it is.
/// </summary>
public sealed class ReplayCardButton : MonoBehaviour
{
    public int map;
    public Button? button;
    /// <summary>Loads the map's play scene (the card's own play control).</summary>
    public Action? play;
    public Text? txtRefused;

    protected override void Start()
    {
        if (button != null) button.onClick.AddListener(Watch);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        var folder = ReplayRecorderManager.DataFolder();
        bool has = folder != null && File.Exists(ReplayFile.PathFor(folder, map));
        if (button != null && button.gameObject.activeSelf != has) button.gameObject.SetActive(has);
    }

    public void Watch()
    {
        var folder = ReplayRecorderManager.DataFolder();
        if (folder == null) return;
        try
        {
            ReplayFile.Load(ReplayFile.PathFor(folder, map), _ => null);
        }
        catch (ReplayFileException e)
        {
            if (txtRefused != null) txtRefused.text = e.Message;
            Debug.LogWarning(e.Message);
            return;
        }
        ServiceState.Current.watchReplay = map;
        play?.Invoke();
    }
}
