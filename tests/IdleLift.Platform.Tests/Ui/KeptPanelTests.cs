/*
 * Checks when a panel's rows are taken, put back or drawn in place. Gym builds a scene with one
 * panel and draws it into a KeepingUiRecorder, whose Frame lists what was sent in order, with
 * markers for each taking and put-back. A panel that holds still goes through three draws: in
 * place, taken, then put back, which is why many tests draw three times before they start. Tests
 * then change something, advance the host by a frame and check whether the kept rows are still
 * used.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class KeptPanelTests
{
    /// <summary>
    /// Navy has to be opaque, as a panel that lets something show through is not kept.
    /// </summary>
    static readonly Color Navy = Color.Hex("#2B3050"), Gold = Color.Hex("#F5B800"), Red = new(1, 0, 0);
    // The panel's rows short of its corners of 60, and the margin.
    static readonly RectF Band = new(0, 400 + 60 + KeptPanel.Margin, TestCanvas.Size.X, 1000 - 2 * (60 + KeptPanel.Margin));

    /// <summary>A solid panel across the canvas from y 400 to 1400 with corners of 60; a price and a badge in the
    /// rows it keeps, a title above them, and a popup on the canvas drawn over the panel, hidden at first.</summary>
    public sealed class Gym : IDisposable
    {
        internal HeadlessHost host = null!;
        internal Label price = null!, title = null!, popup = null!;
        internal Image badge = null!, panel = null!;
        internal readonly KeepingUiRecorder drawn = new();

        /// <param name="masked">the panel sits in a mask that shows only its lower half</param>
        internal Gym(bool keptPanel = true, bool masked = false)
        {
            host = UiScene.Host(e =>
            {
                var canvas = Ui.Canvas("Canvas").transform;
                var parent = canvas;
                if (masked)
                {
                    // The mask spans y 400 to 900 while the panel inside it still reaches 1400, so
                    // its upper half is cut off.
                    parent = Ui.Group(canvas, "Mask", Anchor.Bottom, new Vector2(0, 400), new Vector2(TestCanvas.Size.X, 500));
                    parent.gameObject.AddComponent<RectMask>();
                }
                panel = Ui.Panel(parent, "Panel", Anchor.Bottom, new Vector2(0, masked ? 0 : 400), new Vector2(TestCanvas.Size.X, 1000), Navy, 60);
                if (keptPanel) panel.gameObject.AddComponent<KeptPanel>();
                price = Ui.Text(panel.transform, "Price", "12", 40, Color.White, Anchor.Center, Vector2.Zero, new Vector2(300, 80));
                badge = Ui.Panel(panel.transform, "Badge", Anchor.Center, new Vector2(300, 0), new Vector2(100, 100), Gold);
                // Spans y 1365 to 1395: inside the panel, but above the rows, which end below
                // 1340.
                title = Ui.Text(panel.transform, "Title", "ARM GYM", 10, Color.White, Anchor.Top, new Vector2(0, -5), new Vector2(600, 30));
                // Added to the canvas after the panel, and so drawn after it.
                popup = Ui.Text(canvas, "Popup", "Level up!", 40, Color.White, Anchor.Center, Vector2.Zero, new Vector2(600, 80));
                popup.gameObject.SetActive(false);
            });
            host.Frame();
        }

        /// <summary>
        /// Draws without advancing the host; a test that changes the scene calls host.Frame itself
        /// first.
        /// </summary>
        internal void Draw()
        {
            drawn.Clear();
            host.Engine.Draw(drawn);
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// Follows one panel through its three draws and looks at the recorder's frame after each.
    /// </summary>
    [Fact]
    public void A_panel_that_holds_still_has_its_rows_taken_once_then_put_back_with_only_the_rest_of_it_drawn()
    {
        using var gym = new Gym();
        gym.Draw();
        // Nothing to compare the first frame with: drawn in place.
        Assert.Equal((0, false), (gym.drawn.Recorded(), gym.drawn.Put));
        Assert.True(gym.drawn.Sent("12"));

        gym.Draw();
        // Drawn whole in place, then taken.
        Assert.Equal(1, gym.drawn.Recorded());
        int record = gym.drawn.Frame.FindIndex(f => f.what == "record Panel");
        int kept = gym.drawn.Frame.FindIndex(f => f.what == "kept");
        var price = gym.drawn.Frame.FindIndex(f => f.what == "text 12");
        // The bounds leave out the two markers themselves. A price that was not sent has index -1
        // and fails here as well.
        Assert.InRange(price, record + 1, kept - 1);
        // No clip, so what is taken is not cut down to the part outside the rows.
        Assert.Null(gym.drawn.Frame[price].clip);
        Assert.False(gym.drawn.Put);

        gym.Draw();
        Assert.Equal((0, true), (gym.drawn.Recorded(), gym.drawn.Put));
        Assert.False(gym.drawn.Sent("12"));
        // The title lies above the rows: drawn each frame, under the clip of the rows above them.
        var title = gym.drawn.Frame.Find(f => f.what == "text ARM GYM");
        Assert.Equal(new RectF(0, Band.yMax, TestCanvas.Size.X, TestCanvas.Size.Y - Band.yMax), title.clip);
        // The panel's own fill is drawn again only outside the rows, never over what was put back.
        var fills = gym.drawn.Frame.FindAll(f => f.what.StartsWith("rect"));
        Assert.NotEmpty(fills);
        // The recorded rectangle may span the whole panel; it is the clip that limits what is
        // painted. A clip may touch the band's edge, which gives a height of 0, but a fill with no
        // clip fails the test.
        foreach (var f in fills) Assert.Equal(0, f.clip!.Value.Intersect(Band).height);
    }

    /// <summary>
    /// The flag says whether the change reaches the kept rows. The badge, for one, moves from y
    /// 850–950 to 870–970 and stays inside them, while moving the panel or enlarging its corners
    /// shifts the rows themselves.
    /// </summary>
    public static TheoryData<string, Action<Gym>, bool> Changes => new()
    {
        { "a price changes", g => g.price.text = "13", true },
        { "a badge turns another colour", g => g.badge.color = Red, true },
        { "a badge moves", g => g.badge.transform.localPosition += new Vector3(0, 20, 0), true },
        { "a badge is hidden", g => g.badge.gameObject.SetActive(false), true },
        { "the panel moves up", g => g.panel.transform.localPosition += new Vector3(0, 40, 0), true },
        { "its corners grow", g => g.panel.cornerRadius = 90, true },
        { "the title above the band changes", g => g.title.text = "LEG GYM", false },
        { "a popup opens over the panel", g => g.popup.gameObject.SetActive(true), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_into_the_kept_rows_is_drawn_in_place_at_once_and_kept_again_the_frame_after(string change, Action<Gym> apply, bool intoRows)
    {
        using var gym = new Gym();
        for (int i = 0; i < 3; i++) gym.Draw();
        // Makes sure the rows were in use before the change; without this the checks below could
        // pass on a panel that was never kept.
        Assert.True(gym.drawn.Put, change);

        apply(gym);
        gym.host.Frame();
        gym.Draw();
        if (intoRows)
        {
            // Never the stale rows: the whole panel is sent as it is now.
            Assert.False(gym.drawn.Put, change);
            // Reads the label's present text: "13" where the price was changed, "12" in the other
            // cases.
            Assert.True(gym.drawn.Sent(gym.price.text), change);
            // The scene now holds still again, so this second draw takes the rows anew, and the
            // one at the end puts them back.
            gym.Draw();
            Assert.Equal(1, gym.drawn.Recorded());
            Assert.False(gym.drawn.Put, change);
        }
        else
        {
            Assert.Equal((0, true), (gym.drawn.Recorded(), gym.drawn.Put));
            // What changed is sent anyway, after the rows are put back.
            int put = gym.drawn.Frame.FindIndex(f => f.what == "put Panel");
            int changed = gym.drawn.Frame.FindIndex(f => f.what == "text LEG GYM" || f.what == "text Level up!");
            // Only the text belonging to the case at hand can be found. Were it not sent at all,
            // its index of -1 would fail here too.
            Assert.True(changed > put, change);
        }
        gym.Draw();
        Assert.Equal((0, true), (gym.drawn.Recorded(), gym.drawn.Put));
    }

    /// <summary>
    /// Each case lets the canvas show behind the panel: 0.9 opacity, a picture that may have gaps,
    /// a strip of 20 at either side, or no fill at all.
    /// </summary>
    public static TheoryData<string, Action<Image>> ShowsThrough => new()
    {
        { "fading", p => p.color = Navy.WithAlpha(0.9f) },
        { "a picture", p => p.sprite = new Sprite("poster", new Vector2(10, 10), "poster") },
        { "narrower than the canvas", p => p.transform.size = new Vector2(TestCanvas.Size.X - 40, 1000) },
        { "hidden", p => p.enabled = false },
    };

    [Theory]
    [MemberData(nameof(ShowsThrough))]
    public void A_panel_that_shows_what_is_under_it_is_never_kept_and_is_drawn_in_place(string how, Action<Image> change)
    {
        using var gym = new Gym();
        for (int i = 0; i < 3; i++) gym.Draw();
        Assert.True(gym.drawn.Put, how);
        change(gym.panel);
        gym.host.Frame();
        // Three draws would be enough to take the rows and put them back, so staying in place
        // through all of them shows that the panel is refused and not merely delayed.
        for (int i = 0; i < 3; i++)
        {
            gym.Draw();
            Assert.Equal((0, false), (gym.drawn.Recorded(), gym.drawn.Put));
            // Sent even in the "hidden" case, because disabling the image leaves its object and
            // the price on it active.
            Assert.True(gym.drawn.Sent("12"), how);
        }
    }

    [Fact]
    public void A_panel_a_mask_cuts_is_never_kept()
    {
        using var gym = new Gym(masked: true);
        for (int i = 0; i < 3; i++)
        {
            gym.Draw();
            Assert.Equal((0, false), (gym.drawn.Recorded(), gym.drawn.Put));
        }
    }

    [Fact]
    public void A_renderer_that_keeps_nothing_is_sent_the_panel_exactly_as_without_one()
    {
        using var plain = new Gym(keptPanel: false);
        using var gym = new Gym();
        // The recorder now answers KeptUi.None, and the panel has to fall back to ordinary
        // drawing.
        gym.drawn.Keeps = false;
        for (int i = 0; i < 3; i++)
        {
            plain.Draw();
            gym.Draw();
            // Compares every entry with its order and clip, so even an extra clip around the panel
            // would show up.
            Assert.Equal(plain.drawn.Frame, gym.drawn.Frame);
        }
    }
}
