using Tumbleroo.Data;

namespace Tumbleroo.UI;

/// <summary>
/// The settings dialog, from the start panel's gear and the pause panel: the sound and music
/// volumes, blood, camera shake, the window's mode and size, vsync, smooth edges, the render scale,
/// the frame-time overlay, and a key for every player action. Choices are written to the settings file when the dialog closes. A volume slider at 0
/// is the stored mute switch turned on, and moving it up turns the switch off again, so the start
/// panel's sound switch and the sliders always agree.
/// </summary>
public sealed class SettingsDialog : Dialog<SettingsDialog>
{
    /// <summary>Above the pause panel, which sits above the play screen's own dialogs.</summary>
    public const int SortOrder = 950;

    /// <summary>The window sizes offered, one for each common shape.</summary>
    public static readonly (int w, int h)[] SizePresets = { (1280, 720), (1600, 900), (1920, 1080), (1024, 768), (1280, 800), (2560, 1080) };

    /// <summary>How far one press of a slider's minus or plus moves it.</summary>
    public const float VolumeStep = 0.1f;

    public Text? masterValue, soundValue, musicValue, bloodValue, shakeValue, windowValue, sizeValue, vsyncValue, msaaValue, scaleValue, frameTimesValue, message;

    /// <summary>The render scales offered: full, three quarters, half.</summary>
    public static readonly float[] RenderScales = { 1f, 0.75f, 0.5f };
    public RectTransform? masterFill, soundFill, musicFill;
    public Text?[] keyLabels = Array.Empty<Text?>();
    public Button? first;

    /// <summary>The action waiting for its new key, or null.</summary>
    public PlayerAction? listening;
    KeyCode swallow;
    int listenFrame;

    static UserSettings S => UserSettings.Current;

    public override void OnDialogBecameVisible()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null && canvas.sortingOrder < SortOrder) canvas.sortingOrder = SortOrder;
        Refresh();
        if (first != null && Engine.Current.Input.LastDevice != InputDevice.Pointer) FocusNavigator.Instance?.Focus(first);
    }

    protected override void OnDisable()
    {
        StopListening();
        S.Save();
    }

    public override void OnBackPressed()
    {
        if (listening == null) Close();
    }

    protected override void Update()
    {
        if (swallow != KeyCode.None)
        {
            // The key that was bound is let go before anything else may see it.
            if (!Input.GetKey(swallow) && !Input.GetKeyUp(swallow)) EndSwallow();
            return;
        }
        // The Enter that pressed the key's button is not the new key.
        if (listening == null) CloseOnBack();
        if (listening is not PlayerAction action || Time.frameCount == listenFrame) return;
        var key = Engine.Current.Input.FirstKeyDown();
        if (key == KeyCode.None) return;
        if (key.IsPad())
        {
            // The pad's buttons are fixed; a pad press gives up waiting instead of leaving the pad stuck here.
            Say("PLAYER KEYS ARE SET FROM THE KEYBOARD");
            listening = null;
            swallow = key;
            Refresh();
            return;
        }
        if (S.Keys.TryBind(action, key, out var refusal)) Say("");
        else Say(refusal!.ToUpperInvariant());
        listening = null;
        swallow = key;
        Refresh();
    }

    /// <summary>
    /// The back key closes the dialog even where the stack's rule would not pick it (the menu has no
    /// menu under its dialogs), and takes the press so nothing beneath acts on it too.
    /// </summary>
    void CloseOnBack()
    {
        var menus = MenuManager.Instance;
        if (!menus.IsAlive() || !S.Keys.Up(PlayerAction.Back) || menus.BackTarget() == this) return;
        menus.ConsumeBack();
        Close();
    }

    void EndSwallow()
    {
        swallow = KeyCode.None;
        if (FocusNavigator.Instance.IsAlive()) FocusNavigator.Instance.suspended = false;
    }

    // --- volumes ---

    public static float ShownSound => Muted("SOUND") ? 0f : S.SoundVolume;
    public static float ShownMusic => Muted("MUSIC") ? 0f : S.MusicVolume;

    static bool Muted(string key) => PlayerPrefs.GetInt(key) != 0;

    /// <summary>The master gain has no stored switch: at 0 everything is silent, and nothing is muted.</summary>
    public void SetMaster(float v)
    {
        S.MasterVolume = v;
        S.ApplyGains();
        Refresh();
    }

    public void StepMaster(int dir) => SetMaster(S.MasterVolume + dir * VolumeStep);

    public void SetSound(float v) => SetVolume("SOUND", Mathf.Clamp01(v));
    public void SetMusic(float v) => SetVolume("MUSIC", Mathf.Clamp01(v));
    public void StepSound(int dir) => SetSound(ShownSound + dir * VolumeStep);
    public void StepMusic(int dir) => SetMusic(ShownMusic + dir * VolumeStep);

    void SetVolume(string key, float v)
    {
        bool music = key == "MUSIC";
        // A volume near 0 is the mute switch: the stored volume stays for when it is unmuted.
        bool mute = v < 0.005f;
        if (!mute)
        {
            if (music) S.MusicVolume = v;
            else S.SoundVolume = v;
        }
        if (mute != Muted(key)) Switch(music);
        S.ApplyGains();
        Refresh();
    }

    /// <summary>Flips a stored switch the way the menu's own switch does, so every listener stays in step.</summary>
    static void Switch(bool music)
    {
        var menu = SoundMusicManager.Instance;
        if (menu.IsAlive())
        {
            if (music) menu.MuteMusic();
            else menu.MuteSound();
            return;
        }
        string key = music ? "MUSIC" : "SOUND";
        bool muted = !Muted(key);
        PlayerPrefs.SetInt(key, muted ? 1 : 0);
        PlayerPrefs.Save();
        var effects = SoundScript.Instance;
        if (!effects.IsAlive()) return;
        if (music) effects.muteMusic = muted;
        else effects.muteSound = muted;
    }

    // --- switches ---

    public void ToggleBlood()
    {
        StorageLocal.Instance.SetBlood(!StorageLocal.Instance.GetIsBlood());
        Refresh();
    }

    public void NextShake()
    {
        S.Shake = (ShakeLevel)(((int)S.Shake + 1) % 3);
        Refresh();
    }

    public void NextWindowMode()
    {
        var window = Engine.Current.Window;
        var mode = (WindowMode)(((int)(window?.Mode ?? S.WindowMode) + 1) % 3);
        window?.SetMode(mode);
        S.WindowMode = mode;
        Refresh();
    }

    public void NextSize()
    {
        var window = Engine.Current.Window;
        if (window == null) return;
        var b = window.WindowedBounds;
        int at = Array.FindIndex(SizePresets, p => p.w == b.Width && p.h == b.Height);
        var (mw, mh) = window.MonitorSize;
        // The next preset that fits the monitor; the first always does on any screen we run on.
        for (int i = 1; i <= SizePresets.Length; i++)
        {
            var p = SizePresets[(at + i + SizePresets.Length) % SizePresets.Length];
            if (p.w > mw || p.h > mh) continue;
            window.SetWindowedSize(p.w, p.h);
            break;
        }
        S.WindowMode = WindowMode.Windowed;
        S.Window = window.WindowedBounds;
        Refresh();
    }

    public void ToggleVSync()
    {
        S.VSync = !S.VSync;
        if (Engine.Current.Window != null) Engine.Current.Window.VSync = S.VSync;
        Refresh();
    }

    /// <summary>Multisampling is chosen when the window opens, so a change shows from the next start.</summary>
    public void ToggleMsaa()
    {
        S.Msaa = !S.Msaa;
        Say(GraphicsSettings.Current.Msaa == S.Msaa ? "" : "SMOOTH EDGES CHANGE WHEN THE GAME STARTS AGAIN");
        Refresh();
    }

    public void NextRenderScale()
    {
        int at = Array.FindIndex(RenderScales, r => MathF.Abs(r - GraphicsSettings.Current.RenderScale) < 0.01f);
        float next = RenderScales[(at + 1) % RenderScales.Length];
        GraphicsSettings.Current.RenderScale = next;
        S.RenderScale = next;
        Refresh();
    }

    public void ToggleFrameTimes()
    {
        GraphicsSettings.Current.FrameTimes = !GraphicsSettings.Current.FrameTimes;
        S.FrameTimes = GraphicsSettings.Current.FrameTimes;
        Refresh();
    }

    // --- keys ---

    public void Listen(PlayerAction action)
    {
        if (swallow != KeyCode.None) return;
        listening = action;
        listenFrame = Time.frameCount;
        if (FocusNavigator.Instance.IsAlive()) FocusNavigator.Instance.suspended = true;
        Say("PRESS A KEY FOR " + KeyBindings.ActionName(action));
        Refresh();
    }

    public void ResetKeys()
    {
        StopListening();
        S.Keys.ResetToDefaults();
        Say("KEYS ARE BACK TO THEIR DEFAULTS");
        Refresh();
    }

    void StopListening()
    {
        listening = null;
        if (swallow == KeyCode.None && FocusNavigator.Instance.IsAlive()) FocusNavigator.Instance.suspended = false;
    }

    void Say(string text)
    {
        if (message != null) message.text = text;
    }

    public void Refresh()
    {
        float sound = ShownSound, music = ShownMusic;
        SetText(masterValue, Percent(S.MasterVolume));
        Fill(masterFill, S.MasterVolume);
        SetText(soundValue, Percent(sound));
        SetText(musicValue, Percent(music));
        Fill(soundFill, sound);
        Fill(musicFill, music);
        SetText(bloodValue, StorageLocal.Instance.GetIsBlood() ? "ON" : "OFF");
        SetText(shakeValue, S.Shake.ToString().ToUpperInvariant());
        var window = Engine.Current.Window;
        SetText(windowValue, (window?.Mode ?? S.WindowMode).ToString().ToUpperInvariant());
        SetText(sizeValue, window == null ? "—" : $"{window.WindowedBounds.Width} × {window.WindowedBounds.Height}");
        SetText(vsyncValue, S.VSync ? "ON" : "OFF");
        SetText(msaaValue, S.Msaa ? "ON" : "OFF");
        SetText(scaleValue, Percent(GraphicsSettings.Current.RenderScale));
        SetText(frameTimesValue, GraphicsSettings.Current.FrameTimes ? "ON" : "OFF");
        for (int i = 0; i < keyLabels.Length && i < KeyBindings.All.Length; i++)
        {
            var a = KeyBindings.All[i];
            SetText(keyLabels[i], listening == a ? "…" : KeyBindings.KeyName(S.Keys.KeyOf(a)));
        }
    }

    /// <summary>The bar's right edge follows the value; at 0 it keeps a sliver so the track reads as a slider.</summary>
    static void Fill(RectTransform? bar, float v)
    {
        if (bar == null) return;
        bar.anchorMax = new Vector2(MathF.Max(0.04f, v), 1);
        bar.gameObject.SetActive(v > 0);
    }

    static string Percent(float v) => $"{MathF.Round(v * 100):0}%";

    static void SetText(Text? t, string s)
    {
        if (t != null && t.text != s) t.text = s;
    }
}
