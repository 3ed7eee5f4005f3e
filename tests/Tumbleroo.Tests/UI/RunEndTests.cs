using Tumbleroo.Core;
using Tumbleroo.Sim;

namespace Tumbleroo.Tests.UI;

/// <summary>Launches that used to leave the world and fall for ever: every run comes to an end.</summary>
public class RunEndTests : GameTest
{
    /// <summary>The longest a map lets a run go, and a second to spare.</summary>
    const int Budget = 61 * 60;

    [Theory]
    [InlineData(8, 0)]
    [InlineData(8, 3)]
    [InlineData(11, 1)]
    public void A_full_strength_launch_ends_its_run(int map, int pose)
    {
        BadLogic.nameMap = map;
        host.Boot("TEST");
        host.Frames(30);
        var control = PlayerControlManager.Instance!;
        for (int i = 0; i < pose; i++) control.NextPose();
        host.Frames(5);

        control.OnStartPress();
        host.RunFor(control.durationClick - host.FrameDelta);
        control.OnFinishPress();
        host.Frame();
        Assert.True(BadLogic.playing);

        Assert.True(host.RunUntil(() => !BadLogic.playing, Budget), $"the run on map {map} with pose {pose} is still going after 61 s");
    }
}
