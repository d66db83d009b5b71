/*
 * Runs the demo scene on a headless host and checks its tap counter, its drawing and its turning
 * figure. Each test starts a new HostRun, which disposes the host at the end.
 */
using System.Numerics;
using IdleLift.Demo;
using IdleLift.Platform;

namespace IdleLift.Tests.Desktop;

public class DemoSceneTests
{
    [Fact]
    public void Presses_on_the_card_count_and_presses_elsewhere_do_not()
    {
        using var host = new HostRun();
        var counter = host.h.Find<DemoTapCounter>("TapPad");
        host.h.Click("TapPad");
        host.h.Click("TapPad");
        // Halfway across the 1242-unit canvas but off the card, so the count must stay at 2.
        host.h.Tap(new Vector2(621, 2000));
        Assert.Equal(2, counter.count);
    }

    [Fact]
    public void A_frame_draws_the_room_then_the_canvas_and_leaves_no_clip_open()
    {
        using var host = new HostRun();
        // Switched on before the frames run, so that the renderer has calls to count.
        host.h.DrawFrames = true;
        host.h.Frames(3);
        var r = host.h.Renderer;
        Assert.True(r.MeshCalls > 10, "the figure is drawn from primitives");
        Assert.True(r.TextCalls >= 5, "header and card texts are drawn");
        Assert.Equal(0, r.ClipDepth);
    }

    [Fact]
    public void The_figure_turns_with_time()
    {
        using var host = new HostRun();
        var lifter = host.h.Find("Lifter").transform;
        var before = lifter.rotation;
        host.h.Advance(1);
        // The dot product of two equal unit rotations is 1. Below 0.999 the figure has turned by
        // more than about 5 degrees.
        Assert.True(Quaternion.Dot(before, lifter.rotation) < 0.999f);
    }

    sealed class HostRun : IDisposable
    {
        public readonly HeadlessHost h = new(DemoScene.Register, DemoScene.Index);
        public void Dispose() => h.Dispose();
    }
}
