/*
 * Exercises the click pop of ButtonScaleEffect and the picture choice of ButtonTwoSprite on a
 * headless host, where time moves when a test runs frames. PopButton builds a centred button whose
 * default scale is not one, and the first two tests press it, by pointer or by calling the
 * handler, then step time and compare scales. The host has to be built before PopButton or any
 * other engine object, because those objects belong to the engine that is current for the test.
 */
using System.Numerics;
using Tumbleroo.Content.Audio;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

public class ButtonEffectTests
{
    static ButtonScaleEffect PopButton(HeadlessHost host)
    {
        var canvas = new GameObject("ui").AddComponent<Canvas>();
        var rt = RectTransform.Create("play", canvas.transform);
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
        // The pop multiplies the default scale, so x goes 2 × 1.1 = 2.2 and z goes 1 × 1.1 = 1.1.
        // A default of one would not tell "back to default" from "back to one".
        rt.transform.localScale = new Vector3(2, 2, 1);
        rt.gameObject.AddComponent<Image>();
        rt.gameObject.AddComponent<Button>();
        var effect = rt.gameObject.AddComponent<ButtonScaleEffect>();
        host.Frame();
        return effect;
    }

    [Fact]
    public void A_click_pops_the_button_by_ten_percent_with_the_press_sound_and_it_settles_in_real_time_while_the_game_is_frozen()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var sound = SoundRig.BuildSoundScript(SoundBank.Shared);
        var effect = PopButton(host);
        Assert.False(sound.adButton!.isPlaying);
        // With the game clock stopped, the later settling can come from the unscaled clock alone.
        Time.timeScale = 0;
        // The press and the release get a frame each, so the input is seen going down and then up,
        // which makes a click.
        host.Input.PointerDown(new Vector2(640, 360));
        host.Frame();
        host.Input.PointerUp();
        host.Frame();
        Assert.Equal(new Vector3(2.2f, 2.2f, 1.1f), effect.transform.localScale);
        Assert.True(sound.adButton.isPlaying);
        host.RunFor(0.06f);
        Assert.Equal(new Vector3(2, 2, 1), effect.transform.localScale);
    }

    [Fact]
    public void Two_presses_within_the_return_time_settle_when_the_first_restore_fires()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var effect = PopButton(host);
        effect._OnMouseClick();
        host.RunFor(0.03f);
        effect._OnMouseClick();
        // This ends 0.03 + 0.025 = 0.055 s after the first press but just 0.025 s after the
        // second, so the restore that settles the button is the one the first press started.
        host.RunFor(0.025f);
        Assert.Equal(new Vector3(2, 2, 1), effect.transform.localScale);

        // Switched off mid-pop, it comes back at its default size.
        effect._OnMouseClick();
        effect.gameObject.SetActive(false);
        effect.gameObject.SetActive(true);
        Assert.Equal(new Vector3(2, 2, 1), effect.transform.localScale);
    }

    [Fact]
    public void The_two_sprite_switch_shows_the_on_picture_for_true_and_the_off_picture_for_false()
    {
        using var host = new HeadlessHost();
        var on = new Sprite(new Texture2D(4, 4, "on"));
        var off = new Sprite(new Texture2D(4, 4, "off"));
        var go = new GameObject("sound");
        var toggle = go.AddComponent<ButtonTwoSprite>();
        toggle.img = go.AddComponent<Image>();
        toggle.sprs = new Sprite?[] { on, off };
        toggle._Status(false);
        Assert.Same(off, toggle.img.sprite);
        toggle._Status(true);
        Assert.Same(on, toggle.img.sprite);
    }
}
