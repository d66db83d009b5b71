using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class KeptPanelTests
{
    internal sealed class MovableCover(CoveredRows rows) : IViewCover
    {
        public CoveredRows rows = rows;
        public CoveredRows Covered => rows;
    }

    static readonly Color Navy = Color.Hex("#2B3050"), Gold = Color.Hex("#F5B800"), Red = new(1, 0, 0);
    static readonly RectF Band = new(0, 500, TestCanvas.Size.X, 800);

    /// <summary>A solid panel from y 400 to 1400 whose rows 500–1300 are kept; a price and a badge inside them, a
    /// title above them, and a popup on the canvas drawn over the panel, hidden at first.</summary>
    public sealed class Gym : IDisposable
    {
        internal HeadlessHost host = null!;
        internal Label price = null!, title = null!, popup = null!;
        internal Image badge = null!;
        internal MovableCover cover = new(new CoveredRows(0, Band.y, Band.yMax));
        internal readonly KeepingUiRecorder drawn = new();

        internal Gym(bool keptPanel = true)
        {
            host = UiScene.Host(e =>
            {
                var canvas = Ui.Canvas("Canvas").transform;
                var panel = Ui.Panel(canvas, "Panel", Anchor.Bottom, new Vector2(0, 400), new Vector2(TestCanvas.Size.X, 1000), Navy, 40);
                if (keptPanel) panel.gameObject.AddComponent(new KeptPanel { cover = cover });
                price = Ui.Text(panel.transform, "Price", "12", 40, Color.White, Anchor.Center, Vector2.Zero, new Vector2(300, 80));
                badge = Ui.Panel(panel.transform, "Badge", Anchor.Center, new Vector2(300, 0), new Vector2(100, 100), Gold);
                title = Ui.Text(panel.transform, "Title", "ARM GYM", 20, Color.White, Anchor.Top, new Vector2(0, -10), new Vector2(600, 50));
                popup = Ui.Text(canvas, "Popup", "Level up!", 40, Color.White, Anchor.Center, Vector2.Zero, new Vector2(600, 80));
                popup.gameObject.SetActive(false);
            });
            host.Frame();
        }

        internal void Draw()
        {
            drawn.Clear();
            host.Engine.Draw(drawn);
        }

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void A_panel_that_holds_still_is_recorded_once_then_put_back_with_only_its_rows_outside_the_band_drawn()
    {
        using var gym = new Gym();
        gym.Draw();
        // Nothing to compare the first frame with: drawn in place.
        Assert.Equal((0, false), (gym.drawn.Recorded, gym.drawn.Put));
        Assert.True(gym.drawn.Sent("12"));

        gym.Draw();
        Assert.Equal(1, gym.drawn.Recorded);
        // The recording is held to the kept rows, and the price goes into it.
        int record = gym.drawn.Frame.FindIndex(f => f.what == "record");
        int put = gym.drawn.Frame.FindIndex(f => f.what == "put");
        var price = gym.drawn.Frame.FindIndex(f => f.what == "text 12");
        Assert.InRange(price, record + 1, put - 1);
        Assert.Equal(Band, gym.drawn.Frame[price].clip);

        gym.Draw();
        Assert.Equal((0, true), (gym.drawn.Recorded, gym.drawn.Put));
        Assert.False(gym.drawn.Sent("12"));
        // The title lies above the band: drawn each frame, under the clip of the rows above it.
        var title = gym.drawn.Frame.Find(f => f.what == "text ARM GYM");
        Assert.Equal(new RectF(0, Band.yMax, TestCanvas.Size.X, TestCanvas.Size.Y - Band.yMax), title.clip);
        // The panel's own fill is drawn again only outside the band, never over the rows put back.
        foreach (var f in gym.drawn.Frame)
            if (f.what.StartsWith("rect") && f.clip is { } c) Assert.Equal(0, c.Intersect(Band).height);
    }

    public static TheoryData<string, Action<Gym>, bool> Changes => new()
    {
        { "a price changes", g => g.price.text = "13", true },
        { "a badge turns another colour", g => g.badge.color = Red, true },
        { "a badge moves", g => g.badge.transform.localPosition += new Vector3(0, 20, 0), true },
        { "a badge is hidden", g => g.badge.gameObject.SetActive(false), true },
        { "the band moves", g => g.cover.rows = new CoveredRows(0, Band.y + 40, Band.yMax), true },
        { "the title above the band changes", g => g.title.text = "LEG GYM", false },
        { "a popup opens over the panel", g => g.popup.gameObject.SetActive(true), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_into_the_kept_rows_is_drawn_in_place_at_once_and_kept_again_the_frame_after(string change, Action<Gym> apply, bool intoRows)
    {
        using var gym = new Gym();
        for (int i = 0; i < 3; i++) gym.Draw();
        Assert.True(gym.drawn.Put, change);

        apply(gym);
        gym.host.Frame();
        gym.Draw();
        if (intoRows)
        {
            // Never the stale rows: the whole panel is sent as it is now.
            Assert.False(gym.drawn.Put, change);
            Assert.Equal(gym.price.text, gym.drawn.Frame.Find(f => f.what == "text " + gym.price.text).what[5..]);
            gym.Draw();
            Assert.Equal(1, gym.drawn.Recorded);
        }
        else
        {
            Assert.Equal((0, true), (gym.drawn.Recorded, gym.drawn.Put));
            // What changed is sent anyway, after the rows are put back.
            int put = gym.drawn.Frame.FindIndex(f => f.what == "put");
            int changed = gym.drawn.Frame.FindIndex(f => f.what == "text LEG GYM" || f.what == "text Level up!");
            Assert.True(changed > put, change);
        }
        gym.Draw();
        Assert.Equal((0, true), (gym.drawn.Recorded, gym.drawn.Put));
    }

    [Fact]
    public void A_renderer_that_keeps_nothing_is_sent_the_panel_exactly_as_without_one()
    {
        using var plain = new Gym(keptPanel: false);
        using var gym = new Gym();
        gym.drawn.Keeps = false;
        for (int i = 0; i < 3; i++)
        {
            plain.Draw();
            gym.Draw();
            Assert.Equal(plain.drawn.Frame, gym.drawn.Frame);
        }
    }
}
