namespace Tumbleroo.Core;

public enum ShakeLevel { Full, Reduced, Off }

/// <summary>
/// The player's settings from "settings.json" in the config folder: volumes, camera shake, the
/// window, vsync, multisampling, the render scale, the frame-time overlay and the key bindings. The blood switch and the sound and
/// music switches stay in the player data, where the pause panel and the start panel keep them; the
/// volumes agree with those switches (a muted switch plays at 0, a slider moved off 0 unmutes).
/// One instance per engine.
/// </summary>
public sealed class UserSettings
{
    public const string FileName = "settings.json";

    /// <summary>The engine's settings, read from its config folder on first use (in memory without one).</summary>
    public static UserSettings Current
    {
        get
        {
            var table = Engine.Current.Singletons;
            if (table.Find<UserSettings>() is UserSettings held) return held;
            var folder = Engine.Current.ConfigFolder;
            var made = new UserSettings(folder == null ? SettingsFile.InMemory() : SettingsFile.Load(Path.Combine(folder, FileName), DateTime.Now));
            table.Set(made);
            return made;
        }
    }

    /// <summary>For the window host, before any engine runs.</summary>
    public static UserSettings LoadFrom(string configFolder) => new(SettingsFile.Load(Path.Combine(configFolder, FileName), DateTime.Now));

    public UserSettings(SettingsFile file)
    {
        File = file;
        Keys = new KeyBindings(file);
    }

    public SettingsFile File { get; }
    public KeyBindings Keys { get; }

    /// <summary>Over everything the game plays, effects and music alike.</summary>
    public float MasterVolume { get => Volume("masterVolume"); set => File.Set("masterVolume", Mathf.Clamp01(value)); }
    public float SoundVolume { get => Volume("soundVolume"); set => File.Set("soundVolume", Mathf.Clamp01(value)); }
    public float MusicVolume { get => Volume("musicVolume"); set => File.Set("musicVolume", Mathf.Clamp01(value)); }

    float Volume(string key) => Mathf.Clamp01(File.GetFloat(key, 1f));

    public ShakeLevel Shake
    {
        get => Enum.TryParse<ShakeLevel>(File.GetString("cameraShake", null), true, out var s) ? s : ShakeLevel.Full;
        set => File.Set("cameraShake", value.ToString());
    }

    /// <summary>How much of a shake's amount the camera moves.</summary>
    public float ShakeScale => Shake switch { ShakeLevel.Reduced => 0.4f, ShakeLevel.Off => 0f, _ => 1f };

    public WindowMode WindowMode
    {
        get => Enum.TryParse<WindowMode>(File.GetString("windowMode", null), true, out var m) ? m : WindowMode.Windowed;
        set => File.Set("windowMode", value.ToString());
    }

    /// <summary>The windowed place remembered from the last session, or null.</summary>
    public WindowBounds? Window
    {
        get
        {
            int w = File.GetInt("windowWidth", 0), h = File.GetInt("windowHeight", 0);
            if (w < 640 || h < 360 || !File.Has("windowX") || !File.Has("windowY")) return null;
            return new WindowBounds(File.GetInt("windowX", 0), File.GetInt("windowY", 0), w, h);
        }
        set
        {
            if (value is not WindowBounds b) return;
            File.Set("windowX", b.X);
            File.Set("windowY", b.Y);
            File.Set("windowWidth", b.Width);
            File.Set("windowHeight", b.Height);
        }
    }

    public bool VSync { get => File.GetBool("vsync", true); set => File.Set("vsync", value); }

    /// <summary>The window's drawing options (they take effect through the window's graphics settings).</summary>
    public bool Msaa { get => File.GetBool("msaa", false); set => File.Set("msaa", value); }
    public float RenderScale { get => File.GetFloat("renderScale", 1f); set => File.Set("renderScale", value); }
    public bool FrameTimes { get => File.GetBool("frameTimes", false); set => File.Set("frameTimes", value); }

    public bool Save() => File.Save();

    /// <summary>Hands the volumes to the mix; the master stays full (the window has no master slider).</summary>
    public void ApplyGains() => Engine.Current.Mix.SetGains(MasterVolume, SoundVolume, MusicVolume);
}
