using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Rewards;

/// <summary>
/// The lucky wheel's free turns and the cool-down that restores them, kept as one record in the
/// store. The cool-down runs in real seconds while the game runs (paused or not) and is saved every
/// second, so a closed game resumes it where it stopped.
/// </summary>
public sealed class SpinManagers : PersistentSingleton<SpinManagers>
{
    public delegate void LoadData();

    public string prefKey = "FortunesManager";
    public int playTurn = 1;
    /// <summary>Minutes of cool-down once the turns are used up.</summary>
    public float resetMinute = 1f;
    public SpinData data = new();

    LoadData? loaded;

    /// <summary>Raised whenever the record is loaded or restored. Listeners belong to the running game's manager.</summary>
    public static event LoadData? EventLoad
    {
        add => Instance.loaded += value;
        remove
        {
            if (Engine.HasCurrent && Engine.Current.Singletons.FindAlive<SpinManagers>() is { } held) held.loaded -= value;
        }
    }

    bool counting;

    public int GetCurrentTurn() => data.currentTurn;
    public float GetArchiveTime() => data.archiveSecond;

    protected override void OnEnable() => OnLoad();

    public void OnLoad()
    {
        if (PlayerPrefs.HasKey(prefKey) && JsonUtility.TryFromJson<SpinData>(PlayerPrefs.GetString(prefKey), out var read))
        {
            data = read;
            TriggerEventLoad();
        }
        else
        {
            // A record that does not read is started afresh, as on a first start, and said so.
            if (PlayerPrefs.HasKey(prefKey)) Debug.LogWarning($"SpinManagers: the stored free-turn record '{prefKey}' does not read; starting from {playTurn} free turn(s)");
            OnReset();
        }
        if (data.archiveSecond > 0 && !counting) StartCoroutine(OnDecreaseArchiveTime(1f));
    }

    public void OnReset()
    {
        data.currentTurn = playTurn;
        data.archiveSecond = 0;
        TriggerEventLoad();
    }

    /// <summary>One countdown loop at a time: each second takes one off, restores the turns at zero and saves.</summary>
    IEnumerator OnDecreaseArchiveTime(float seconds)
    {
        counting = true;
        while (data.archiveSecond > 0)
        {
            yield return new WaitForSecondsRealtime(seconds);
            data.archiveSecond -= 1;
            if (data.archiveSecond <= 0) OnReset();
            Write();
            TriggerEventLoad();
        }
        counting = false;
    }

    public void OnDecreaseCurrentTurn(int v)
    {
        StopAllCoroutines();
        counting = false;
        data.currentTurn -= v;
        if (data.currentTurn <= 0) data.archiveSecond = resetMinute * 60f;
        OnSave();
    }

    public void OnSave()
    {
        Write();
        OnLoad();
    }

    void Write()
    {
        PlayerPrefs.SetString(prefKey, JsonUtility.ToJson(data));
        PlayerPrefs.Save();
    }

    public void TriggerEventLoad() => loaded?.Invoke();
}
