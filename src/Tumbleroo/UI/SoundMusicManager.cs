using Tumbleroo.Platform.Audio;

namespace Tumbleroo.UI;

/// <summary>
/// The menu's sound switches and background music: applies "SOUND" and "MUSIC" to every audio
/// source of the scene (sources tagged "MUSIC" follow the music switch, the rest the sound switch)
/// and pauses the music when a run is about to load.
/// </summary>
public class SoundMusicManager : SceneSingleton<SoundMusicManager>
{
    public const string MusicTag = "MUSIC";

    public bool muteSound;
    public bool muteMusic;

    /// <summary>Switch pictures; element 1 is the sound switch.</summary>
    public ISwitchButton?[] btns = new ISwitchButton?[2];

    public AudioSource? adBG;

    /// <summary>Every audio source of the scene when this manager was created.</summary>
    public AudioSource[] ads = Array.Empty<AudioSource>();

    protected override void Awake()
    {
        base.Awake();
        ads = FindObjectsOfType<AudioSource>().ToArray();
        muteMusic = PlayerPrefs.GetInt("MUSIC") != 0;
        muteSound = PlayerPrefs.GetInt("SOUND") != 0;
        ShowSoundSwitch();
        ChangeMuteAll();
    }

    protected override void Start() => checkMusic();

    public void MuteSound()
    {
        muteSound = !muteSound;
        PlayerPrefs.SetInt("SOUND", muteSound ? 1 : 0);
        PlayerPrefs.Save();
        ChangeMuteAll();
        ShowSoundSwitch();
        // The effect player of this scene read the switch when it was made; keep it in step.
        if (SoundScript.Instance.IsAlive()) SoundScript.Instance.muteSound = muteSound;
        // Muted sound keeps the music paused, as it does when the menu opens muted.
        checkMusic();
    }

    public void MuteMusic()
    {
        muteMusic = !muteMusic;
        PlayerPrefs.SetInt("MUSIC", muteMusic ? 1 : 0);
        PlayerPrefs.Save();
        ChangeMuteAll();
    }

    public void ChangeMuteAll()
    {
        foreach (var source in ads)
        {
            if (!source.IsAlive()) continue;
            source.mute = source.CompareTag(MusicTag) ? muteMusic : muteSound;
        }
    }

    public void checkMusic()
    {
        if (!adBG.IsAlive()) return;
        if (muteSound) adBG.Pause();
        else adBG.Play();
    }

    /// <summary>Map selection and the map trial call this just before the play scene loads.</summary>
    public void StopAudio()
    {
        if (adBG.IsAlive()) adBG.Pause();
    }

    void ShowSoundSwitch()
    {
        if (btns.Length > 1) btns[1]?._Status(!muteSound);
    }
}
