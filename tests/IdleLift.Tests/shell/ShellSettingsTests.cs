/*
 * Feeds ShellSettings.Parse damaged text and ShellLinks.Open good and bad addresses, and looks at
 * what is kept, logged or handed to the host. Parsing works entry by entry: a bad value falls back
 * to its default or is left out, while the good ones beside it stay. Links leave through the
 * OpenLink service of the current engine's host, which the tests replace with a list. The same
 * rule for addresses applies to the settings and to the links, and one test checks both together.
 */
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.AppShell;

/// <summary>The shell's settings file: what a damaged file or entry falls back on, and which links may go out.</summary>
public class ShellSettingsTests : IDisposable
{
    /// <summary>
    /// Supplies the log that the parser writes to and the services that the links go through. The
    /// tests here need no scene content.
    /// </summary>
    readonly HeadlessHost host = new(GameCanvas.Size, s => s.Register(0, "empty", _ => { }), 0);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[1, 2]", "not valid JSON")]
    [InlineData("""{ "privacyUrl": "file:///etc/passwd" }""", "privacyUrl")]
    [InlineData("""{ "storeUrl": "javascript:alert(1)" }""", "storeUrl")]
    public void A_damaged_file_or_address_is_logged_and_the_default_kept(string text, string logged)
    {
        // A fresh ShellSettings holds the built-in defaults, so the expected addresses need not be
        // repeated here and follow the class when they change.
        var defaults = new ShellSettings();
        // "[1, 2]" is well-formed JSON but has an array where the settings object is expected. It
        // is reported with the same message as broken text.
        var s = ShellSettings.Parse(text, "test.json");
        Assert.Equal((defaults.privacyUrl, defaults.storeUrl), (s.privacyUrl, s.storeUrl));
        Assert.Contains(host.Log.Lines(), l => l.Contains("Shell settings") && l.Contains(logged));
    }

    [Fact]
    public void Bad_promoted_games_and_reminders_are_left_out_and_the_good_ones_kept()
    {
        // One good entry stands beside one example of each fault: a link that is not http or
        // https, a missing name, a negative delay, a fractional delay and a missing text. A bad
        // entry must not take its neighbours with it.
        var s = ShellSettings.Parse("""
            { "moreGames": [ { "name": "Good", "link": "https://example.com/good" }, { "name": "Bad", "link": "ftp://example.com" }, { "link": "https://x.y" } ],
              "reminders": [ { "sec": 60, "content": "# waits" }, { "sec": -5, "content": "never" }, { "sec": 1.5, "content": "half" }, { "sec": 30 } ] }
            """, "test.json");
        Assert.Equal([new ShellSettings.Promoted("Good", "https://example.com/good")], s.moreGames);
        Assert.Equal([new ShellSettings.Reminder(60, "# waits")], s.reminders);
    }

    [Theory]
    [InlineData("https://example.com/page", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_reach_the_browser(string? url, bool opened)
    {
        var seen = new List<string>();
        // The list takes the place of the browser, so no window opens and an address that slips
        // through is seen.
        host.Services.OpenLink = seen.Add;
        Assert.Equal(opened, ShellLinks.Open(url));
        // The return value and the hand-over must agree: a refused address gives false and leaves
        // the list empty, null included.
        Assert.Equal(opened ? [url!] : [], seen);
    }

    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("https://Example.COM/a b?q=1", "https://example.com/a%20b?q=1")]
    [InlineData("http://example.com/\nfile:///etc/passwd", null)]
    [InlineData("\thttps://example.com/", null)]
    [InlineData("https://example.com/\r\n--new-window", null)]
    [InlineData("https://example.com/\u0000", null)]
    [InlineData("https://example.com/\u0085x", null)]
    public void The_browser_gets_the_checked_address_and_never_control_characters(string url, string? handed)
    {
        var seen = new List<string>();
        host.Services.OpenLink = seen.Add;
        Assert.Equal(handed != null, ShellLinks.Open(url));
        // The browser receives the normalised form and not the text that was passed in: the host
        // in lower case, a space as %20, and a slash added after a bare host.
        Assert.Equal(handed != null ? [handed] : [], seen);
        // Sends the same text through the settings. Serialize escapes the control characters, so
        // the JSON stays valid and it is the address rule that decides. A store address that
        // differs from the default means that it was accepted.
        Assert.Equal(handed != null, ShellSettings.Parse($$"""{ "storeUrl": {{System.Text.Json.JsonSerializer.Serialize(url)}} }""", "test.json").storeUrl != new ShellSettings().storeUrl);
    }

    [Fact]
    public void Each_game_opens_links_through_its_own_host_and_keeps_it_across_a_restart()
    {
        using var other = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "empty", _ => { }), 0);
        var mine = new List<string>();
        var theirs = new List<string>();
        host.Services.OpenLink = mine.Add;
        other.Services.OpenLink = theirs.Add;
        // The restart comes after OpenLink was set, so it would show if the replacement were lost
        // with the old engine.
        other.Restart();

        // ShellLinks is static and picks its host by the current engine, so each call has to be
        // preceded by making the intended engine current.
        host.Engine.MakeCurrent();
        Assert.True(ShellLinks.Open("https://example.com/mine"));
        other.Engine.MakeCurrent();
        Assert.True(ShellLinks.Open("https://example.com/theirs"));
        host.Engine.MakeCurrent();

        Assert.Equal(["https://example.com/mine"], mine);
        Assert.Equal(["https://example.com/theirs"], theirs);
    }

    [Fact]
    public void The_shipped_file_parses_without_a_warning()
    {
        var s = ShellSettings.Load(ShellSettings.DefaultPath);
        Assert.DoesNotContain(host.Log.Lines(), l => l.Contains("Shell settings"));
        // Guards the content of the shipped file as well as its form: at least two promoted games
        // for the strip to alternate, and a reminder whose "#" will be filled with money.
        Assert.True(s.moreGames.Length >= 2);
        Assert.Contains(s.reminders, r => r.content.Contains('#'));
    }
}
