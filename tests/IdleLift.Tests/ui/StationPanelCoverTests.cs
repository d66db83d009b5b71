using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class StationPanelCoverTests
{
    static readonly float W = GameCanvas.Size.X;
    static readonly Color Navy = Color.Hex("#2B3050");

    /// <summary>The gym's layout: a square tab bar 238 tall on the bottom edge, the station panel 800 tall on it with
    /// corners of 28 and a shadow; then <paramref name="change"/> alters it as a case needs.</summary>
    static CoveredRows Covered(Action<Image, Image> change)
    {
        Image bar = null!, panel = null!;
        using var host = UiScene.Host(e =>
        {
            var canvas = Ui.Canvas("Canvas").transform;
            panel = Ui.Panel(canvas, "Stations", Anchor.Bottom, new Vector2(0, 238), new Vector2(W, 800), Navy, 28, new Color(0, 0, 0, 0.35f));
            bar = Ui.Panel(canvas, "TabBar", Anchor.Bottom, Vector2.Zero, new Vector2(W, 238), Navy);
        });
        host.Frame();
        change(bar, panel);
        return StationPanelCover.Of(bar.transform.Parent!).Covered;
    }

    const float M = StationPanelCover.Margin;

    public static TheoryData<string, Action<Image, Image>, CoveredRows> Cases => new()
    {
        // The room still shows beside the panel's rounded corners, above and below: only the straight band is hidden.
        { "the panel up and solid", (_, _) => { }, new(238 - M, 238 + 28 + M, 1038 - 28 - M) },
        { "the panel hidden", (_, p) => p.gameObject.SetActive(false), new(238 - M, 0, 0) },
        { "the panel switched off", (_, p) => p.enabled = false, new(238 - M, 0, 0) },
        { "the panel fading", (_, p) => p.color = Navy.WithAlpha(0.9f), new(238 - M, 0, 0) },
        { "the panel a picture", (_, p) => p.sprite = new Sprite("poster", new Vector2(10, 10), "poster"), new(238 - M, 0, 0) },
        { "the panel narrower than the screen", (_, p) => p.transform.size = new Vector2(W - 40, 800), new(238 - M, 0, 0) },
        // Square corners leave nothing showing between the bar and the panel: one solid block from the bottom.
        { "the panel square-cornered", (_, p) => p.cornerRadius = 0, new(1038 - M, 0, 0) },
        { "the panel sliding down over the bar", (_, p) => p.transform.localPosition += new Vector3(0, -300, 0), new(738 - 28 - M, 0, 0) },
        { "the tab bar hidden", (b, _) => b.gameObject.SetActive(false), new(0, 238 + 28 + M, 1038 - 28 - M) },
        { "the tab bar lifted off the bottom edge", (b, _) => b.transform.localPosition += new Vector3(0, 20, 0), new(0, 238 + 28 + M, 1038 - 28 - M) },
        { "both hidden", (b, p) => { b.gameObject.SetActive(false); p.gameObject.SetActive(false); }, CoveredRows.None },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_view_is_hidden_only_where_the_bar_and_the_panel_paint_it_over_in_solid_colour(string layout, Action<Image, Image> change, CoveredRows expected)
    {
        var rows = Covered(change);
        Assert.True(Near(expected, rows), $"{layout}: expected {expected}, got {rows}");
    }

    [Fact]
    public void A_panel_growing_in_a_bounce_keeps_its_grown_corners_out_of_the_band()
    {
        var rows = Covered((_, p) => p.transform.localScale = new Vector3(1.1f, 1.1f, 1));
        // The panel grows up from its bottom edge: 880 tall, with corners of 30.8.
        Assert.Equal(238 - M, rows.bottom, 2);
        Assert.Equal(238 + 30.8f + M, rows.bandFrom, 2);
        Assert.Equal(238 + 880 - 30.8f - M, rows.bandTo, 2);
    }

    [Fact]
    public void A_canvas_without_the_bar_and_the_panel_hides_nothing() =>
        Assert.Equal(CoveredRows.None, new StationPanelCover(null, null).Covered);

    [Fact]
    public void The_gym_hides_its_room_behind_its_own_tab_bar_and_station_panel()
    {
        using var host = new HeadlessHost(GameCanvas.Size, GymScene.Register, GymScene.Index);
        host.Engine.Log.Echo = false;
        host.Frame();
        var cover = host.Engine.MainCamera!.cover;
        Assert.NotNull(cover);
        Assert.Equal(new CoveredRows(238 - M, 238 + 28 + M, 1038 - 28 - M), cover.Covered);
    }

    static bool Near(CoveredRows a, CoveredRows b) =>
        MathF.Abs(a.bottom - b.bottom) < 0.01f && MathF.Abs(a.bandFrom - b.bandFrom) < 0.01f && MathF.Abs(a.bandTo - b.bandTo) < 0.01f;
}
