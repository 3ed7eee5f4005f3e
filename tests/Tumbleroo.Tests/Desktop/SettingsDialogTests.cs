/*
 * Drives the settings dialog from the menu with simulated clicks and keys, and checks that each
 * control changes the real thing behind it: the audio mix, stored preferences, user settings, key
 * bindings or the window. The constructor boots the menu with a FakeWindow, and each test opens
 * the dialog through the gear. Controls are found by GameObject name, so renaming one in the UI
 * breaks these tests.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Audio;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Desktop;

/// <summary>The settings dialog in the menu, driven by clicks and keys on its own controls, over a recording window.</summary>
public class SettingsDialogTests : GameTest
{
    public SettingsDialogTests() : base(configure: b => b.WithWindow(new FakeWindow()))
    {
        host.Boot("Menu");
        host.Frames(5);
    }

    static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;
    static Text ValueOf(string button) => Named(button).GetComponentInChildren<Text>()!;
    /// <summary>
    /// IsAlive comes first because a closed dialog may already be destroyed, and its gameObject
    /// must not be touched then.
    /// </summary>
    static bool Open => SettingsDialog.Instance.IsAlive() && SettingsDialog.Instance.gameObject.activeInHierarchy;
    FakeWindow Window => (FakeWindow)host.Engine.Window!;

    /// <summary>
    /// Clicks at a fraction of the control's width, at mid-height. On a slider track the fraction
    /// is the value: 0.75 on SOUNDTrack sets the sound to 75%.
    /// </summary>
    void Click(string name, float across = 0.5f)
    {
        var r = GameObject.Find(name)!.GetComponent<RectTransform>()!.screenRect;
        host.Input.Click(new Vector2(r.x + r.width * across, r.center.Y));
        host.Frame();
    }

    void Key(KeyCode key)
    {
        host.Input.Tap(key);
        host.Frames(2);
    }

    void OpenSettings()
    {
        Click("Settings");
        // Gives the dialog time to open before its controls are located and clicked.
        host.Frames(30);
        Assert.True(Open);
    }

    [Fact]
    public void The_gear_opens_the_dialog_in_front_and_escape_closes_it()
    {
        OpenSettings();
        Assert.True(FocusNavigator.Reachable(Named("SOUNDMinus")));
        // The menu's Quit button is behind the dialog, so the focus ring must not be able to reach
        // it.
        Assert.False(FocusNavigator.Reachable(Named("Quit")));
        Key(KeyCode.Escape);
        Assert.False(Open);
        // Only the dialog went: the start panel did not take the same press as a request to quit.
        Assert.False(StartManager.Instance!.panelExit!.activeSelf);
    }

    [Fact]
    public void The_volume_slider_is_the_master_over_effects_and_music_and_mutes_no_stored_switch()
    {
        OpenSettings();
        Click("MUSICTrack", 0.5f);
        Click("VOLUMETrack", 0.5f);
        Assert.Equal(0.5f, UserSettings.Current.MasterVolume, 2);
        Assert.Equal(0.5f, host.Engine.Mix.GainOf(AudioGroup.Effects), 2);
        // Music is at 0.5 under a master of 0.5, which gives 0.25; effects only carry the master's
        // 0.5.
        Assert.Equal(0.25f, host.Engine.Mix.GainOf(AudioGroup.Music), 2);
        // Each press takes off 10%, so five bring 50% down to zero and the other three check that
        // it stays there.
        for (int i = 0; i < 8; i++) Click("VOLUMEMinus");
        Assert.Equal(0f, host.Engine.Mix.GainOf(AudioGroup.Effects), 2);
        // In these preferences 0 means not muted. Silence from the master must not set them, or
        // turning it up again would leave the sound off.
        Assert.Equal((0, 0), (PlayerPrefs.GetInt("SOUND"), PlayerPrefs.GetInt("MUSIC")));
    }

    [Fact]
    public void The_sound_slider_at_zero_is_the_stored_mute_switch_and_the_start_panel_switch_moves_the_slider()
    {
        OpenSettings();
        Click("SOUNDTrack", 0.75f);
        Assert.Equal(0.75f, UserSettings.Current.SoundVolume, 2);
        Assert.Equal(0.75f, host.Engine.Mix.GainOf(AudioGroup.Effects), 2);
        // From 75%, eight steps of 10% would pass zero, so the value has to stop at 0% and not go
        // negative.
        for (int i = 0; i < 8; i++) Click("SOUNDMinus");
        Assert.Equal(1, PlayerPrefs.GetInt("SOUND"));
        Assert.Equal("0%", SettingsDialog.Instance!.soundValue!.text);
        // One step up from zero has to clear the mute switch as well as show 10%.
        Click("SOUNDPlus");
        Assert.Equal(0, PlayerPrefs.GetInt("SOUND"));
        Assert.Equal("10%", SettingsDialog.Instance.soundValue.text);

        Click("MUSICTrack", 0.25f);
        Assert.Equal(0.25f, host.Engine.Mix.GainOf(AudioGroup.Music), 2);
        // The music gain only has an effect if the background track plays through the Music group.
        Assert.Equal(AudioGroup.Music, SoundMusicManager.Instance!.adBG!.group);

        Key(KeyCode.Escape);
        // The start panel's own switch writes the same SOUND preference, and the slider must show
        // 0% when the dialog opens again.
        Click("Sound");
        Assert.Equal(1, PlayerPrefs.GetInt("SOUND"));
        OpenSettings();
        Assert.Equal("0%", SettingsDialog.Instance.soundValue.text);
    }

    [Fact]
    public void A_key_is_bound_by_pressing_it_a_clash_is_refused_and_reset_brings_the_defaults_back()
    {
        OpenSettings();
        // The click only makes the dialog wait for a key; the next key pressed becomes the
        // binding.
        Click("KeyRetry");
        Assert.Equal(PlayerAction.Retry, SettingsDialog.Instance!.listening);
        Key(KeyCode.Q);
        Assert.Equal(KeyCode.Q, UserSettings.Current.Keys.KeyOf(PlayerAction.Retry));
        Assert.Equal("Q", ValueOf("KeyRetry").text);

        Click("KeyLaunch");
        Key(KeyCode.Q);
        // Q now belongs to Retry, so Launch keeps Space and the dialog shows the clash text in
        // capitals.
        Assert.Equal(KeyCode.Space, UserSettings.Current.Keys.KeyOf(PlayerAction.Launch));
        Assert.Equal("Q ALREADY DOES RETRY", SettingsDialog.Instance.message!.text);

        // Escape while a key is awaited is that key (already the back key's), not a close.
        Click("KeyPause");
        Key(KeyCode.Escape);
        host.Frames(3);
        Assert.True(Open);
        Assert.Equal("ESC ALREADY DOES BACK", SettingsDialog.Instance.message.text);

        // A pad button gives up waiting (the pad's buttons are fixed) and is no back press either.
        Click("KeyEject");
        Key(KeyCode.PadB);
        host.Frames(3);
        // A null here means the wait is over, so the next key press will not be taken as a
        // binding.
        Assert.Null(SettingsDialog.Instance.listening);
        Assert.True(Open);

        Click("ResetKeys");
        Assert.Equal(KeyCode.R, UserSettings.Current.Keys.KeyOf(PlayerAction.Retry));
        // The button's label has to follow the reset too, not just the binding.
        Assert.Equal("R", ValueOf("KeyRetry").text);
    }

    [Fact]
    public void Blood_shake_window_mode_size_and_vsync_change_with_their_buttons()
    {
        OpenSettings();
        // Reads the setting first, so the test checks a toggle without relying on what the default
        // is.
        bool blood = StorageLocal.Instance.GetIsBlood();
        Click("BLOOD");
        Assert.Equal(!blood, StorageLocal.Instance.GetIsBlood());

        Click("SHAKE");
        Assert.Equal(ShakeLevel.Reduced, UserSettings.Current.Shake);
        Click("SHAKE");
        // The second click moves from Reduced to off, where the scale is 0 and no shake is left.
        Assert.Equal(0f, UserSettings.Current.ShakeScale);
        Assert.Equal("OFF", ValueOf("SHAKE").text);

        // Three clicks go full circle from windowed through fullscreen and borderless, which puts
        // the window back in windowed mode for the size steps.
        Click("WINDOW");
        Assert.Equal(WindowMode.Fullscreen, Window.Mode);
        Click("WINDOW");
        Assert.Equal(WindowMode.Borderless, Window.Mode);
        Click("WINDOW");
        Assert.Equal(WindowMode.Windowed, Window.Mode);

        // The next preset after 1280x720 that fits the 1920x1080 monitor, then on round to the first.
        Click("SIZE");
        Assert.Equal((1600, 900), (Window.WindowedBounds.Width, Window.WindowedBounds.Height));
        Click("SIZE");
        Click("SIZE");
        Click("SIZE");
        Click("SIZE");
        Assert.Equal((1280, 720), (Window.WindowedBounds.Width, Window.WindowedBounds.Height));
        Assert.Equal("1280 × 720", ValueOf("SIZE").text);

        Click("VSYNC");
        Assert.False(Window.VSync);
        // Both the live window and the stored setting have to change, or the choice would be lost
        // at the next start.
        Assert.False(UserSettings.Current.VSync);

        // The window's drawing options are one set for the process: put back what was there.
        var graphics = GraphicsSettings.Current;
        var before = (graphics.RenderScale, graphics.FrameTimes);
        try
        {
            // Sets a known start, so that one click has to give 0.75.
            graphics.RenderScale = 1f;
            Click("RENDER SCALE");
            Assert.Equal((0.75f, 0.75f), (graphics.RenderScale, UserSettings.Current.RenderScale));
            Click("FRAME TIMES");
            Assert.Equal(!before.FrameTimes, graphics.FrameTimes);
            Click("SMOOTH EDGES");
            // This choice is stored at once, but the message tells the player it only shows after
            // a restart.
            Assert.True(UserSettings.Current.Msaa);
            Assert.Equal("SMOOTH EDGES CHANGE WHEN THE GAME STARTS AGAIN", SettingsDialog.Instance!.message!.text);
        }
        finally { (graphics.RenderScale, graphics.FrameTimes) = before; }
    }

    /// <summary>A window that remembers what it was asked, on a 1920 × 1080 monitor.</summary>
    sealed class FakeWindow : IGameWindow
    {
        public WindowMode Mode { get; private set; }
        /// <summary>
        /// Starts at 1280x720 with vsync on, which the expected size steps and the first VSYNC
        /// click depend on.
        /// </summary>
        public WindowBounds WindowedBounds { get; private set; } = new(100, 100, 1280, 720);
        public (int width, int height) MonitorSize => (1920, 1080);
        public bool VSync { get; set; } = true;
        public void SetMode(WindowMode mode) => Mode = mode;

        public void SetWindowedSize(int width, int height)
        {
            // Setting a size also returns the window to windowed mode; its position is kept, as
            // only width and height are replaced.
            Mode = WindowMode.Windowed;
            WindowedBounds = WindowedBounds with { Width = width, Height = height };
        }

        public bool CopyToClipboard(string text) => true;
    }
}
