/*
 * Checks three small interface effects inside the test host: a spinner that may ignore game time,
 * a random badge colour, and an effect child that switches its parent off.
 */
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

public class SmallEffectTests : GameTest
{
    [Fact]
    public void A_spinner_in_real_time_keeps_turning_while_the_game_is_frozen_and_one_in_game_time_stops()
    {
        var real = new GameObject("Real").AddComponent<AutoRotateWithoutTimeScale>();
        var game = new GameObject("Game").AddComponent<AutoRotateWithoutTimeScale>();
        // The first spinner keeps the default flag, so this also pins real time as the default.
        game.rotationWithoutTimeScale = false;
        real.speed = game.speed = 90f;
        Time.timeScale = 0f;
        host.RunFor(1f);
        // 90 degrees a second for one second gives about 90; the five degrees either side absorb
        // frame rounding.
        Assert.InRange(Mathf.DeltaAngle(0, real.transform.localRotationZ), 85f, 95f);
        Assert.Equal(0f, game.transform.localRotationZ);
    }

    [Fact]
    public void A_colour_click_gives_a_bright_opaque_colour_and_the_end_of_an_effect_switches_its_parent_off()
    {
        var image = new GameObject("Badge").AddComponent<Image>();
        var click = image.gameObject.AddComponent<ColorOnClick>();
        // One draw could land in range by luck, so the click is repeated fifty times.
        for (int i = 0; i < 50; i++)
        {
            click.MouseClick();
            var c = image.color;
            Assert.Equal(1f, c.a);
            Assert.InRange(MathF.Max(c.r, MathF.Max(c.g, c.b)), 0.5f - 1e-4f, 1f + 1e-4f);
        }

        var parent = new GameObject("Effect");
        var child = new GameObject("Sparks");
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<AutoDisableObject>().AutoDisable();
        Assert.False(parent.activeSelf);
    }
}
