/*
 * Checks that input shorter than a frame is not lost, and that device changes are reported. A test
 * queues events on host.Input, runs a frame so the engine takes them in, then reads the result
 * from host.Engine.Input. Edges such as GetKeyDown last for one frame, so they must be read before
 * the next one is run.
 */
using System.Numerics;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Input;
using static Tumbleroo.Platform.Tests.UI.UITestKit;

namespace Tumbleroo.Platform.Tests.Input;

/// <summary>Presses and releases queued inside one frame, the way a tap or click shorter than a frame arrives.</summary>
public class InputQueueTests
{
    /// <summary>
    /// A tap leaves the key up by the time the frame is read, so looking at the held state alone
    /// would miss it. The edges are therefore expected to come from the queued events.
    /// </summary>
    [Fact]
    public void A_key_pressed_and_released_inside_one_frame_reads_as_both_edges_and_not_held()
    {
        using var host = new HeadlessHost();
        host.Input.Tap(KeyCode.Space);
        host.Frame();
        var input = host.Engine.Input;
        Assert.True(input.GetKeyDown(KeyCode.Space));
        Assert.True(input.GetKeyUp(KeyCode.Space));
        Assert.False(input.GetKey(KeyCode.Space));
        host.Frame();
        Assert.False(input.GetKeyDown(KeyCode.Space) || input.GetKeyUp(KeyCode.Space));

        // Held from before, a release and a fresh press in one frame: both edges, held after.
        host.Input.Press(KeyCode.P);
        host.Frame();
        // SetKey gives the state from before, then the queue holds a release and a press in that
        // order. The last event decides whether the key ends up held.
        host.Engine.Input.Source = new Replay(f => { f.SetKey(KeyCode.P, true); f.QueueKey(KeyCode.P, false); f.QueueKey(KeyCode.P, true); });
        host.Frame();
        Assert.True(input.GetKeyDown(KeyCode.P) && input.GetKeyUp(KeyCode.P) && input.GetKey(KeyCode.P));
    }

    [Fact]
    public void A_click_inside_one_frame_clicks_the_button_under_it_once()
    {
        using var host = new HeadlessHost();
        var canvas = MakeCanvas("ui");
        var clicks = new List<string>();
        MakeButton(canvas.transform, "ok", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100), clicks);
        host.Frame();
        // The point has to lie on the button, whose place follows from the canvas, so it depends
        // on the host's window size.
        host.Input.Click(new Vector2(640, 360));
        host.Frame();
        Assert.Equal(new[] { "ok" }, clicks);
        Assert.False(host.Engine.Input.PointerHeld);
        // Further frames without input show that the click is not delivered again.
        host.Frames(3);
        Assert.Single(clicks);
        Assert.Equal(InputDevice.Pointer, host.Engine.Input.LastDevice);
    }

    [Fact]
    public void The_last_device_and_the_pad_coming_and_going_are_reported()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        host.Input.PlugPad(true);
        host.Frame();
        Assert.True(input.PadArrived && input.PadConnected);
        host.Input.Tap(KeyCode.PadA);
        host.Frame();
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        host.Input.Tap(KeyCode.Z);
        host.Frame();
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        // The test never releases this key. The GetKeyUp seen below comes from unplugging the pad,
        // which must not leave its keys held.
        host.Input.Press(KeyCode.PadX);
        host.Frame();
        host.Input.PlugPad(false);
        host.Frame();
        Assert.True(input.PadRemoved);
        Assert.True(input.GetKeyUp(KeyCode.PadX));
        // PadRemoved is an edge as well and is gone one frame later.
        host.Frame();
        Assert.False(input.PadRemoved || input.PadConnected);
    }

    sealed class Replay(Action<InputFrame> poll) : IInputSource
    {
        public void Poll(InputFrame frame) => poll(frame);
    }
}
