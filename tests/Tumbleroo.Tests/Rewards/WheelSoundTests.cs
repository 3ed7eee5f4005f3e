using Tumbleroo.Content;
using Tumbleroo.Content.Audio;
using Tumbleroo.Content.Rewards;
using Tumbleroo.Content.UI;
using Tumbleroo.Platform.Core;
using Tumbleroo.Rewards;
using Tumbleroo.Tests.Services;
using Tumbleroo.Tests.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Rewards;

public class WheelSoundTests : ServicesTest
{
    readonly RecordingAudio audio;

    protected override bool WithRewards => true;

    public WheelSoundTests() : this(new RecordingAudio[1]) { }

    /// <summary>
    /// The recorder has to be made inside the callback given to the base constructor, where fields
    /// of this object cannot be set yet. The one-element array carries it out, and the base has
    /// filled it before this body runs.
    /// </summary>
    WheelSoundTests(RecordingAudio[] made) : base(configure: b => b.WithAudio(made[0] = new RecordingAudio(b.Clock)))
    {
        audio = made[0];
        host.Engine.Scenes.Register("Wheel", _ =>
        {
            SoundRig.BuildSoundScript(SoundBank.Shared);
            DataContent.CreateSetup();
            var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
            menus.dialogTemplates = ServiceDialogs.Templates().Concat(LuckyWheelView.Templates()).ToArray();
        });
        host.Boot("Wheel");
        host.Frame();
    }

    [Fact]
    public void Every_sector_passing_the_pointer_ticks_and_the_stop_rings_the_win_once()
    {
        UILuckyWheels.OpenWheel();
        host.RunFor(0.5f);
        // Drops the sounds of opening the dialog, so the counts cover the spin alone.
        audio.Started.Clear();
        Click("FREE SPIN");
        host.RunFor(4f);

        // Four to five turns: a tick for every sector edge that went past, and the press's own.
        var spin = UILuckyWheels.Instance!.GetComponentInChildren<SpinControl>()!;
        // Whole sector widths in the total turn: 1500 degrees at 60 a sector give 25. Four full
        // turns give the minimum of 24.
        int edges = (int)(MathF.Abs(spin._finalAngle) / SpinControl.SectorDegrees);
        Assert.True(edges >= 24);
        Assert.InRange(audio.Started.Count(n => n == "LuckySpin"), edges, edges + 2);
        Assert.Equal(1, audio.Started.Count(n => n == "WheelWin"));
        Assert.True(Open<UILuckyWheelsRewarded>());
    }
}
