/*
 * Exercises JsonLinesSink on the real file system. InFolder returns a function that opens a sink
 * for a service, and the sink writes one JSON object per line under a telemetry subfolder. The
 * tests cover reopening an existing file and a path where nothing can be created, and they delete
 * what they made even when an assertion fails.
 */
using System.Text.Json;
using IdleLift.Services;

namespace IdleLift.Tests.Telemetry;

public class SinkFileTests
{
    /// <summary>
    /// Holds one parameter for each type tag the file format is checked for, in the order the test
    /// expects them; n makes the lines distinguishable.
    /// </summary>
    static SentEvent Event(int n) => new(FirebaseHelper.Service, "upgrade_speed",
        [new("type", "arm_plus"), new("levelexercise", n), new("ratio", 0.5f), new("reward", 2.5), new("seen", true), new("gone", null!)]);

    [Fact]
    public void A_restart_appends_to_the_file_and_every_line_is_a_whole_json_object()
    {
        var folder = Path.Combine(Path.GetTempPath(), "idlelift-sink-" + Guid.NewGuid().ToString("N"));
        try
        {
            var open = JsonLinesSink.InFolder(folder);
            for (int run = 0; run < 2; run++)
            {
                var sink = (JsonLinesSink)open(FirebaseHelper.Service)!;
                // The two runs write 0 to 2 and 3 to 5, so line i must hold the number i. A
                // reopening that overwrote the file would leave three lines.
                for (int i = 0; i < 3; i++) sink.Write(Event(run * 3 + i));
                sink.Dispose();
            }

            var lines = File.ReadAllLines(Path.Combine(folder, "telemetry", "analytics.jsonl"));
            Assert.Equal(6, lines.Length);
            for (int i = 0; i < lines.Length; i++)
            {
                // Parsing throws on a broken or half-written line, so this also proves that each
                // line is complete.
                using var doc = JsonDocument.Parse(lines[i]);
                var root = doc.RootElement;
                Assert.Equal("analytics", root.GetProperty("service").GetString());
                Assert.Equal("upgrade_speed", root.GetProperty("event").GetString());
                var p = root.GetProperty("parameters");
                Assert.Equal(["text", "int", "float", "double", "bool", "none"], p.EnumerateArray().Select(x => x.GetProperty("type").GetString()!).ToArray());
                Assert.Equal(i, p[1].GetProperty("value").GetInt32());
                Assert.True(root.GetProperty("time").GetDateTime() > DateTime.UtcNow.AddMinutes(-5));
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_drops_the_events_and_the_game_goes_on()
    {
        var file = Path.GetTempFileName(); // a file where the folder should be
        try
        {
            var heard = new StringWriter();
            var sink = (JsonLinesSink)JsonLinesSink.InFolder(file, heard)(FirebaseHelper.Service)!;
            sink.Write(Event(1));
            sink.Write(Event(2));
            sink.Dispose();
            // Writing after Dispose must not throw either, and it adds no second warning.
            sink.Write(Event(3));

            var warnings = heard.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(warnings);
            Assert.StartsWith($"telemetry: {Path.Combine(file, "telemetry", "analytics.jsonl")} cannot be written, its events are dropped", warnings[0]);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
