/*
 * Runs the remote configuration end to end: a RemoteGame takes its document from a
 * LocalConfigServer, a local file or its cache, and the sizes of the resulting ladder and stat
 * table tell which source was used. Config, Opponents and Document write the served JSON. A test
 * prepares the answer before it creates the game and then waits with UntilTables; some add
 * UntilSettled, so that the service is idle before they look at the log and the cache. The two
 * records are judged apart, so one may be refused while the other is used.
 */
using System.Text;
using System.Text.Json;
using IdleLift.Remote;

namespace IdleLift.Tests.Remote;

/// <summary>The game against a real HTTP server on 127.0.0.1: what it takes from a good answer, and how every kind of
/// bad answer leaves it on the bundled defaults, whole, with a clear log line.</summary>
public class RemoteConfigHttpTests
{
    /// <summary>
    /// These two must match the bundled Data_Opponents.json and Data_Config.json. The tests serve
    /// other sizes, such as 5 opponents and 40 rows, so a count alone shows whether a table came
    /// from the bundle or from the answer.
    /// </summary>
    const int BundledOpponents = 100;
    const int BundledRows = 10000;

    static string Config(int totalLevelChar) => "{\"totalLevelChar\":" + totalLevelChar + ",\"timePerReward\":30}";

    /// <summary>
    /// Numbers the opponents from 0, so Opponents(5) ends with Served4. It does not check n:
    /// Opponents(1) is well-formed JSON that the game refuses, and a test relies on that.
    /// </summary>
    static string Opponents(int n)
    {
        var sb = new StringBuilder("{\"dataOpponents\":[");
        for (int i = 0; i < n; i++)
            sb.Append(i == 0 ? "" : ",").Append($"{{\"oppName\":\"Served{i}\",\"oppHealth\":{100 + i},\"oppPower\":{10 + i},\"oppCritRate\":9}}");
        return sb.Append("]}").ToString();
    }

    /// <summary>A document the way the service sends it: the records as quoted JSON text.</summary>
    static string Document(string config, string opponents, int showAtt = 7) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["Time_Show_Popup_ATT"] = showAtt,
        ["Time_Reopen_Popup_ATT"] = 11,
        ["Data_Config"] = config,
        ["Data_Opponents"] = opponents,
    });

    [Fact]
    public void A_good_answer_builds_the_tables_from_it_and_is_cached()
    {
        using var server = new LocalConfigServer { Text = Document(Config(40), Opponents(5)) };
        using var game = new RemoteGame(server.Url);
        game.UntilTables();

        Assert.Equal("fetched", game.Firebase.PathTaken);
        Assert.Equal(5, game.Firebase.dataOpponentsMale.Count);
        Assert.Equal("Served4", game.Firebase.dataOpponentsMale[4].oppName);
        Assert.Equal(40, game.Firebase.dataCharMaleFight.Count);
        Assert.Equal(30, game.Firebase.data_Config.timePerReward);
        // The popup times are no part of what UntilTables waits for, so they get a wait of their
        // own.
        Assert.True(game.Until(() => game.Remote.timeShowPopupATT == 7f));
        Assert.Equal(11f, game.Remote.timeReopenPopupATT);

        // The cache may be written on a worker thread after the tables are built, hence the wait
        // for the file. It must hold the served text unchanged, not a rewritten form of it.
        var cache = Path.Combine(game.CacheFolder, RemoteConfigService.CacheFileName);
        Assert.True(game.Until(() => File.Exists(cache)), "the good document was not cached");
        Assert.Equal(Encoding.UTF8.GetString(server.Body), File.ReadAllText(cache));
    }

    [Fact]
    public void Without_the_server_the_cached_document_is_what_the_game_plays_with()
    {
        string folder;
        using (var server = new LocalConfigServer { Text = Document(Config(40), Opponents(6)) })
        using (var first = new RemoteGame(server.Url, cacheFolder: Path.Combine(Path.GetTempPath(), "idlelift-remote-" + Guid.NewGuid().ToString("N"))))
        {
            first.UntilTables();
            folder = first.CacheFolder;
            Assert.True(first.Until(() => File.Exists(Path.Combine(folder, RemoteConfigService.CacheFileName))));
            // Disposing the first game deletes its cache folder, so the cached document is copied
            // aside while that game is still alive. The second game then owns the copy and deletes
            // it in its turn.
            Directory.CreateDirectory(folder + "-kept");
            File.Copy(Path.Combine(folder, RemoteConfigService.CacheFileName), Path.Combine(folder + "-kept", RemoteConfigService.CacheFileName));
        }
        // The second server does answer, but with an error, so the 6 opponents below can only come
        // from the cache: the bundle has 100 and this server sends none.
        using var server500 = new LocalConfigServer { Status = 500, Text = "oops" };
        using var second = new RemoteGame(server500.Url, cacheFolder: folder + "-kept");
        second.UntilTables();
        Assert.Equal(6, second.Firebase.dataOpponentsMale.Count);
        Assert.True(second.Logged("500"));
    }

    /// <summary>
    /// An absolute address leads to another server, while a path such as /config.json leads back to
    /// this one, which redirects again.
    /// </summary>
    static LocalConfigServer Redirect(string to) => new() { Status = 302, Location = to, Text = "" };

    /// <summary>What was served, what the log must say why, and which records fall back to the bundled ones.</summary>
    public static TheoryData<string, int, string, string, string, bool, bool> BadAnswers() => new()
    {
        { "server error", 500, "application/json", Document(Config(40), Opponents(5)), "500", true, true },
        { "html error page", 200, "text/html", "<!DOCTYPE html><html><body><h1>Service unavailable</h1></body></html>", "not valid JSON", true, true },
        { "truncated document", 200, "application/json", Document(Config(40), Opponents(5))[..60], "not valid JSON", true, true },
        { "not an object", 200, "application/json", "[1,2,3]", "not a JSON object", true, true },
        { "huge body", 200, "application/json", "{\"pad\":\"" + new string('x', RemoteConfigService.MaxBytes) + "\"}", "over 1048576", true, true },
        { "wrong types", 200, "application/json", Document(Config(40), "{\"dataOpponents\":[{\"oppName\":3,\"oppHealth\":\"lots\"},{\"oppHealth\":true}]}"), "Data_Opponents refused", true, false },
        { "one opponent", 200, "application/json", Document(Config(40), Opponents(1)), "Data_Opponents refused", true, false },
        { "totalLevelChar 0", 200, "application/json", Document(Config(0), Opponents(5)), "Data_Config refused", false, true },
        { "truncated record", 200, "application/json", Document(Config(40)[..10], Opponents(5)), "Data_Config refused", false, true },
        { "totalLevelChar 100,000,000", 200, "application/json", Document(Config(100_000_000), Opponents(5)), "Data_Config refused (totalLevelChar is 100000000", false, true },
        { "totalLevelChar int.MaxValue", 200, "application/json", Document(Config(int.MaxValue), Opponents(5)), "Data_Config refused (totalLevelChar is 2147483647", false, true },
        { "absurd opponent", 200, "application/json", Document(Config(40), Opponents(5).Replace("\"oppHealth\":100,", "\"oppHealth\":2147483647,")), "Data_Opponents refused", true, false },
        { "empty records", 200, "application/json", "{\"Data_Config\":\"\",\"Data_Opponents\":\"\"}", "Fetch failed: Data_Config refused (empty text); Data_Opponents refused (empty text)", true, true },
        { "one empty record", 200, "application/json", Document(Config(40), ""), "Data_Opponents refused (empty text)", true, false },
        { "lone surrogate", 200, "application/json", "{\"Data_Config\":\"\\ud800\",\"Data_Opponents\":\"x\"}", "Fetch failed: the document holds text that cannot be read", true, true },
    };

    /// <summary>
    /// The two flags say which record must fall back, and they vary independently. For "one
    /// opponent" the ladder is refused and has the bundled 100 entries, while the config beside it
    /// is good and gives 40 rows; for "totalLevelChar 0" it is the other way round, with 5
    /// opponents and 10000 rows. Where the document as a whole cannot be used, both flags are true.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_leaves_the_bundled_record_in_place_and_is_never_cached(string what, int status, string type, string body, string logged,
        bool badLadder, bool badConfig)
    {
        using var server = new LocalConfigServer { Status = status, ContentType = type, Text = body };
        using var game = new RemoteGame(server.Url);
        game.UntilTables();
        // The tables can exist before the service is done. Without this wait, the check that no
        // cache file exists could pass merely because the write had not happened yet.
        game.UntilSettled();
        Assert.True(game.Logged(logged), $"{what}: no log line with '{logged}'");

        Assert.Equal(badLadder ? BundledOpponents : 5, game.Firebase.dataOpponentsMale.Count);
        Assert.Equal(badConfig ? BundledRows : 40, game.Firebase.dataCharMaleFight.Count);
        // This holds for a half-good answer too: one refused record is enough to keep the whole
        // document out of the cache.
        Assert.False(File.Exists(Path.Combine(game.CacheFolder, RemoteConfigService.CacheFileName)), what + ": a refused answer was cached");
        AssertFailuresGiveTheirReason(game, whole: badLadder && badConfig);
    }

    /// <summary>A fetch that brought nothing usable never claims success, and says why it failed.</summary>
    static void AssertFailuresGiveTheirReason(RemoteGame game, bool whole)
    {
        // A fetch counts as failed only when both records were refused; with one of them usable
        // the status is success, and the refusal shows in the log alone.
        Assert.Equal(whole ? RemoteConfigService.StatusFailure : RemoteConfigService.StatusSuccess, game.Remote.Service.LastFetchStatus);
        if (whole) Assert.False(game.Logged("Fetch completed successfully!"));
        // Looks at each failure line, not just the expected one: more than three characters must
        // follow the prefix, so an exception with an empty message would be caught here.
        foreach (var line in game.Host.Log.Lines())
            if (line.StartsWith("Fetch failed", StringComparison.Ordinal)) Assert.True(line.Length > "Fetch failed: ".Length + 3, "no reason in: " + line);
    }

    /// <summary>
    /// The first three targets are refused for their scheme or for not parsing as a URL. The last
    /// is a valid path back to the same server, so the fetch goes round in a loop until the
    /// redirect limit ends it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", "the server redirected to 'file:///etc/passwd', which is not an http or https URL")]
    [InlineData("ftp://127.0.0.1/config.json", "the server redirected to 'ftp://127.0.0.1/config.json', which is not an http or https URL")]
    [InlineData("http://[::1", "the server redirected to 'http://[::1', which is not an http or https URL")]
    [InlineData("/config.json", "more than 5 redirects")]
    public void A_redirect_the_game_cannot_follow_ends_the_fetch_with_its_reason(string to, string reason)
    {
        using var server = Redirect(to);
        using var game = new RemoteGame(server.Url);
        game.UntilTables();
        game.UntilSettled();
        Assert.Equal(BundledOpponents, game.Firebase.dataOpponentsMale.Count);
        Assert.True(game.Logged("Fetch failed: " + reason), reason);
        AssertFailuresGiveTheirReason(game, whole: true);
    }

    [Fact]
    public void A_redirect_to_another_http_address_is_followed()
    {
        using var target = new LocalConfigServer { Text = Document(Config(40), Opponents(5)) };
        // The game is given only this server's address, and this server sends an empty body, so
        // the 5 opponents prove that the second address was reached.
        using var server = Redirect(target.Url);
        using var game = new RemoteGame(server.Url);
        game.UntilTables();
        Assert.Equal(5, game.Firebase.dataOpponentsMale.Count);
    }

    /// <summary>What an earlier version may have left in the cache; each is set aside at start, and the game plays on
    /// the bundled records.</summary>
    public static TheoryData<string, string> BadCaches() => new()
    {
        { "lone surrogate", "{\"Data_Config\":\"\\udc00\"}" },
        { "totalLevelChar 100,000,000", Document(Config(100_000_000), Opponents(5)) },
        { "empty records", "{\"Data_Config\":\"\",\"Data_Opponents\":\"\"}" },
        { "not JSON", "{\"Data_Config\":" },
    };

    [Theory]
    [MemberData(nameof(BadCaches))]
    public void A_bad_cached_document_is_set_aside_at_start(string what, string cached)
    {
        // The folder and its bad document must exist before the game is created, because the cache
        // is read at start. With no URL, no fetched document can replace it or hide the result.
        var folder = Path.Combine(Path.GetTempPath(), "idlelift-remote-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var cache = Path.Combine(folder, RemoteConfigService.CacheFileName);
        File.WriteAllText(cache, cached);
        using var game = new RemoteGame(url: null, cacheFolder: folder);
        game.UntilTables();

        Assert.Equal(BundledOpponents, game.Firebase.dataOpponentsMale.Count);
        Assert.Equal(BundledRows, game.Firebase.dataCharMaleFight.Count);
        Assert.False(File.Exists(cache), what + ": the bad cache is still in place");
        // Setting aside means a move to the same name with .bad added, text unchanged. The check
        // has to run before the game is disposed, which deletes the folder.
        Assert.Equal(cached, File.ReadAllText(cache + ".bad"));
        Assert.True(game.Logged("is set aside"), what);
    }

    [Fact]
    public void A_slow_answer_gives_way_to_the_defaults_after_15_s_of_game_time()
    {
        using var server = new LocalConfigServer { Hold = true, Text = Document(Config(40), Opponents(5)) };
        using var game = new RemoteGame(server.Url);
        // Both fetches are out (the service's own and the one the 15 s wait is for): frames until the second is
        // asked for, then no more game time until both have reached the server, however long that takes.
        Assert.True(game.Host.RunUntil(() => game.Firebase.dependencyStatus == 0, maxSeconds: 2), "the second fetch was never asked for");
        Assert.True(SpinWait.SpinUntil(() => server.Requests >= 2, TimeSpan.FromMinutes(3)), "the requests never reached the server");

        // Half a second short of the limit nothing is decided; one second more puts the clock half
        // a second past it. The margins keep the length of single frames from mattering.
        game.Host.Advance(RemoteFirebase.FetchTimeoutSeconds - 0.5f);
        Assert.Equal("", game.Firebase.PathTaken);
        game.Host.Advance(1f);
        Assert.Equal("default", game.Firebase.PathTaken);
        game.Host.Frames(3);
        Assert.Equal(BundledOpponents, game.Firebase.dataOpponentsMale.Count);
        Assert.Equal(BundledRows, game.Firebase.dataCharMaleFight.Count);

        // The late answer arrives, but the tables already built are not swapped under the player.
        server.Release.Set();
        // Waits until the completion has been handed to the main thread, then runs a few more
        // frames, so that a late rebuild of the tables would have had its chance to show.
        Assert.True(game.Until(() => game.Remote.FetchCompletions > 0));
        game.Host.Frames(5);
        Assert.Equal(BundledOpponents, game.Firebase.dataOpponentsMale.Count);
    }

    /// <summary>
    /// Covers two well-formed URLs with other schemes and one text that is no URL; all end with the
    /// same log line and the bundled ladder.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/config.json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    public void Only_http_and_https_urls_are_fetched(string url)
    {
        using var game = new RemoteGame(url);
        game.UntilTables();
        Assert.True(game.Logged("is not an http or https URL"));
        Assert.Equal(BundledOpponents, game.Firebase.dataOpponentsMale.Count);
    }

    [Fact]
    public void A_local_file_stands_in_for_the_server()
    {
        var file = Path.Combine(Path.GetTempPath(), "idlelift-remote-" + Guid.NewGuid().ToString("N") + ".json");
        // A developer's file may hold the records inline rather than as quoted text.
        File.WriteAllText(file, "{\"Data_Config\":" + Config(12) + ",\"Data_Opponents\":" + Opponents(3) + "}");
        try
        {
            // The file wins over the URL, which is set as well to prove it. The game is declared
            // inside the try, so it is disposed before the finally block deletes the file; the
            // file lies outside the cache folder, and the game's own clean-up would leave it
            // behind.
            using var game = new RemoteGame(url: "http://127.0.0.1:1/never", file: file);
            game.UntilTables();
            Assert.Equal(3, game.Firebase.dataOpponentsMale.Count);
            Assert.Equal(12, game.Firebase.dataCharMaleFight.Count);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void With_no_url_nothing_is_requested_and_the_defaults_play_without_a_warning()
    {
        using var game = new RemoteGame(url: null);
        game.UntilTables();
        Assert.Equal(BundledOpponents, game.Firebase.dataOpponentsMale.Count);
        // Having no URL is a normal way to play, not a failure, so neither a warning about the
        // fetch nor a claim of success may appear.
        Assert.False(game.Host.Log.Contains("Fetch", IdleLift.Platform.LogLevel.Warning));
        Assert.False(game.Logged("Fetch completed successfully!"));
    }
}
