/*
 * Lays out two overlapping canvases whose graphics each set up one hit-testing case, then asks the
 * UI system what lies under chosen points, given as offsets from the canvas centre. The positions
 * and sizes in the constructor and the points in the tests depend on each other, so moving a panel
 * means rechecking the points around it. Tests that change order or activity do so on their own
 * host, as xUnit builds a new instance for each case.
 */
using System.Numerics;
using IdleLift.Platform;
using static IdleLift.Tests.UiTests.UiScene;

namespace IdleLift.Tests.UiTests;

public class RaycastTests : IDisposable
{
    readonly HeadlessHost host;

    public RaycastTests()
    {
        host = Host(_ =>
        {
            // The top canvas is made first, so only its sorting order can put it above.
            var high = Ui.Canvas("High", 5).transform;
            Ui.Panel(high, "Popup", Anchor.Center, new(-300, -300), new(200, 200), Color.White);

            var low = Ui.Canvas("Low").transform;
            Ui.Panel(low, "Under", Anchor.Center, new(-300, -300), new(200, 200), Color.White);
            // A covers x -420 to -220 and B covers -350 to -150, so -400 hits A alone, -300 hits
            // both and -200 hits B alone.
            Ui.Panel(low, "A", Anchor.Center, new(-320, 0), new(200, 200), Color.White);
            Ui.Panel(low, "B", Anchor.Center, new(-250, 0), new(200, 200), Color.White);
            // Parent reaches from x 150 to 450 and Child from 250 to 350, so x 420 is on the
            // parent but clear of the child.
            var parent = Ui.Panel(low, "Parent", Anchor.Center, new(300, 0), new(300, 300), Color.White);
            Ui.Panel(parent.transform, "Child", Anchor.Center, Vector2.Zero, new(100, 100), Color.White);
            Ui.Panel(low, "Hidden", Anchor.Center, new(0, 500), new(200, 200), Color.White).gameObject.SetActive(false);
            Ui.Panel(low, "Ghost", Anchor.Center, new(0, -500), new(200, 200), Color.White).raycastTarget = false;
            Ui.Panel(low, "Off", Anchor.Center, new(0, -800), new(200, 200), Color.White).enabled = false;
            var view = Ui.Scroll(low, "View", Anchor.Center, new(0, 900), new(400, 200), 1000);
            // Centring the content makes Wide reach 500 units either side of the view's middle
            // while the view shows only 200, so x 350 is inside Wide but outside the clip.
            view.content!.Place(Anchor.Center, Vector2.Zero, new(1000, 200));
            Ui.Panel(view.content!, "Wide", Anchor.Center, Vector2.Zero, new(1000, 200), Color.White);
        });
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(-400, 0, "A")]
    [InlineData(-300, 0, "B,A")]              // overlap: the later sibling draws above
    [InlineData(-200, 0, "B")]
    [InlineData(300, 0, "Child,Parent")]      // a child above its parent
    [InlineData(420, 0, "Parent")]
    [InlineData(-300, -300, "Popup,Under")]   // higher sorting order above, whatever the creation order
    [InlineData(0, 500, "")]                  // inactive
    [InlineData(0, -500, "")]                 // not a raycast target
    [InlineData(0, -800, "")]                 // disabled graphic
    [InlineData(0, 900, "Wide,View")]
    [InlineData(350, 900, "")]                // part of Wide clipped away by the scroll view
    [InlineData(-700, 0, "")]
    public void Hits_come_topmost_first(float dx, float dy, string expected)
    {
        var hits = new List<Graphic>();
        host.Engine.Ui.RaycastAll(At(dx, dy), hits);

        Assert.Equal(expected, string.Join(",", hits.Select(h => h.name)));
        // RaycastTop must agree with the first name in the list; on a miss it returns null, which
        // is compared as the empty name.
        Assert.Equal(expected.Split(',')[0], host.Engine.Ui.RaycastTop(At(dx, dy))?.name ?? "");
    }

    [Fact]
    public void RaycastAll_replaces_what_the_list_held()
    {
        // The point hits nothing, so the list ends empty only if RaycastAll clears it even when it
        // has nothing to add.
        var hits = new List<Graphic> { host.Find<Image>("A") };
        host.Engine.Ui.RaycastAll(At(-700, 0), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void Changing_a_sorting_order_reorders_hits()
    {
        // Low at 10 now beats High at 5, so Under covers Popup.
        host.Find<Canvas>("Low").sortingOrder = 10;
        Assert.Equal("Under", host.Engine.Ui.RaycastTop(At(-300, -300))?.name);

        // With Low back at 0 Popup would win again, but its canvas is inactive and must be left
        // out of the hits.
        host.Find("High").SetActive(false);
        host.Find<Canvas>("Low").sortingOrder = 0;
        Assert.Equal("Under", host.Engine.Ui.RaycastTop(At(-300, -300))?.name);
    }

    [Fact]
    public void Reordering_siblings_changes_which_is_on_top()
    {
        // A was made before B and so lay under it at x -300; as last sibling it comes out on top.
        host.Find("Low/A").transform.SetAsLastSibling();
        Assert.Equal("A", host.Engine.Ui.RaycastTop(At(-300, 0))?.name);
    }

    [Fact]
    public void Pointer_over_ui_follows_the_pointer()
    {
        host.PointerMove(At(-400, 0));
        Assert.True(host.Engine.Ui.IsPointerOverUi());
        // This point is on Ghost, which is drawn but is not a raycast target, so it does not count
        // as UI. No frame runs between the move and the question.
        host.PointerMove(At(0, -500));
        Assert.False(host.Engine.Ui.IsPointerOverUi());
    }
}
