/*
 * Plays the demo scene without a window and checks its tap counter, the turning figure and what a
 * frame draws. Each test opens its own HostRun, sends input in canvas units and runs frames so
 * that the scene can react. Turning is measured by the dot product of two rotations, the cosine of
 * half the angle between them: 1 means no turn.
 */
using System.Numerics;
using IdleLift.Demo;
using IdleLift.Platform;

namespace IdleLift.Tests.Desktop;

public class DemoSceneTests
{
    [Fact]
    public void Presses_on_the_button_count_and_presses_elsewhere_do_not()
    {
        using var host = new HostRun();
        var count = host.h.Find<Label>("Canvas/Card/Count");
        host.h.Click("Canvas/Card/Tap");
        host.h.Advance(0.4f);
        host.h.Click("Canvas/Card/Tap");
        // A point away from the button, so the count must stay at 2.
        host.h.Tap(new Vector2(621, 2000));
        Assert.Equal("2 taps", count.text);
    }

    [Fact]
    public void A_drag_across_the_lifter_turns_him()
    {
        using var host = new HostRun();
        var lifter = host.h.Find("Lifter").transform;
        host.h.PointerDown(new Vector2(621, 1500));
        host.h.Frame();
        // Taken after the frame that handles the press, so turning up to then isn't counted.
        var held = lifter.rotation;
        host.h.Frames(10); // held still: he waits for the drag
        Assert.True(Quaternion.Dot(held, lifter.rotation) > 0.9999f);
        // Ten steps of 30 units, one per frame: 300 units to the right in all.
        for (int i = 1; i <= 10; i++) { host.h.PointerMove(new Vector2(621 + 30 * i, 1500)); host.h.Frame(); }
        host.h.PointerUp();
        host.h.Frame();
        // Below 0.99 is a turn of more than about 16 degrees.
        Assert.True(Quaternion.Dot(held, lifter.rotation) < 0.99f);
    }

    [Fact]
    public void A_frame_draws_the_room_then_the_canvas_and_leaves_no_clip_open()
    {
        using var host = new HostRun();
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
        // Below 0.999 asks for a turn of more than about 5 degrees in one second.
        Assert.True(Quaternion.Dot(before, lifter.rotation) < 0.999f);
    }

    sealed class HostRun : IDisposable
    {
        public readonly HeadlessHost h = new(GameCanvas.Size, DemoScene.Register, DemoScene.Index);
        public void Dispose() => h.Dispose();
    }
}
