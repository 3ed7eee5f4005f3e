using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.UI;
using Tumbleroo.Sim;

namespace Tumbleroo.Tests.Sim;

/// <summary>The gauge alone: run control with no poses, frames of 1/64 s, a period of one second.</summary>
public class PowerGaugeTests : GameTest
{
    const int PerPeriod = 64;
    readonly PlayerControlManager control;
    readonly Image fill;

    public PowerGaugeTests() : base(1f / PerPeriod)
    {
        fill = new GameObject("Fill").AddComponent<Image>();
        fill.fillAmount = 0f;
        control = new GameObject("Run").AddComponent<PlayerControlManager>();
        control.progressBar = fill;
        control.durationClick = 1f;
        // Building a stickman stops the gauge that runs from construction; with no poses nothing does.
        control.pressing = false;
        host.Frame();
    }

    [Fact]
    public void Releasing_at_once_launches_with_nothing()
    {
        control.OnStartPress();
        control.OnFinishPress();
        Assert.Equal(0f, fill.fillAmount);
        Assert.True(BadLogic.playing);
    }

    [Theory]
    [InlineData(32, 0.5f)]
    [InlineData(64, 1f)]           // held exactly one period
    [InlineData(73, 1f)]           // 1.14 of a period: resting at full
    [InlineData(74, 1f)]           // past 1.15: turns
    [InlineData(75, 1f - 1f / 64)] // and falls from full
    [InlineData(106, 0.5f)]
    [InlineData(138, 0f)]
    [InlineData(147, 0f)]          // resting at empty
    [InlineData(149, 1f / 64)]     // turned at -0.15 and rising again
    public void The_fill_rises_rests_at_each_turn_for_a_seventh_of_a_period_and_falls(int frames, float expected)
    {
        control.OnStartPress();
        host.Frames(frames);
        Assert.Equal(expected, fill.fillAmount, 4);
    }

    [Fact]
    public void The_strength_at_release_is_the_fill_clamped_and_the_gauge_stops()
    {
        control.OnStartPress();
        host.Frames(70);
        Assert.True(control.value > 1f);
        control.OnFinishPress();
        Assert.False(control.pressing);
        host.Frames(10);
        Assert.Equal(1f, fill.fillAmount);
    }
}
